using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Screens;

/// <summary>One tab of the main menu's bar: active or not, locked or not, with a tooltip, a sale badge and a dot.</summary>
public sealed class MainMenuTab : _BaseBehaviour
{
    public const float TOOLTIP_HOLD = 1f;
    public const float TOOLTIP_FADE = 0.3f;

    public Button? button;

    /// <summary>Shown while the tab is the active one.</summary>
    public Image? imageOn;

    public Image? imageBg;
    public Sprite? spriteBgOn;
    public Sprite? spriteBgOff;

    /// <summary>Shown while the tab is locked.</summary>
    public Image? imageLock;

    /// <summary>The locked tab's tooltip.</summary>
    public CanvasGroup? tooltip;

    /// <summary>The sale badge.</summary>
    public SceneObject? notiSaleOff;

    /// <summary>The notification dot.</summary>
    public SceneObject? noti;

    public bool IsActive => imageOn?.SceneObject.ActiveSelf == true;

    public bool IsLock => imageLock?.SceneObject.ActiveSelf == true;

    public string TWEEN_TOOLTIP => "TOOLTIP" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public void SetEvent(Action action)
    {
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public void SetStateActive(bool isActive)
    {
        imageOn?.SceneObject.SetActive(isActive);
        if (imageBg is not null) imageBg.Sprite = isActive ? spriteBgOn : spriteBgOff;
    }

    public void SetIsLock(bool isLock)
    {
        imageLock?.SceneObject.SetActive(isLock);
        if (isLock) SetStateActive(false);
    }

    public void SetActiveNoti(bool isActive) => noti?.SetActive(isActive);

    public void SetNotiSaleOff(bool isShow) => notiSaleOff?.SetActive(isShow);

    /// <summary>Shows the tooltip for a second, then fades it out.</summary>
    public void ShowToolTip()
    {
        Tweens.Kill(TWEEN_TOOLTIP);
        if (tooltip is null) return;
        var tip = tooltip;
        Tweens.Sequence().SetId(TWEEN_TOOLTIP).SetOwner(SceneObject)
            .AppendCallback(() =>
            {
                tip.SceneObject.SetActive(true);
                tip.Alpha = 1f;
            })
            .AppendInterval(TOOLTIP_HOLD)
            .Append(tip.TweenAlpha(0f, TOOLTIP_FADE).SetEase(Ease.InQuad))
            .AppendCallback(() => tip.SceneObject.SetActive(false));
    }
}
