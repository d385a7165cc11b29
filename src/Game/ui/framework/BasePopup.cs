using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Components;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// A popup: a dark backdrop and a panel that scales in and out. Its show and hide run even when it is already
/// in that state, so showing a popup that is scaling out scales it in again from nothing.
/// </summary>
public class BasePopup : ScreenUI
{
    public Button? btnClose;

    /// <summary>The dark backdrop behind the panel.</summary>
    public SceneObject? blackPanel;

    /// <summary>The panel that scales in and out.</summary>
    public SceneObject? mainPanel;

    public bool isHaveAnim = true;
    public bool isShowBlackPanel = true;
    public float TWEEN_TIME = 0.3f;

    public string TweenID => "Anim" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public override void Show()
    {
        Tweens.Kill(TweenID);
        IsShow = true;
        IsFocus = true;
        SceneObject.SetActive(true);
        blackPanel?.SetActive(isShowBlackPanel);
        if (mainPanel is { } panel)
        {
            panel.Transform.LocalScale = Vector3.One;
            panel.GetComponent<AspectRatioScaler>()?.UpdateRect();
        }
        if (isHaveAnim && mainPanel is { } animated)
        {
            var target = animated.Transform.LocalScale;
            animated.Transform.LocalScale = Vector3.Zero;
            animated.Transform.TweenScale(target, TWEEN_TIME).SetEase(Ease.InQuad).SetId(TweenID)
                .OnComplete(() => onShowDone.Invoke());
        }
        else
        {
            onShowDone.Invoke();
        }
        onShow.Invoke();
        onHaveFocus.Invoke(true);
    }

    public override void Hide()
    {
        Tweens.Kill(TweenID);
        IsShow = false;
        IsFocus = false;
        if (isHaveAnim && mainPanel is { } animated)
        {
            animated.Transform.TweenScale(Vector3.Zero, TWEEN_TIME).SetEase(Ease.InBack).SetId(TweenID).OnComplete(() =>
            {
                SceneObject.SetActive(false);
                onHideDone.Invoke();
            });
        }
        else
        {
            SceneObject.SetActive(false);
            onHideDone.Invoke();
        }
        onHide.Invoke();
        onLostFocus.Invoke(true);
    }

    /// <summary>The close button's action; popups with something to undo on closing override it.</summary>
    public virtual void OnHideClick() => Hide();

    /// <summary>Wires the close button; subclasses that wire more call this first.</summary>
    protected override void OnWake() => SetEvent(btnClose, OnHideClick);
}
