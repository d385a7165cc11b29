using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Services.Ads;

/// <summary>The desktop advert network's banner: a strip at the top or the bottom of the screen while a loaded banner is shown.</summary>
public sealed class DesktopBannerView : Behaviour
{
    public DesktopAdNetwork? network;
    public RectTransform? strip;
    public Button? btnBanner;

    protected override void OnWake() => btnBanner?.OnClick.SetListener(() => network?.ClickBanner());

    protected override void OnAfterFrame()
    {
        if (strip is null) return;
        bool isVisible = network is { IsBannerVisible: true };
        strip.SceneObject.SetActive(isVisible);
        if (!isVisible) return;
        float edge = network!.IsBannerTop ? 1f : 0f;
        var size = strip.SizeDelta;
        strip.SetShape(new(0f, edge), new(1f, edge), new(0.5f, edge), size);
        strip.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
