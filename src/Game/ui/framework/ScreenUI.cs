using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// A full screen or a popup of a UI layout. Shown and hidden with its transitions (<see cref="Show"/>,
/// <see cref="Hide"/>) or at once (<see cref="SetActive(bool)"/>); the group it belongs to keeps the stacking
/// order and hands the focus to the topmost shown screen.
/// </summary>
public class ScreenUI : ScreenBehaviour
{
    /// <summary>Scene setting: shown through the group, this screen first hides every screen of it at once.</summary>
    public bool isHideAllOtherScreen;

    /// <summary>Scene setting: hidden with their transition when this one is shown through the group.</summary>
    public List<ScreenUI> listHideHaveEffect = new();

    /// <summary>Scene setting: hidden at once when this one is shown through the group.</summary>
    public List<ScreenUI> listHideNoEffect = new();

    public readonly UIEvent onShow = new();
    public readonly UIEvent onHide = new();
    public readonly UIEvent onShowDone = new();
    public readonly UIEvent onHideDone = new();

    /// <summary>Fired with true when the screen's own show caused it, with false when stacking did.</summary>
    public readonly UIEvent<bool> onHaveFocus = new();

    /// <summary>Fired with true when the screen's own hide caused it, with false when stacking did.</summary>
    public readonly UIEvent<bool> onLostFocus = new();

    /// <summary>Scene setting: buttons that hide themselves when tapped and come back with the next show.</summary>
    public List<Button> listButtonHideOnClick = new();

    private ScreenUI? m_ShareWith;

    /// <summary>Counts as shown; set before any transition starts.</summary>
    public bool IsShow { get; protected set; }

    public bool IsHide => !IsShow;

    /// <summary>The stacking rank the group gave it when it was last shown; 0 once the group hid it.</summary>
    public int ShowOrder { get; private set; }

    /// <summary>The screen is the top of its group's stack.</summary>
    public bool IsFocus { get; protected set; }

    public bool IsShareVisible { get; private set; }

    /// <summary>Whether the game counts as paused while this screen shows; nothing asks it yet.</summary>
    public virtual bool IS_PAUSE_GAME => true;

    /// <summary>
    /// Starts decoding, on workers, the pictures of the parts that show with this screen (parts switched off stay
    /// as they are), where pictures are drawn at all: for the screen the game opens on, so that its first frame
    /// does not wait for them.
    /// </summary>
    public void DecodePicturesAhead()
    {
        if (AssetStore.Shared.PicturesAreDrawn) DecodeAhead(Transform);

        static void DecodeAhead(Transform part)
        {
            if (part.SceneObject.GetComponent<Image>() is { Sprite: { } sprite }) sprite.Texture.RequestPixels();
            for (int i = 0; i < part.ChildCount; i++)
            {
                var child = part.GetChild(i);
                if (child.SceneObject.ActiveSelf) DecodeAhead(child);
            }
        }
    }

    /// <summary>Shown or hidden at once, without a transition, firing the done, show or hide and focus events.</summary>
    public override void SetActive(bool isActive)
    {
        IsShow = isActive;
        IsFocus = isActive;
        SceneObject.SetActive(isActive);
        if (isActive)
        {
            onShowDone.Invoke();
            onShow.Invoke();
            onHaveFocus.Invoke(false);
        }
        else
        {
            onHideDone.Invoke();
            onHide.Invoke();
            onLostFocus.Invoke(false);
        }
    }

    /// <summary>Replaces the button's click listeners; a hide-on-click button first hides itself.</summary>
    public override void SetEvent(Button? button, Action? action)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        if (listButtonHideOnClick.Contains(button)) button.OnClick.AddListener(() => button.SceneObject.SetActive(false));
        button.OnClick.AddListener(() => action?.Invoke());
    }

    /// <summary>Registers the screen under its own type and takes its shown state from its object.</summary>
    public virtual void LocateScreen()
    {
        Pool.Set(GetType(), this);
        IsShow = SceneObject.ActiveSelf;
    }

    public virtual void Show()
    {
        if (IsShow) return;
        IsShow = true;
        IsFocus = true;
        ShowButtonHideOnClick();
        EffectUI.DoShowHide(SceneObject, true, _ => onShowDone.Invoke());
        onShow.Invoke();
        onHaveFocus.Invoke(true);
    }

    public virtual void Hide()
    {
        if (!IsShow) return;
        IsShow = false;
        IsFocus = false;
        EffectUI.DoShowHide(SceneObject, false, _ => onHideDone.Invoke());
        onHide.Invoke();
        onLostFocus.Invoke(true);
    }

    public virtual void LostFocus()
    {
        if (!IsFocus) return;
        IsFocus = false;
        onLostFocus.Invoke(false);
    }

    public virtual void HaveFocus()
    {
        if (IsFocus) return;
        IsFocus = true;
        onHaveFocus.Invoke(false);
    }

    public void SetShowOrder(int order) => ShowOrder = order;

    public void ShowButtonHideOnClick()
    {
        foreach (var button in listButtonHideOnClick) button?.SceneObject.SetActive(true);
    }

    /// <summary>Shows and hides with another screen, and follows its stacking focus changes.</summary>
    public void SetShareVisible(ScreenUI? other)
    {
        IsShareVisible = other is not null;
        if (other is null || m_ShareWith == other) return;
        m_ShareWith = other;
        other.onShow.AddListener(Show);
        other.onHide.AddListener(Hide);
        other.onHaveFocus.AddListener(isOwn =>
        {
            if (!isOwn) onHaveFocus.Invoke(false);
        });
        other.onLostFocus.AddListener(isOwn =>
        {
            if (!isOwn) onLostFocus.Invoke(false);
        });
    }

    public void TestShow() => Show();

    public void TestHide() => Hide();
}
