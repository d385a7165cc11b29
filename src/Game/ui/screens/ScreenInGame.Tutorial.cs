using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Tutorial;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The dress-up screen's part in the first-match tutorial: one operation per step that highlights its target
/// (a tab, a list, the pen, a button) with or without the dark overlay, and the tab strips held still meanwhile.
/// </summary>
public sealed partial class ScreenInGame
{
    public const string TYPE_DRESS = "Dress";
    public const string TYPE_SHOES = "Shoes";

    /// <summary>The makeup tab sits at the far end of the strip, which the step scrolls by this power of its scale.</summary>
    public const float TUT_SCROLL_POWER = 2.5f;

    public ItemTutorial? itemTutHair;
    public ItemTutorial? itemTutDress;
    public ItemTutorial? itemTutShoes;
    public ItemTutorial? itemTutMakeup;
    public ItemTutorial? itemTutLipstick;
    public ItemTutorial? itemTutDrawMakeUp;
    public ItemTutorial? itemTutDressUp;
    public ItemTutorial? itemTutPreview;
    public ItemTutorial? itemTutSubmit;

    // The highlight the last step switched on, so the script can tell whether a tap on it is possible at all.
    private ItemTutorial? m_TutCurrent;

    /// <summary>
    /// The highlighted target can be tapped: it exists, shows, and is not a locked tab (whose tap only opens its
    /// tip and raises nothing).
    /// </summary>
    public bool IsTutTargetTappable =>
        m_TutCurrent is { IsDestroyed: false } target && target.SceneObject.ActiveInHierarchy
        && target.SceneObject.GetComponent<ItemTypeButton>() is not { IsLock: true };

    public void ShowTutSelectHair(bool isShow) => Highlight(itemTutHair, isShow, isHaveDarkBG: true);

    public void ShowTutPickItemHair(bool isShow) => Highlight(GetScrollItemTutorial(TYPE_HAIR), isShow, isHaveDarkBG: true);

    public void ShowTutSelectDress(bool isShow)
    {
        Highlight(itemTutDress, isShow, isHaveDarkBG: false);
        GetScrollItemTutorial(TYPE_HAIR)?.SetActiveOnly(isShow);
    }

    public void ShowTutPickItemDress(bool isShow) => Highlight(GetScrollItemTutorial(TYPE_DRESS), isShow, isHaveDarkBG: true);

    public void ShowTutSelectShoes(bool isShow)
    {
        Highlight(itemTutShoes, isShow, isHaveDarkBG: false);
        GetScrollItemTutorial(TYPE_DRESS)?.SetActiveOnly(isShow);
    }

    public void ShowTutPickItemShoes(bool isShow) => Highlight(GetScrollItemTutorial(TYPE_SHOES), isShow, isHaveDarkBG: true);

    /// <summary>The makeup tab, with the strip scrolled towards its end where the tab sits.</summary>
    public void ShowTutSelectMakeUp(bool isShow)
    {
        Highlight(itemTutMakeup, isShow, isHaveDarkBG: false);
        GetScrollItemTutorial(TYPE_SHOES)?.SetActiveOnly(isShow);
        ScrollStripToMakeUp();
    }

    public void ShowTutSelectLipstick(bool isShow) => Highlight(itemTutLipstick, isShow, isHaveDarkBG: true);

    public void ShowTutPickItemLipstick(bool isShow) => Highlight(GetScrollItemTutorial(TYPE_LIPSTICK), isShow, isHaveDarkBG: true);

    public void ShowTutDrawMakeUp(bool isShow)
    {
        Highlight(itemTutDrawMakeUp, isShow, isHaveDarkBG: false);
        drawMakeUp?.ResetPenDraw();
    }

    public void ShowTutClickDressUp(bool isShow)
    {
        Highlight(itemTutDressUp, isShow, isHaveDarkBG: true);
        GetScrollItemTutorial(TYPE_LIPSTICK)?.SetActiveOnly(isShow);
        itemTutDrawMakeUp?.SetActiveOnly(isShow);
        // Dropping the pen's highlight switches its own raycaster off, and nothing else turns it back on: without
        // this the pen would take no touch in any later match of the run.
        if (!isShow) itemTutDrawMakeUp?.SetNormal();
    }

    public void ShowTutClickPreview(bool isShow) => Highlight(itemTutPreview, isShow, isHaveDarkBG: true);

    public void ShowTutClickSubmit(bool isShow) => Highlight(itemTutSubmit, isShow, isHaveDarkBG: true);

    /// <summary>The highlight of the item list of a type, once that list has been made in this match.</summary>
    public ItemTutorial? GetScrollItemTutorial(string itemType) =>
        GetSingleCreate<ItemsScrollView>(itemType) is { IsDestroyed: false } list ? list.SceneObject.GetComponent<ItemTutorial>() : null;

    /// <summary>The pen step's hand ends over the item being drawn.</summary>
    public void SetTutDrawMakeUpHand()
    {
        if (itemTutDrawMakeUp?.hand2 is not { } end || end.Parent is not RectTransform parent || drawMakeUp?.itemDrawing is not { } item) return;
        var screen = UI.GetObjectGameScreenPos(item.Transform);
        var local = UI.ScreenPosToLocalPos(parent, screen);
        end.LocalPosition = new Vector3(local.X, local.Y, end.LocalPosition.Z);
    }

    /// <summary>Both tab strips follow the finger, or hold still while the tutorial points at their tabs.</summary>
    public void SetTabScrolling(bool isOn)
    {
        if (scrollDressUp is not null) scrollDressUp.Enabled = isOn;
        if (scrollMakeUp is not null) scrollMakeUp.Enabled = isOn;
    }

    private void Highlight(ItemTutorial? highlight, bool isShow, bool isHaveDarkBG)
    {
        UI.ShowTutorial(isShow, isHaveDarkBG);
        highlight?.SetActive(isShow);
        m_TutCurrent = isShow ? highlight : null;
    }

    /// <summary>
    /// The strip's content moves left by its width times its scale to the power 2.5, but never past the strip's
    /// end: a wider jump would carry every tab, the makeup tab too, out of sight.
    /// </summary>
    private void ScrollStripToMakeUp()
    {
        if (contentScrollItemType is not { } content) return;
        float scale = content.LocalScale.X;
        float jump = content.Size.X * MathF.Pow(scale, TUT_SCROLL_POWER);
        if (scrollDressUp?.Transform is RectTransform view) jump = MathF.Min(jump, MathF.Max(0f, content.Size.X * scale - view.Size.X));
        content.AnchoredPosition = new Vector2(-jump, 0f);
    }
}
