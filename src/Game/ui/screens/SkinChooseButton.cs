using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// One skin of the change-model screen. Its object is named like the model's skin object it selects, word, "-",
/// number ("skin-2"), and the number is the skin's id.
/// </summary>
public sealed class SkinChooseButton : _BaseBehaviour
{
    public Button? button;
    public SceneObject? selectObj;
    public SceneObject? lockObj;
    public SceneObject? outlineObj;

    /// <summary>The number after the first "-" of the object's name; 0 when that part is not a number.</summary>
    public int SkinID => Skin.IdOf(SceneObject.Name);

    public void HideSelection()
    {
        selectObj?.SetActive(false);
        outlineObj?.SetActive(false);
    }

    public void ShowSelection() => selectObj?.SetActive(true);

    /// <summary>A locked skin shows its lock in place of the selection mark, and its outline either way.</summary>
    public void ShowLock(bool isShow)
    {
        lockObj?.SetActive(isShow);
        selectObj?.SetActive(!isShow);
        outlineObj?.SetActive(true);
    }
}
