/*
 * Composes sample screens from already rendered UI pictures, so that their sizes, layering and
 * text can be judged together. Draw receives a canvas and the bitmaps keyed by file, paints each
 * screen at reference size on a bitmap of its own, and shrinks that into a row of framed, titled
 * windows. The screen methods place everything by fixed reference coordinates and paint from back
 * to front, so the order of their calls decides what covers what. They reach pictures and text
 * through a Kit bound to the current screen's canvas; the bitmaps stay the property of the caller,
 * who must keep them alive until Draw returns.
 */
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Four screens put together from the UI kit for the review sheet: the main menu, the settings popup over it,
/// the avatar chooser and the change-model screen. Each is laid out on the 1080 x 1920 reference canvas and
/// shown at the 540 x 960 window size. Only a review aid: the game's own layouts live with its scenes.
/// </summary>
public static class UiMockups
{
    /// <summary>
    /// The window's 960 plus 50 for the title beneath it; the UI sheet uses this to reserve room,
    /// so it has to grow with anything drawn lower.
    /// </summary>
    public const int Height = 960 + 50;
    /// <summary>
    /// The reference canvas is exactly twice the window both ways, so a point at 300 shows up at
    /// 150. Four windows and three gaps take 4 * 540 + 3 * 40 = 2280 pixels of the sheet's width.
    /// </summary>
    private const int Window = 540, Gap = 40, RefW = 1080, RefH = 1920;

    /// <summary>
    /// Matched by index with the screens array in Draw; a new screen needs an entry in both.
    /// </summary>
    private static readonly string[] s_titles = ["Main menu", "Settings popup", "Avatar chooser", "Change model"];

