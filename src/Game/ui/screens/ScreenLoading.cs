using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A loading screen, with or without its progress bar.</summary>
public sealed class ScreenLoading : ScreenUI
{
    public Image? progress;

    /// <summary>The screen without its progress bar.</summary>
    public override void Show()
    {
        base.Show();
        SetProgressShown(false);
    }

    public void ShowLoadingProgress()
    {
        Show();
        SetProgressShown(true);
    }

    private void SetProgressShown(bool isShown) => progress?.Transform.Parent?.SceneObject.SetActive(isShown);
}
