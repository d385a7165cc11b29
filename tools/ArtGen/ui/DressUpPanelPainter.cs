/*
 * Paints the dress-up screen's tray, pens, badge icons and tip bubble as vector shapes on a canvas
 * the caller supplies. Pens work directly in 110 x 300 units: each draws its tip first, then calls
 * Body, whose barrel covers the tip's lower edge. Set, style and requirement icons go through
 * OnBadge, which paints the round ground and shrinks a drawing made in 128 units into it. The
 * tables pair names with drawing delegates, so nothing is painted until a delegate is called. No
 * drawing leaves state behind for the next, so they can be called in any order.
 */
using SkiaSharp;
using static StyleDuel.ArtGen.Ink;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The dress-up screen's other pictures: the pen tray and the five makeup pens (each with its tip at the top
/// centre, where the drawing happens), the clothes and accessory set icons, the four style icons, the three
/// requirement icons the theme tips name, and the tip bubble that the lock tips and the tips box share.
/// </summary>
public static class DressUpPanelPainter
{
    /// <summary>
    /// Must cover the tray's corner curves: the outer rim starts at 4 with radius 40, so it runs
    /// straight from 44, and its bottom curve begins at 112, exactly 48 from the edge of 160.
    /// </summary>
    public static readonly UiBorder TrayBorder = new(48);
    /// <summary>
    /// The bubble's curve ends at 3 + 30 = 33, so 36 keeps it out of the stretched middle; a larger
    /// radius needs a larger border.
    /// </summary>
    public static readonly UiBorder BubbleBorder = new(36);
    /// <summary>
    /// The pens' coordinates are fixed numbers, not derived from these sizes: their axis is x 55,
    /// half of the width, and the barrel's foot is at 294.
    /// </summary>
    public const int PenWidth = 110, PenHeight = 300;
    public const int SetSize = 96, StyleSize = 128, RequirementSize = 72;

    /// <summary>
    /// The lambdas supply the colour word that Pencil needs beyond the canvas, so one drawing
    /// serves two pens.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> Pens =
    [
        ("lipstick", Lipstick), ("eyes", c => Pencil(c, "teal")), ("eyeshadow", Sponge), ("eyelash", Mascara), ("eyebrow", c => Pencil(c, "chocolate")),
    ];

    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> Styles =
    [
        ("beach", Beach), ("casual", Casual), ("glam", Glam), ("party", Party),
    ];

    public static readonly IReadOnlyList<(string Name, Action<SKCanvas> Draw)> Requirements =
    [
        ("comfort", Comfort), ("jolly", Jolly), ("steady", Steady),
    ];

    /// <summary>
    /// An unknown colour word throws with the word as its message. The lookup runs while a picture
    /// is drawn, so a misspelling does not show when the tables are built.
    /// </summary>
    private static SKColor C(string word) => Palette.TryParse(word, out SKColor c) ? c : throw new ArgumentException(word);

    /// <summary>The tray the pens rest on: warm white with a pink rim (160 x 160).</summary>
    public static void Tray(SKCanvas canvas)
    {
        using SKPath tray = RoundRect(new SKRect(4, 4, 156, 152), 40);
        UiBrush.Shadow(canvas, tray, 6, 40);
        // Alpha 235 leaves the fill slightly see-through, so the shadow has to be painted before
        // it.
        Ink.Fill(canvas, tray, new SKColor(0xFF, 0xF7, 0xF2, 235));
        Ink.Line(canvas, tray, UiPalette.Rim.Face, 5);
        using SKPath well = RoundRect(new SKRect(16, 16, 144, 144), 28);
        Ink.Line(canvas, well, new SKColor(0xF2, 0xC4, 0xDA), 2);
    }

    /// <summary>A plum speech bubble for tips (96 x 96), stretched in both directions.</summary>
    public static void Bubble(SKCanvas canvas)
    {
        using SKPath bubble = RoundRect(new SKRect(3, 3, 93, 93), 30);
        Ink.Fill(canvas, bubble, UiPalette.Plum.WithAlpha(235));
        Ink.Line(canvas, bubble, new SKColor(0xFF, 0xC8, 0xE4), 3);
    }

    public static void Lipstick(SKCanvas canvas)
    {
        using SKPath bullet = Closed(P(40, 70), (P(40, 30), P(60, 8), P(70, 8)), (P(70, 40), P(70, 60), P(70, 70)), (P(60, 70), P(50, 70), P(40, 70)));
        // The bullet goes first because the sleeve starts at y 68 and hides its flat end at 70;
        // the barrel at 118 then hides the sleeve's end at 120.
        Shape(canvas, bullet, C("cherry"), 3);
        GlossDot(canvas, 50, 40, 4, 200);
        using SKPath sleeve = RoundRect(new SKRect(32, 68, 78, 120), 6);
        Shape(canvas, sleeve, C("gold"), 3);
        Body(canvas, C("hotpink"), 118);
    }

