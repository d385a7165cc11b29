using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.UI.Framework;

/// <summary>A line of text that fades in while it rises and grows, then hides itself 1.2 s after it appeared.</summary>
public sealed class ToastNotify : BaseToast
{
    public const string ADS_NOT_READY = "The ads is not ready";

    /// <summary>How far the toast rises, in canvas units: one world unit at 100 pixels a unit.</summary>
    public const float RISE = 100f;

    private string TweenId => "Toast" + SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private TextLabel? Label => SingleGetChild<TextLabel>(includeInactive: true);

    public override void Show()
    {
        if (IsShowing) return;
        base.Show();
        Transform.LocalPosition = Vector3.Zero;
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        // The scale is not reset between toasts: each one starts from where the last left it.
        Tweens.Sequence().SetId(TweenId).SetOwner(SceneObject)
            .Append(group.TweenAlpha(0f, 0f))
            .Append(group.TweenAlpha(1f, 0.5f).SetEase(Ease.InOutQuad))
            .Join(Transform.TweenLocalPositionY(RISE, 0.5f).SetEase(Ease.InOutQuad))
            .Join(Transform.TweenScale(1.1f, 1.2f).SetEase(Ease.OutQuad))
            .OnComplete(Hide);
    }

    public ToastNotify SetContent(string text)
    {
        if (Label is { } label) label.Text = text;
        return this;
    }

    /// <summary>Said when a rewarded advert was asked for and none is loaded.</summary>
    public void ShowAdsNotReady() => SetContent(ADS_NOT_READY).Show();
}
