using SkiaSharp;
using static StyleDuel.ArtGen.Ink;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The world map's pictures: the city pin, the trophy the player collects per win, the reward milestone's points
/// (a lit one and a padlocked one), the player's marker that climbs the map, and the gift of an item reward.
/// </summary>
public static class WorldMapPainter
{
    public const int PointSize = 96;
    public const int MarkerSize = 160;

    /// <summary>A pink map pin with a white heart (128).</summary>
    public static void Pin(SKCanvas canvas)
    {
        using SKPath pin = PinPath(64, 8, 118, 44);
        Shadow(canvas, pin, 5);
        Face(canvas, pin, UiPalette.Primary);
        Gloss(canvas, pin, new SKRect(36, 14, 92, 44), 20, 130);
        using SKPath heart = TabIconPainter.Heart(64, 50, 15);
        IconPainter.Glyph(canvas, heart, UiPalette.Primary);
    }

    /// <summary>A gold cup with two handles on a stepped stand, a star on its bowl (128).</summary>
    public static void Trophy(SKCanvas canvas)
    {
        UiColour gold = UiPalette.Gold;
        using var handles = new SKPath();
        handles.AddArc(new SKRect(14, 26, 50, 66), 90, 180);
        handles.AddArc(new SKRect(78, 26, 114, 66), 270, 180);
        Line(canvas, handles, gold.Outline, 11);
        Line(canvas, handles, gold.Face, 6);
        using SKPath bowl = Closed(P(30, 18), (P(30, 18), P(98, 18), P(98, 18)), (P(98, 58), P(82, 80), P(64, 80)), (P(46, 80), P(30, 58), P(30, 18)));
        Shadow(canvas, bowl, 5, 40);
        Face(canvas, bowl, gold);
        Gloss(canvas, bowl, new SKRect(38, 22, 62, 56), 10, 150);
        using SKPath stem = Poly(P(58, 78), P(70, 78), P(74, 96), P(54, 96));
        Face(canvas, stem, gold);
        using SKPath stand = RoundRect(new SKRect(38, 96, 90, 114), 5);
        Shadow(canvas, stand, 4, 40);
        Face(canvas, stand, UiColour.From("plum", new SKColor(0x8A, 0x4C, 0x8E)));
        using SKPath star = IconPainter.StarPath(64, 46, 17, 8, 5);
        Fill(canvas, star, SKColors.White.WithAlpha(230));
    }

    /// <summary>A reached milestone's point: a pink badge with a white star (96).</summary>
    public static void PointUnlock(SKCanvas canvas)
    {
        Badge(canvas, 48, 45, 40, UiPalette.Primary);
        using SKPath star = IconPainter.StarPath(48, 47, 22, 10, 5);
        IconPainter.Glyph(canvas, star, UiPalette.Primary, 2);
    }

    /// <summary>A milestone still ahead: a lilac-grey badge with a small padlock (96).</summary>
    public static void PointLock(SKCanvas canvas)
    {
        Badge(canvas, 48, 45, 40, UiPalette.Violet.Disabled());
        IconPainter.Padlock(canvas, 48, 44, 0.55f);
    }

    /// <summary>A reached city's point on the map's bar: a plain pink badge for its milestone number (128).</summary>
    public static void NodeUnlock(SKCanvas canvas) => Badge(canvas, 64, 60, 54, UiPalette.Primary, 4);

    /// <summary>A city still ahead: a plain lilac-grey badge for its milestone number (128).</summary>
    public static void NodeLock(SKCanvas canvas) => Badge(canvas, 64, 60, 54, UiPalette.Violet.Disabled(), 4);

    /// <summary>The player's marker: a round pink tag on a point, with room for the trophy count (160).</summary>
    public static void PlayerMarker(SKCanvas canvas)
    {
        using SKPath tag = PinPath(80, 8, 150, 62);
        Shadow(canvas, tag, 6);
        Face(canvas, tag, UiPalette.Primary, 4);
        using var ring = new SKPath();
        ring.AddCircle(80, 66, 46);
        Fill(canvas, ring, UiPalette.Primary.Outline.WithAlpha(90));
        using var face = new SKPath();
        face.AddCircle(80, 64, 44);
        Face(canvas, face, UiPalette.Rim, 0);
        Gloss(canvas, face, new SKRect(48, 22, 112, 56), 24, 110);
        using SKPath star = IconPainter.StarPath(80, 24, 12, 5.5f, 5);
        Fill(canvas, star, UiPalette.Gold.Face);
    }

    /// <summary>A wrapped gift with a bow, the item reward's mark (96).</summary>
    public static void Gift(SKCanvas canvas)
    {
        using SKPath box = RoundRect(new SKRect(14, 40, 82, 88), 8);
        Shadow(canvas, box, 4);
        Face(canvas, box, UiPalette.Secondary);
        using SKPath lid = RoundRect(new SKRect(10, 30, 86, 46), 6);
        Face(canvas, lid, UiPalette.Secondary);
        using var ribbon = new SKPath();
        ribbon.AddRect(new SKRect(42, 30, 54, 88));
        Fill(canvas, ribbon, UiPalette.Primary.Face);
        using SKPath left = Closed(P(48, 30), (P(30, 6), P(14, 22), P(48, 30)));
        using SKPath right = Closed(P(48, 30), (P(66, 6), P(82, 22), P(48, 30)));
        Face(canvas, left, UiPalette.Primary);
        Face(canvas, right, UiPalette.Primary);
        Gloss(canvas, box, new SKRect(18, 44, 40, 60), 6, 120);
    }

    /// <summary>A teardrop pin: a round head of <paramref name="radius"/> around (<paramref name="cx"/>, its top) narrowing to a point at <paramref name="tip"/>.</summary>
    private static SKPath PinPath(float cx, float top, float tip, float radius)
    {
        float cy = top + radius;
        return Closed(P(cx, tip),
            (P(cx - radius * 0.5f, tip - radius * 0.6f), P(cx - radius, cy + radius * 0.45f), P(cx - radius, cy)),
            (P(cx - radius, cy - radius * 0.56f), P(cx - radius * 0.56f, top), P(cx, top)),
            (P(cx + radius * 0.56f, top), P(cx + radius, cy - radius * 0.56f), P(cx + radius, cy)),
            (P(cx + radius, cy + radius * 0.45f), P(cx + radius * 0.5f, tip - radius * 0.6f), P(cx, tip)));
    }
}
