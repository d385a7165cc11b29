using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.UI;

/// <summary>
/// A meter: the sunken track, the striped fill cut to the value from the left, and the value's text over both.
/// The daily tasks' bars and the mystery gift's meter are this one.
/// </summary>
public static class MeterLayout
{
    /// <summary>A meter filling the node <paramref name="holder"/>; place the holder, then read the fill and the text.</summary>
    public static (Image Track, Image Fill, TextLabel Text) Build(RectTransform holder, UIArt art, float fontSize)
    {
        var track = UIKit.Picture("Track", holder, art.Get("Gift/meter-track"), UIPalette.Plum);
        track.PreserveAspect = false;
        UIKit.Stretch(UIKit.RectOf(track));
        var fill = UIKit.Picture("Fill", track.Transform, art.Get("Gift/meter-fill"), UIPalette.Pink);
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        UIKit.Stretch(UIKit.RectOf(fill));
        var text = UIKit.Label("Text", holder, "", fontSize, Color.White, outline: UIPalette.Plum with { A = 0.9f });
        UIKit.Stretch(UIKit.RectOf(text));
        return (track, fill, text);
    }
}