    /// <summary>
    /// One colour word paints both lead and barrel. Lead and wood share the edge from x 44 to 66 at
    /// y 40, so both polygons must change together.
    /// </summary>
    public static void Pencil(SKCanvas canvas, string colour)
    {
        using SKPath lead = Poly(P(55, 4), P(66, 40), P(44, 40));
        Shape(canvas, lead, C(colour), 2.5f);
        using SKPath wood = Poly(P(44, 40), P(66, 40), P(76, 76), P(34, 76));
        Shape(canvas, wood, C("tan"), 2.5f);
        Body(canvas, C(colour), 74);
    }

    public static void Sponge(SKCanvas canvas)
    {
        using SKPath sponge = Closed(P(55, 6), (P(76, 10), P(80, 40), P(70, 66)), (P(60, 72), P(50, 72), P(40, 66)), (P(30, 40), P(34, 10), P(55, 6)));
        Shape(canvas, sponge, C("lilac"), 3);
        GlossDot(canvas, 47, 24, 5, 200);
        // The sponge's lower edge bulges to y 70.5, and starting the barrel at 66 tucks that curve
        // away.
        Body(canvas, C("violet"), 66);
    }

    public static void Mascara(SKCanvas canvas)
    {
        using SKPath wand = RoundRect(new SKRect(44, 6, 66, 70), 10);
        Shape(canvas, wand, C("black"), 3);
        // Six bristles sit at y 14, 23, 32, 41, 50 and 59, each reaching 6 units past the wand on
        // both sides. A seventh, at 68, would meet the barrel's top.
        for (int i = 0; i < 6; i++) Line(canvas, 38, 14 + i * 9, 72, 14 + i * 9, C("charcoal"), 3);
        Body(canvas, C("navy"), 68);
    }

    /// <summary>A pen's barrel from <paramref name="top"/> down to the foot, with a gloss and a band.</summary>
    private static void Body(SKCanvas canvas, SKColor colour, float top)
    {
        using SKPath barrel = RoundRect(new SKRect(28, top, 82, 294), 16);
        UiBrush.Shadow(canvas, barrel, 5);
        Shape(canvas, barrel, colour, 3.5f);
        using SKPath band = RoundRect(new SKRect(28, top + 40, 82, top + 52), 3);
        Shape(canvas, band, C("gold"), 2);
        // The highlight starts 18 units below the band, so top has to stay under 210 for it to run
        // downwards; the lipstick's 118 gives 188 to 280.
        Ink.Gloss(canvas, Stroke(38, top + 70, 38, 280), 120, 6);
    }

    /// <summary>The clothes set: a little dress on a gold badge (96).</summary>
    public static void SetClothes(SKCanvas canvas) => OnBadge(canvas, UiPalette.Primary, SetSize, c => TabIconPainter.Model(c));

    /// <summary>The accessory set: a necklace on a violet badge (96).</summary>
    public static void SetAccessory(SKCanvas canvas) => OnBadge(canvas, UiPalette.Violet, SetSize, c => DressUpTabPainter.Necklace(c));

    public static void Beach(SKCanvas canvas) => OnBadge(canvas, UiPalette.Sky, StyleSize, c =>
    {
        Circle(c, 92, 34, 16, C("lemon"), 3);
        using SKPath wave = Closed(P(6, 96), (P(30, 80), P(50, 80), P(64, 92)), (P(80, 80), P(100, 80), P(122, 96)), (P(122, 122), P(6, 122), P(6, 96)));
        Shape(c, wave, C("turquoise"), 3);
        using SKPath umbrella = Closed(P(18, 64), (P(26, 26), P(74, 26), P(82, 64)), (P(66, 58), P(34, 58), P(18, 64)));
        Shape(c, umbrella, C("coral"), 3);
        // The pole starts at y 60 because the canopy's lower edge rises to 59.5 at x 50. Drawn
        // after the wave, its foot lies over the water.
        Line(c, 50, 60, 56, 100, C("charcoal"), 4);
    });

    /// <summary>
    /// Reuses the tab's tee unchanged, as it is already drawn in the 128 units OnBadge expects;
    /// editing that tab changes this icon too.
    /// </summary>
    public static void Casual(SKCanvas canvas) => OnBadge(canvas, UiPalette.Green, StyleSize, DressUpTabPainter.Top);

