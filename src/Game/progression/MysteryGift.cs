using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The mystery gift's picture: the gift as a dark silhouette in a soft outline, filled with its colours from the
/// bottom up as the meter rises.
/// </summary>
public sealed class MysteryGift : _BaseBehaviour
{
    public Image? outlineImg;
    public Image? blackImg;

    /// <summary>A filled image: its fill is the meter.</summary>
    public Image? colorImg;
    public Sprite? testSprite;

    public void SetSprite(Sprite? sprite)
    {
        foreach (var image in new[] { outlineImg, blackImg, colorImg })
        {
            if (image is not null) image.Sprite = sprite;
        }
    }

    public void SetFill(float percent)
    {
        if (colorImg is not null) colorImg.FillAmount = percent / 100f;
    }

    public void Test() => SetSprite(testSprite);
}