    public static void Draw(SKCanvas canvas, float left, float top, IReadOnlyDictionary<string, SKBitmap> kit)
    {
        // The two popup screens paint the main menu first, since a popup dims and covers what is
        // already there. ChangeModel paints its own full background.
        Action<SKCanvas, Kit>[] screens = [MainMenu, (c, k) => { MainMenu(c, k); Settings(c, k); }, (c, k) => { MainMenu(c, k); Avatars(c, k); }, ChangeModel];
        using SKFont label = ContactSheet.Font(22, bold: true);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        for (int i = 0; i < screens.Length; i++)
        {
            using SKBitmap screen = Rasterizer.Draw(RefW, RefH, c => screens[i](c, new Kit(c, kit)));
            // Windows advance by 540 + 40 = 580, so the fourth starts 1740 right of the first.
            float x = left + i * (Window + Gap);
            var target = new SKRect(x, top, x + Window, top + 960);
            // The picture is halved here, and the mipmaps average the pixels that plain linear
            // sampling could skip, which keeps thin outlines and small text smooth.
            using (SKImage image = SKImage.FromBitmap(screen))
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Palette.Ink.WithAlpha(90) };
            canvas.DrawRect(target, frame);
            canvas.DrawText(s_titles[i], x, top + 960 + 34, SKTextAlign.Left, label, ink);
        }
    }

    private static void MainMenu(SKCanvas c, Kit k)
    {
        c.Save();
        // Stretches the scene from its own size to the reference canvas. The Restore after it
        // matters: all later positions are in reference pixels.
        c.Scale(RefW / BackgroundPainter.W, RefH / BackgroundPainter.H);
        BackgroundPainter.Scene(c, "casual", "day", 0);
        c.Restore();

        // Top bar: the avatar, the gold counter and the settings button.
        k.Image("Avatars/avatar-1.png", new SKRect(40, 70, 200, 230));
        k.Image("Marks/outline-ring.png", new SKRect(40, 70, 200, 230));
        k.Slice("Panels/pill.png", new SKRect(330, 96, 750, 192));
        // Drawn after the pill because it overlaps the pill's left end, from 330 to 428; the
        // amount is centred at 600 instead of the pill's middle, 540, to stay clear of it.
        k.Image("Coins/coin.png", new SKRect(300, 80, 428, 208));
        k.Text("1,250", 600, 162, 56, SKColors.White, UiPalette.Plum);
        k.Image("Icons/settings.png", new SKRect(912, 80, 1040, 208));

        // The change-model button at the right, the start button above the bar.
        k.Slice("Panels/tab-bg-on.png", new SKRect(900, 1180, 1040, 1320));
        k.Image("Tabs/tab-model.png", new SKRect(916, 1192, 1024, 1300));
        k.Slice("Buttons/btn-primary-normal.png", new SKRect(240, 1400, 840, 1560));
        // The shine is taller than the button, 1380 to 1580 against 1400 to 1560, so a rounded
        // clip just inside the button trims it. The clip must be gone before the sparkles, which
        // stick out past the button.
        c.Save();
        using (SKPath clip = UiBrush.RoundRect(new SKRect(244, 1404, 836, 1540), 44)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        k.Image("Effects/shine.png", new SKRect(420, 1380, 520, 1580));
        c.Restore();
        k.Text("PLAY", 540, 1503, 80, SKColors.White, UiPalette.Primary.Outline);
        k.Image("Icons/sparkle.png", new SKRect(200, 1370, 280, 1450));
        k.Image("Icons/sparkle.png", new SKRect(800, 1500, 860, 1560));

        // The tab bar: home active, the shop on sale, a task to claim, the world map.
        k.Slice("Panels/tab-bar.png", new SKRect(0, 1680, 1080, 1920));
        // Icons and names are matched by tab index, and tab 1 is the active one.
        string[] icons = ["Tabs/tab-shop.png", "Tabs/tab-home.png", "Icons/lock.png", "Tabs/tab-tasks.png", "Tabs/tab-map.png"];
        string[] names = ["Shop", "Home", "Soon", "Tasks", "Map"];
        for (int t = 0; t < 5; t++)
        {
            // Tabs are 200 wide at a pitch of 210: the first starts at 18 and the fifth ends at 18
            // + 840 + 200 = 1058, within the 1080 canvas.
            float x = 18 + t * 210;
            bool on = t == 1;
            // The active tab begins 20 higher but shares the bottom edge, so it seems to rise out
            // of the bar.
            k.Slice(on ? "Panels/tab-bg-on.png" : "Panels/tab-bg-off.png", new SKRect(x, on ? 1696 : 1716, x + 200, 1896));
            float size = on ? 124 : 104;
            // Centres the icon on the tab's middle at x + 100: for the active tab, x = 228 and
            // size 124 give 266 to 390.
            k.Image(icons[t], new SKRect(x + 100 - size / 2, (on ? 1712 : 1730), x + 100 + size / 2, (on ? 1712 : 1730) + size));
            // An inactive name passes null as its outline, which makes Text skip the stroke.
            k.Text(names[t], x + 100, 1876, 34, on ? SKColors.White : UiPalette.Ink, on ? UiPalette.Rim.Outline : (SKColor?)null);
        }
        // The badge and the dot below are placed by hand on the upper right of tabs 0 and 3 (18 to
        // 218 and 648 to 848), so they have to be moved if the tab pitch changes.
        k.Image("Icons/sale-badge.png", new SKRect(128, 1700, 208, 1780));
        k.Image("Icons/dot.png", new SKRect(800, 1720, 840, 1760));
    }

    private static void Settings(SKCanvas c, Kit k)
    {
        // Has to come first: Popup dims the whole canvas and would also darken and cover any
        // content drawn before it.
        Popup(c, k, new SKRect(110, 520, 970, 1470), "SETTINGS");
        string[] buttons = ["Enjoy us? Rate us", "Feedback", "Privacy policy"];
        UiColour[] colours = [UiPalette.Primary, UiPalette.Secondary, UiPalette.Secondary];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Rows start at 680, 870 and 1060; each button is 150 tall, which leaves 40 between
            // them.
            float y = 680 + i * 190;
            // The file name is put together from the colour's Name and the state, so both must
            // match a picture in UiKit.All. The middle button is shown pressed.
            k.Slice($"Buttons/btn-{colours[i].Name}-{(i == 1 ? "pressed" : "normal")}.png", new SKRect(220, y, 860, y + 150));
            // The pressed button's text sits 8 lower, following the face as it goes down.
            k.Text(buttons[i], 540, y + (i == 1 ? 98 : 90), 52, SKColors.White, colours[i].Outline);
        }
        k.Slice("Buttons/btn-green-disabled.png", new SKRect(220, 1250, 860, 1390 - 10));
        k.Image("Icons/ad.png", new SKRect(290, 1272, 370, 1352));
        k.Text("Quit match", 580, 1334, 52, SKColors.White, UiPalette.Green.Disabled().Outline);
    }

    private static void Avatars(SKCanvas c, Kit k)
    {
        Popup(c, k, new SKRect(60, 380, 1020, 1560), "AVATAR");
        // The player level assumed for this screen. An avatar that unlocks at level 4 is open, one
        // at level 5 is locked.
        const int level = 4;
        for (int i = 0; i < PlayerAvatarBook.All.Count; i++)
        {
            // Four to a row: avatar 5 is in column 1 of row 1, at x = 340 and y = 740. Three rows
            // end at 1190, above the hint at 1250; a fourth would run into it.
            int col = i % 4, row = i / 4;
            float x = 130 + col * 210, y = 500 + row * 240;
            k.Slice("Panels/slot.png", new SKRect(x - 10, y - 10, x + 200, y + 210));
            bool chosen = i == 1, locked = PlayerAvatarBook.All[i].LevelUnlock > level;
            // Shrinks the chosen picture from 190 to 162 pixels, which leaves room for the
            // selection ring around it.
            float inset = chosen ? 14 : 0;
            // File returns the path with the UI folder in front; the folder and its slash are cut
            // off because Kit adds them again.
            k.Image(PlayerAvatarBook.File(i)[(UiKit.Folder.Length + 1)..], new SKRect(x + inset, y + inset, x + 190 - inset, y + 190 - inset));
            if (chosen) k.Image("Marks/select-ring.png", new SKRect(x - 4, y - 4, x + 194, y + 194));
            if (locked)
            {
                // Laid over the finished picture, with the level text on top of the cover so that
                // it stays readable.
                k.Image("Marks/lock-cover.png", new SKRect(x, y, x + 190, y + 190));
                k.Text($"Lv {PlayerAvatarBook.All[i].LevelUnlock}", x + 95, y + 180, 34, SKColors.White, UiPalette.Plum);
            }
        }
        k.Slice("Panels/slot.png", new SKRect(130, 1250, 950, 1340));
        k.Text("Win 3 stages more to unlock", 540, 1310, 42, UiPalette.Ink, null);
        k.Slice("Buttons/btn-primary-normal.png", new SKRect(300, 1380, 780, 1520));
        k.Text("OK", 540, 1475, 60, SKColors.White, UiPalette.Primary.Outline);
    }

    private static void ChangeModel(SKCanvas c, Kit k)
    {
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, RefH),
                [new SKColor(0xFF, 0xE4, 0xF0), new SKColor(0xE8, 0xDC, 0xFF)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, RefW, RefH, ground);
        }
        c.Save();
        // The f suffix makes this a floating-point division. The model becomes 1300 tall and
        // stands from 160 to 1460, so the panel drawn later from 1380 hides its lowest 80 pixels.
        float scale = 1300f / Anatomy.Height;
        c.Translate(RefW / 2f - Anatomy.CentreX * scale, 160);
        c.Scale(scale);
        var tone = Palette.Skins[2];
        // The drawings overlap, so they are painted in the order in which BareModel returns them.
        foreach (Action<SKCanvas> draw in ArtGenerator.BareModel(tone)) draw(c);
        c.Restore();
        k.Slice("Panels/popup-header.png", new SKRect(220, 60, 860, 180));
        k.Text("MODEL", 540, 138, 58, SKColors.White, UiPalette.Primary.Outline);
        k.Slice("Panels/panel.png", new SKRect(30, 1380, 1050, 1880));
        for (int id = 0; id < Palette.Skins.Length; id++)
        {
            // Swatches are 200 wide at a pitch of 240. Four of them end at 1000, inside the panel;
            // a fifth would run off the canvas.
            float x = 80 + id * 240, y = 1430;
            k.Image($"Skins/skin-choice-{id}.png", new SKRect(x, y, x + 200, y + 200));
            // Index 2 must agree with the skin given to the model above, so that the ring marks
            // the tone on show.
            if (id == 2) k.Image("Marks/select-ring.png", new SKRect(x - 6, y - 6, x + 206, y + 206));
            else k.Image("Marks/outline-ring.png", new SKRect(x, y, x + 200, y + 200));
            if (id == 3) k.Image("Marks/lock-cover.png", new SKRect(x, y, x + 200, y + 200));
        }
        k.Slice("Buttons/btn-green-normal.png", new SKRect(90, 1690, 520, 1840));
        k.Image("Icons/ad.png", new SKRect(120, 1718, 200, 1798));
        k.Text("Unlock", 350, 1786, 54, SKColors.White, UiPalette.Green.Outline);
        k.Slice("Buttons/btn-primary-normal.png", new SKRect(560, 1690, 990, 1840));
        k.Text("Save", 775, 1786, 54, SKColors.White, UiPalette.Primary.Outline);
        // The "<coin>" ending is not printed; Text turns it into the inline coin picture.
        k.Text("Gold 300 <coin>", 540, 1356, 40, UiPalette.Ink, null);
    }

    /// <summary>A popup over the dimmed screen: its frame, the title ribbon across its top edge and the close button.</summary>
    private static void Popup(SKCanvas c, Kit k, SKRect frame, string title)
    {
        // An alpha of 150 out of 255 covers the screen by about 59 percent, leaving it visible but
        // clearly behind the popup.
        using (var shade = new SKPaint { Color = new SKColor(0x1E, 0x0A, 0x20, 150) }) c.DrawRect(0, 0, RefW, RefH, shade);
        k.Slice("Panels/popup-frame.png", frame);
        // The ribbon is 660 wide and straddles the frame's top edge by 60 each way, so callers
        // start their content lower than Top + 60.
        k.Slice("Panels/popup-header.png", new SKRect(frame.MidX - 330, frame.Top - 60, frame.MidX + 330, frame.Top + 60));
        k.Text(title, frame.MidX, frame.Top + 18, 58, SKColors.White, UiPalette.Primary.Outline);
        // Hangs 24 past the right edge and 50 above the top, so it is drawn after the frame and
        // the ribbon.
        k.Image("Icons/close.png", new SKRect(frame.Right - 80, frame.Top - 50, frame.Right + 24, frame.Top + 54));
    }

    /// <summary>The kit's pictures by their path under the UI folder, and text, on one mock screen.</summary>
    private sealed class Kit(SKCanvas canvas, IReadOnlyDictionary<string, SKBitmap> pictures)
    {
        /// <summary>
        /// Names are relative to the UI folder, and one that is not in the dictionary throws. The
        /// bitmap is shared, so callers here must not dispose it.
        /// </summary>
        private SKBitmap Get(string name) => pictures[$"{UiKit.Folder}/{name}"];

        public void Image(string name, SKRect rect)
        {
            using SKImage image = SKImage.FromBitmap(Get(name));
            // Fills the rectangle with the whole picture without keeping its proportions; the
            // caller's rectangle must have the right shape.
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        public void Slice(string name, SKRect rect)
        {
            // The bitmaps carry no border widths, so the picture's record is looked up by the same
            // path; First throws when there is none.
            UiPicture picture = UiKit.All.First(p => p.File == $"{UiKit.Folder}/{name}");
            UiContactSheet.Sliced(canvas, Get(name), picture.Border ?? new UiBorder(0), rect);
        }

        /// <summary>Centred text, outlined in <paramref name="outline"/> when given, as the game's labels are.</summary>
        public void Text(string text, float x, float baseline, float size, SKColor colour, SKColor? outline)
        {
            using SKFont font = ContactSheet.Font(size, bold: true);
            // The marker counts only at the very end of the text, with its leading space, and is
            // cut off before measuring so that it takes up no width.
            bool coin = text.EndsWith(" <coin>", StringComparison.Ordinal);
            if (coin) text = text[..^" <coin>".Length];
            // The 1.05 is the gap of 0.15 plus the coin of 0.9 used below. At size 40 that adds 42
            // pixels, so text and coin are centred as one block.
            float width = font.MeasureText(text) + (coin ? size * 1.05f : 0);
            float left = x - width / 2;
            if (outline is { } o)
            {
                // Drawn before the fill, which then covers the inner half of the stroke: at size
                // 50 the stroke is 8 wide and about 4 shows around the letters.
                using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = o };
                canvas.DrawText(text, left, baseline, SKTextAlign.Left, font, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Color = colour };
            canvas.DrawText(text, left, baseline, SKTextAlign.Left, font, fill);
            if (!coin) return;
            // The inline sheet's cell 0, as rich text would place it: as tall as the text, on the baseline.
            SKBitmap sheet = Get("Inline/inline.png");
            float x0 = left + font.MeasureText(text) + size * 0.15f;
            using SKImage image = SKImage.FromBitmap(sheet);
            // The source rectangle picks the first cell of the inline sheet. At size 40 and
            // baseline 1356 the coin reaches from 1324 to 1360, a little below the baseline.
            canvas.DrawImage(image, new SKRect(0, 0, UiKit.InlineCell, UiKit.InlineCell), new SKRect(x0, baseline - size * 0.8f, x0 + size * 0.9f, baseline + size * 0.1f),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
    }
}
