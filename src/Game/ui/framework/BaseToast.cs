using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>A short message over the screens, shown and hidden by activating its object.</summary>
public class BaseToast : _BaseBehaviour
{
    public virtual bool IsShowing { get; protected set; }

    public virtual void Show()
    {
        IsShowing = true;
        SceneObject.SetActive(true);
    }

    public virtual void Hide()
    {
        IsShowing = false;
        SceneObject.SetActive(false);
    }
}