    public static void Glam(SKCanvas canvas) => OnBadge(canvas, UiPalette.Violet, StyleSize, c =>
    {
        using SKPath gem = TabIconPainter.Rounded(Poly(P(28, 48), P(44, 26), P(84, 26), P(100, 48), P(64, 108)), 4);
        Shape(c, gem, C("pearl"), 3.5f);
        // The facet lines repeat the gem's corner coordinates by hand, so they must move with the
        // polygon.
        Line(c, 28, 48, 100, 48, OutlineOf(C("pearl")), 2.5f);
        Line(c, 50, 48, 64, 104, OutlineOf(C("pearl")), 2);
        Line(c, 78, 48, 64, 104, OutlineOf(C("pearl")), 2);
        GlossDot(c, 46, 38, 5, 230);
    });

    public static void Party(SKCanvas canvas) => OnBadge(canvas, UiPalette.Orange, StyleSize, c =>
    {
        using SKPath cone = Poly(P(30, 112), P(62, 20), P(94, 112));
        Shape(c, cone, C("hotpink"), 3.5f);
        // Stripe ends follow the cone's slope: at y 72 its half-width is 32 x 52 / 92, about 18,
        // giving 44 to 80 round x 62. Moving a stripe means working out its ends again.
        Line(c, 44, 72, 80, 72, C("lemon"), 5);
        Line(c, 38, 92, 86, 92, C("sky"), 5);
        Circle(c, 62, 18, 9, C("lemon"), 2.5f);
        Motifs.Star(c, 100, 36, 9, C("white"));
        Motifs.Star(c, 24, 44, 7, C("white"));
    });

    /// <summary>Comfort: a soft cloud (72).</summary>
    public static void Comfort(SKCanvas canvas) => OnBadge(canvas, UiPalette.Sky, RequirementSize, c =>
    {
        using var cloud = new SKPath();
        cloud.AddCircle(44, 70, 22);
        cloud.AddCircle(70, 56, 28);
        cloud.AddCircle(94, 72, 20);
        // Fills the gaps under the puffs and gives a flat base: both outer circles and this
        // rectangle end at y 92.
        cloud.AddRect(new SKRect(44, 70, 94, 92));
        using SKPath round = new();
        // Merges the four overlapping shapes into one contour; without it the outline would also
        // trace the arcs inside the cloud.
        cloud.Simplify(round);
        Fill(c, round, SKColors.White);
        Line(c, round, OutlineOf(C("sky")), 3);
    });

    /// <summary>Jolly: a smiling face (72).</summary>
    public static void Jolly(SKCanvas canvas) => OnBadge(canvas, UiPalette.Orange, RequirementSize, c =>
    {
        Circle(c, 64, 64, 40, C("lemon"), 3.5f);
        Circle(c, 50, 54, 5, C("charcoal"), 0);
        Circle(c, 78, 54, 5, C("charcoal"), 0);
        using var smile = new SKPath();
        smile.MoveTo(44, 72);
        smile.QuadTo(64, 92, 84, 72);
        Line(c, smile, C("charcoal"), 5);
    });

    /// <summary>Steady: a shield (72).</summary>
    public static void Steady(SKCanvas canvas) => OnBadge(canvas, UiPalette.Green, RequirementSize, c =>
    {
        using SKPath shield = Closed(P(64, 20), (P(80, 30), P(96, 30), P(100, 30)), (P(102, 76), P(86, 100), P(64, 110)), (P(42, 100), P(26, 76), P(28, 30)), (P(32, 30), P(48, 30), P(64, 20)));
        Shape(c, shield, C("mint"), 3.5f);
        using var tick = new SKPath();
        tick.MoveTo(48, 64);
        tick.LineTo(60, 76);
        tick.LineTo(82, 50);
        Line(c, tick, SKColors.White, 7);
    });

    /// <summary>A round badge of the given colour with a 128-unit drawing scaled into it.</summary>
    private static void OnBadge(SKCanvas canvas, UiColour colour, int size, Action<SKCanvas> draw)
    {
        float half = size / 2f;
        // Painted before the scale is set, so the 2.5 passed here is the same at each icon size.
        UiBrush.Badge(canvas, half, half * 0.96f, half * 0.9f, colour, 2.5f);
        canvas.Save();
        // The 128-unit square becomes 0.62 of the size, which puts its corners about 0.438 x size
        // from the centre, just inside the badge's 0.45.
        float scale = size * 0.62f / 128f;
        // Moves the drawing's centre (64, 64) onto the badge's centre. At size 96 the scale is
        // 0.465 and the shift (18.24, 16.32), so it lands on (48, 46.08). Translating before
        // scaling keeps the shift in canvas units.
        canvas.Translate(half - 64 * scale, half * 0.96f - 64 * scale);
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }

    private static SKPath Stroke(float x0, float y0, float x1, float y1)
    {
        // Not disposed here, because the path is the return value and the caller still has to draw
        // with it.
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }
}
