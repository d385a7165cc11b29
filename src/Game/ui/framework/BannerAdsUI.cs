using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>A strip of the layout that keeps room for the banner advert, at the height the advert controller gives.</summary>
public sealed class BannerAdsUI : BaseBehaviour
{
    public const float MIN_HEIGHT = 100f;
    public const float MAX_HEIGHT = 400f;

    public void SetSize(float size)
    {
        float height = Math.Clamp(size, MIN_HEIGHT, MAX_HEIGHT);
        if (Transform is RectTransform rect) rect.SetSize(Axis.Vertical, height);
        if (GetComponent<LayoutElement>() is { } element) element.MinHeight = height;
    }
}
