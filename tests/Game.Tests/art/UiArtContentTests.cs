/*
 * Decodes the UI pictures under the content folder and tests their pixels, so a redrawn picture
 * that breaks a layout or loses its meaning fails by name. Two tables of rows, Sized and
 * Stretchable, feed the size and seam theories, while the remaining tests measure chosen pictures
 * with fixed thresholds or compare names from the JSON configuration. Pictures come in through
 * UiImage.Load, which asserts that the file exists and decodes, and are then read with row 0 at
 * the bottom. The static arrays are only read, so the tests need no particular order.
 */
using System.Text.Json;
using StyleDuel.Engine;

namespace StyleDuel.Game.Tests.Art;

/// <summary>
/// The UI kit the screens load: every picture at the size the layouts are built for, stretchable pictures whose
/// stretched middle shows no seam at the borders the layouts give them, the inline coin sheet in its order,
/// button states a player can tell apart, and enough distinct avatars to choose from.
/// </summary>
public class UiArtContentTests
{
    /// <summary>
    /// The content root is taken from ArtContentTests, and both the JSON files and the pictures are
    /// found relative to it.
    /// </summary>
    private static readonly string s_content = ArtContentTests.Content;

    /// <summary>
    /// Colours and states are combined into file names such as btn-primary-normal.png, nine in all.
    /// Both tables loop over these arrays, so a new colour or state needs its pictures in place,
    /// and a new colour also needs an InlineData row in ButtonStatesCanBeToldApart.
    /// </summary>
    private static readonly string[] s_buttonColours = ["primary", "secondary", "green"];
    private static readonly string[] s_buttonStates = ["normal", "pressed", "disabled"];
    /// <summary>
    /// Four styles by three times make the twelve theme cards, which are checked for size in Sized
    /// and for being distinct in the theme test.
    /// </summary>
    private static readonly string[] s_styles = ["beach", "casual", "glam", "party"];
    private static readonly string[] s_times = ["mid", "day", "night"];

    /// <summary>The dress-up tabs: every item type of the catalogue, lower-cased, and the makeup menu's tab.</summary>
    private static readonly string[] s_dressUpTabs =
    [
        "dress", "top", "bottom", "shoes", "hairstyle", "bag", "accessories", "glasses", "necklace", "earrings",
        "eyebrow", "eyes", "eyeshadow", "eyelash", "lipstick", "makeup",
    ];

    /// <summary>Every stretchable picture with its borders as the layouts set them: left, bottom, right, top.</summary>
    public static TheoryData<string, int, int, int, int> Stretchable()
    {
        // Columns follow the parameter order of StretchedMiddlesShowNoSeam: left, bottom, right,
        // top. Swapping bottom and top would still compile but would test the wrong rows, as in
        // panel.png with 48 below and 44 above. A pair of zeros for bottom and top marks a picture
        // that is sliced only across its width.
        var rows = new TheoryData<string, int, int, int, int>
        {
            { "Panels/panel.png", 44, 48, 44, 44 },
            { "Panels/popup-frame.png", 96, 100, 96, 96 },
            { "Panels/popup-header.png", 80, 0, 80, 0 },
            { "Panels/pill.png", 48, 46, 48, 46 },
            { "Panels/slot.png", 40, 40, 40, 40 },
            { "Panels/input-field.png", 40, 40, 40, 40 },
            { "Panels/tab-bar.png", 56, 24, 56, 72 },
            { "Panels/tab-bg-on.png", 60, 60, 60, 60 },
            { "Panels/tab-bg-off.png", 60, 60, 60, 60 },
            { "Panels/tooltip.png", 40, 40, 40, 40 },
            { "Panels/progress-track.png", 24, 22, 24, 22 },
            { "Panels/progress-fill.png", 24, 22, 24, 22 },
            { "DressUp/cell.png", 48, 48, 48, 48 },
            { "DressUp/cell-rarity.png", 48, 48, 48, 48 },
            { "DressUp/outline.png", 48, 48, 48, 48 },
            { "DressUp/blur-cover.png", 40, 40, 40, 40 },
            { "DressUp/rent-backdrop.png", 22, 0, 22, 0 },
            { "DressUp/pen-panel.png", 48, 48, 48, 48 },
            { "DressUp/tip-bubble.png", 36, 36, 36, 36 },
            { "Duel/score-panel-player.png", 56, 52, 56, 52 },
            { "Duel/score-panel-opponent.png", 56, 52, 56, 52 },
            { "Result/no-thanks.png", 44, 0, 44, 0 },
            { "Tutorial/ring.png", 60, 60, 60, 60 },
            { "Tutorial/bubble.png", 48, 48, 48, 48 },
            { "Shop/cell.png", 56, 62, 56, 56 },
        };
        // At 192 by 144 these borders leave columns 64 to 127 and rows 72 to 87 as the middle that
        // stretches.
        foreach (string colour in s_buttonColours)
            foreach (string state in s_buttonStates)
                rows.Add($"Buttons/btn-{colour}-{state}.png", 64, 72, 64, 56);
        return rows;
    }

    /// <summary>
    /// Rows are picture, width and height in pixels, starting with fixed names and then adding the
    /// families whose names are built from a list or a number. A picture in Stretchable is listed
    /// here too, because the seam test only checks that its borders fit, not its exact size.
    /// </summary>
    public static TheoryData<string, int, int> Sized()
    {
        var rows = new TheoryData<string, int, int>
        {
            { "Panels/panel.png", 128, 128 },
            { "Panels/popup-frame.png", 256, 256 },
            { "Panels/popup-header.png", 320, 120 },
            { "Panels/pill.png", 100, 96 },
            { "Panels/slot.png", 128, 128 },
            { "Panels/input-field.png", 128, 96 },
            { "Panels/tab-bar.png", 128, 160 },
            { "Panels/tab-bg-on.png", 160, 160 },
            { "Panels/tab-bg-off.png", 160, 160 },
            { "Panels/tooltip.png", 128, 96 },
            { "Panels/tooltip-tail.png", 48, 28 },
            { "Panels/progress-track.png", 96, 48 },
            { "Panels/progress-fill.png", 96, 48 },
            { "Icons/settings.png", 128, 128 },
            { "Icons/profile.png", 128, 128 },
            { "Icons/close.png", 104, 104 },
            { "Icons/lock.png", 96, 96 },
            { "Icons/star.png", 96, 96 },
            { "Icons/sale-badge.png", 96, 96 },
            { "Icons/dot.png", 40, 40 },
            { "Icons/sparkle.png", 96, 96 },
            { "Icons/check.png", 64, 64 },
            { "Icons/edit.png", 80, 80 },
            { "Icons/ad.png", 80, 80 },
            { "Tabs/tab-home.png", 128, 128 },
            { "Tabs/tab-shop.png", 128, 128 },
            { "Tabs/tab-map.png", 128, 128 },
            { "Tabs/tab-tasks.png", 128, 128 },
            { "Tabs/tab-model.png", 128, 128 },
            { "Coins/coin.png", 128, 128 },
            { "Inline/inline.png", 128, 64 },
            { "Marks/select-ring.png", 256, 256 },
            { "Marks/outline-ring.png", 256, 256 },
            { "Marks/lock-cover.png", 256, 256 },
            { "Effects/shine.png", 96, 192 },
            { "WorldMap/pin.png", 128, 128 },
            { "WorldMap/trophy.png", 128, 128 },
            { "WorldMap/point-unlock.png", 96, 96 },
            { "WorldMap/point-lock.png", 96, 96 },
            { "WorldMap/node-unlock.png", 128, 128 },
            { "WorldMap/node-lock.png", 128, 128 },
            { "WorldMap/player-marker.png", 160, 160 },
            { "WorldMap/gift.png", 96, 96 },
            { "RankUp/badge.png", 192, 192 },
            { "Chest/chest-closed.png", 256, 240 },
            { "Chest/chest-opening.png", 256, 240 },
            { "Chest/chest-open.png", 256, 240 },
            { "Chest/halo.png", 256, 256 },
            { "Chest/key.png", 128, 128 },
            { "Chest/key-spent.png", 128, 128 },
            { "Gift/gift-box.png", 256, 256 },
            { "Gift/gold-pile.png", 256, 256 },
            { "Gift/meter-track.png", 560, 64 },
            { "Gift/meter-fill.png", 560, 64 },
            { "Dial/dial.png", 400, 330 },
            { "Dial/needle.png", 56, 300 },
            { "Duel/avatar-frame-player.png", 256, 256 },
            { "Duel/avatar-frame-opponent.png", 256, 256 },
            { "Duel/versus.png", 220, 220 },
            { "Duel/score-panel-player.png", 160, 128 },
            { "Duel/score-panel-opponent.png", 160, 128 },
            { "Duel/stopwatch.png", 96, 96 },
            { "Duel/crown.png", 128, 104 },
            { "Effects/star-trail.png", 128, 128 },
            { "Effects/spark.png", 32, 32 },
            { "Result/cup.png", 256, 256 },
            { "Result/star-burst.png", 512, 512 },
            { "Result/banner-win.png", 720, 220 },
            { "Result/banner-lose.png", 720, 220 },
            { "Result/no-thanks.png", 160, 88 },
            { "Tutorial/hand.png", 160, 190 },
            { "Tutorial/ring.png", 160, 160 },
            { "Tutorial/bubble.png", 128, 128 },
            { "Shop/cell.png", 192, 192 },
            { "Shop/sale-badge.png", 160, 160 },
            { "Shop/timer.png", 96, 96 },
            { "Shop/pack-coins-1.png", 256, 256 },
            { "Shop/pack-coins-2.png", 256, 256 },
            { "Shop/pack-coins-3.png", 256, 256 },
            { "Shop/pack-coins-4.png", 256, 256 },
            { "Shop/pack-starter.png", 256, 256 },
            { "Dial/dial-plate.png", 300, 256 },
        };
        foreach (string style in s_styles)
            foreach (string time in s_times)
                rows.Add($"Themes/theme-{style}-{time}.png", 300, 400);
        foreach (string colour in s_buttonColours)
            foreach (string state in s_buttonStates)
                rows.Add($"Buttons/btn-{colour}-{state}.png", 192, 144);
        // Numbering starts at 0, so these rows demand avatar-0 to avatar-9 and confetti-0 to
        // confetti-5 without a gap.
        for (int i = 0; i < 10; i++) rows.Add($"Avatars/avatar-{i}.png", 256, 256);
        for (int i = 0; i < 6; i++) rows.Add($"Effects/confetti-{i}.png", 48, 48);
        // The dress-up screen: a tab icon per item type and for makeup, the cells' pictures, pens, set, style and requirement icons.
        foreach (string tab in s_dressUpTabs) rows.Add($"DressUp/tab-{tab}.png", 128, 128);
        rows.Add("DressUp/preview.png", 128, 128);
        // These three share one size as well as the same borders of 48 in Stretchable, which
        // leaves a middle of 84 by 84 pixels.
        foreach (string cell in new[] { "cell", "cell-rarity", "outline" }) rows.Add($"DressUp/{cell}.png", 180, 180);
        rows.Add("DressUp/blur-cover.png", 128, 128);
        rows.Add("DressUp/rent-backdrop.png", 96, 48);
        rows.Add("DressUp/take-off.png", 160, 160);
        rows.Add("DressUp/star.png", 48, 48);
        rows.Add("DressUp/bonus-arrow.png", 64, 64);
        foreach (string mark in new[] { "coin", "ad", "locked", "rented" }) rows.Add($"DressUp/mark-{mark}.png", 64, 64);
        rows.Add("DressUp/mark-free.png", 96, 48);
        rows.Add("DressUp/pen-panel.png", 160, 160);
        foreach (string pen in new[] { "lipstick", "eyes", "eyeshadow", "eyelash", "eyebrow" }) rows.Add($"DressUp/pen-{pen}.png", 110, 300);
        rows.Add("DressUp/set-clothes.png", 96, 96);
        rows.Add("DressUp/set-accessory.png", 96, 96);
        foreach (string style in new[] { "beach", "casual", "glam", "party" }) rows.Add($"DressUp/style-{style}.png", 128, 128);
        foreach (string key in new[] { "comfort", "jolly", "steady" }) rows.Add($"DressUp/req-{key}.png", 72, 72);
        rows.Add("DressUp/tip-bubble.png", 96, 96);
        // One skin-choice picture per skin the model has.
        int skins = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_content, "art-manifest.json"))).RootElement.GetProperty("skins").GetArrayLength();
        // The count comes from the manifest, so adding a skin there demands its picture here:
        // three skins would require skin-choice-0 to skin-choice-2. The manifest is read while the
        // rows are being built, so if it is missing or malformed the whole theory fails rather
        // than one case.
        for (int i = 0; i < skins; i++) rows.Add($"Skins/skin-choice-{i}.png", 256, 256);
        return rows;
    }

    /// <summary>
    /// Gathers the type names from the listType arrays of the RankUpConfig files and removes
    /// repeats, then loads one icon for each name. The expected icons therefore follow the
    /// configuration, with no second list to keep up to date.
    /// </summary>
    [Fact]
    public void EveryItemTypeTheRankUpTablesUnlockHasItsOwnCategoryIcon()
    {
        // The rank-up popup shows the icon of each category a level unlocks, found by the type's name.
        var types = Directory.GetFiles(Path.Combine(s_content, "config"), "RankUpConfig*.json")
            .SelectMany(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("listData").EnumerateArray())
            .SelectMany(row => row.GetProperty("listType").EnumerateArray().Select(type => type.GetString()!))
            .Distinct().ToList();
        // With no types the loop below would check nothing and the test would pass, so an empty
        // result has to fail here.
        Assert.NotEmpty(types);
        // Maps a picture's hash to the type that first used it, so a failure can name both types.
        var seen = new Dictionary<string, string>();
        foreach (string type in types)
        {
            // File names are lower case while the type keeps the configuration's spelling, so the
            // name is lowered before the lookup.
            UiImage icon = UiImage.Load($"RankUp/category-{type.ToLowerInvariant()}.png");
            Assert.True(icon.Width == 128 && icon.Height == 128, $"{type}: {icon.Width} x {icon.Height}");
            // The hash covers the decoded pixels and not the file's bytes, so two icons that
            // differ only in PNG compression or metadata still count as the same.
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(icon.Pixels));
            Assert.False(seen.TryGetValue(hash, out string? twin), $"{type} has the same icon as {twin}");
            seen[hash] = type;
        }
    }

    /// <summary>
    /// Takes its cases from Sized and loads each one, which already fails for a missing or
    /// unreadable file, before comparing dimensions and looking for any visible pixel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sized))]
    public void EveryUiPictureExistsAtItsSize(string file, int width, int height)
    {
        UiImage image = UiImage.Load(file);
        Assert.True(image.Width == width && image.Height == height, $"{file} is {image.Width} x {image.Height}, the layouts expect {width} x {height}");
        // Alpha is the last of each pixel's four bytes, at indexes 3, 7, 11 and so on. One value
        // above zero is enough to pass, however faint.
        Assert.True(image.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{file} is blank");
    }

    [Theory]
    [MemberData(nameof(Stretchable))]
    public void StretchedMiddlesShowNoSeam(string file, int left, int bottom, int right, int top)
    {
        // A sliced image repeats its middle column across the width and its middle row up the height, so every
        // column between the side borders must be alike, and every row between the top and bottom ones.
        UiImage image = UiImage.Load(file);
        // At least one column and one row must remain between the borders, since column left and
        // row bottom serve as the references below.
        Assert.True(left + right < image.Width && bottom + top < image.Height, $"{file}: borders leave no middle");
        // Column left is the first of the middle, and the others are compared with it over the
        // full height, top and bottom borders included. For panel.png, 128 wide with 44 on each
        // side, columns 45 to 83 must equal column 44.
        for (int x = left + 1; x < image.Width - right; x++)
            for (int y = 0; y < image.Height; y++)
                Assert.True(image.At(x, y) == image.At(left, y), $"{file}: column {x} differs from column {left} at row {y} (from the bottom)");
        // Without this return the loop below would compare all rows with row 0, and a picture
        // shaded from top to bottom, which is allowed here, would fail.
        if (bottom + top == 0) return; // stretched as a whole that way
        // The same comparison upwards: panel.png has 48 below and 44 above in a height of 128, so
        // rows 49 to 83 must equal row 48.
        for (int y = bottom + 1; y < image.Height - top; y++)
            for (int x = 0; x < image.Width; x++)
                Assert.True(image.At(x, y) == image.At(x, bottom), $"{file}: row {y} (from the bottom) differs from row {bottom} at column {x}");
    }

    /// <summary>
    /// Checks one direction only: a catalogue type must have a tab, but a tab such as makeup may
    /// have no type. The icon files themselves are checked through Sized, which builds its tab rows
    /// from the same list.
    /// </summary>
    [Fact]
    public void EveryItemTypeOfTheShippedCatalogueHasADressUpTabIcon()
    {
        // The query below is lazy and runs only inside Assert.All, so the document has to stay
        // open until the method ends.
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_content, "config", "ListDataItem.v1.json")));
        var types = catalogue.RootElement.GetProperty("listData").EnumerateArray().Select(row => row.GetProperty("type").GetString()!.ToLowerInvariant()).Distinct();

        Assert.All(types, type => Assert.Contains(type, s_dressUpTabs));
    }

    [Fact]
    public void TheInlineSheetHoldsTheGoldCoinThenTheWhiteOne()
    {
        // Rich text asks for index 0 ("<sprite index=0>") as the gold coin and for the sprite "gold_white" second.
        UiImage sheet = UiImage.Load("Inline/inline.png");
        // The sheet is 128 by 64, so cell 0 covers columns 0 to 63 and cell 1 columns 64 to 127.
        // Only mostly opaque pixels enter the means, so clear space around a coin does not shift
        // its colour.
        var (r0, g0, b0) = sheet.MeanColour(0, 0, 64, 64);
        var (r1, g1, b1) = sheet.MeanColour(64, 0, 64, 64);
        // Gold means that red and green both stand well above blue: a mean of 250, 200, 80 passes
        // with leads of 170 and 120, while white or grey has no lead and fails.
        Assert.True(r0 > b0 + 90 && g0 > b0 + 40, $"cell 0 is not gold: mean {r0:F0}, {g0:F0}, {b0:F0}");
        // White needs the darkest channel above 190 and less than 30 between darkest and lightest.
        // A mean of 250, 245, 235 passes with a spread of 15, but 255, 240, 200 fails with 55.
        Assert.True(Math.Min(r1, Math.Min(g1, b1)) > 190 && Math.Max(r1, Math.Max(g1, b1)) - Math.Min(r1, Math.Min(g1, b1)) < 30,
            $"cell 1 is not white: mean {r1:F0}, {g1:F0}, {b1:F0}");
    }

    [Theory]
    [InlineData("primary")]
    [InlineData("secondary")]
    [InlineData("green")]
    public void ButtonStatesCanBeToldApart(string colour)
    {
        UiImage normal = UiImage.Load($"Buttons/btn-{colour}-normal.png");
        UiImage pressed = UiImage.Load($"Buttons/btn-{colour}-pressed.png");
        UiImage disabled = UiImage.Load($"Buttons/btn-{colour}-disabled.png");
        Assert.False(normal.Pixels.AsSpan().SequenceEqual(pressed.Pixels), $"pressed {colour} button looks like the normal one");
        // A disabled button has to read as grey next to a live one of its colour.
        float live = normal.MeanSaturation(), dead = disabled.MeanSaturation();
        // The limit is relative to the colour's own normal button: at a live saturation of 0.60
        // the disabled one must stay below 0.30.
        Assert.True(dead < live * 0.5f, $"disabled {colour} button is not grey enough: saturation {dead:F2} against {live:F2}");
    }

    [Fact]
    public void TheAvatarsToChooseFromAreRoundAndAllDifferent()
    {
        string folder = Path.Combine(s_content, "Resources", "UI", "Avatars");
        // Lists the folder instead of counting up from 0, so an avatar beyond the ten named in
        // Sized is also checked for clear corners and repeats. Ordinal order keeps it the same on
        // each run which of two equal pictures is reported as the twin.
        var files = Directory.GetFiles(folder, "avatar-*.png").Order(StringComparer.Ordinal).ToList();
        Assert.True(files.Count >= 8, $"only {files.Count} avatars to choose from");
        var seen = new Dictionary<string, string>();
        foreach (string file in files)
        {
            // Load adds the UI folder itself, so the full path is cut back to one relative to that
            // folder.
            UiImage image = UiImage.Load(Path.Combine("Avatars", Path.GetFileName(file)));
            // Round: the corners are clear, so the avatar sits on any panel.
            Assert.Equal(0, image.At(1, 1).A);
            // Together with the pixel at 1, 1 this samples two opposite corners, one pixel in from
            // the edges.
            Assert.Equal(0, image.At(image.Width - 2, image.Height - 2).A);
            string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(image.Pixels));
            Assert.False(seen.TryGetValue(hash, out string? twin), $"{Path.GetFileName(file)} is the same picture as {twin}");
            seen[hash] = Path.GetFileName(file);
        }
    }

    [Fact]
    public void TheChestsThreeLooksDifferAndStandOnTheSameFoot()
    {
        var looks = new[] { "closed", "opening", "open" }.Select(look => UiImage.Load($"Chest/chest-{look}.png")).ToList();

        // Three distinct hashes mean that no two looks share the same pixels.
        Assert.Equal(3, looks.Select(look => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(look.Pixels))).Distinct().Count());
        // The body does not move between looks, so a chest opening in place does not jump: its lowest band of rows is alike.
        for (int y = 20; y < 40; y++)
            for (int x = 0; x < looks[0].Width; x++)
                Assert.True(looks[0].At(x, y) == looks[1].At(x, y) && looks[0].At(x, y) == looks[2].At(x, y), $"the chests' feet differ at {x}, {y}");
    }

    /// <summary>
    /// Each row gives an angle away from upright and the colour expected there, with two samples
    /// inside each band: gold at 0 and 3.5 degrees, sky at 6.5 and 15, violet at 18 and 26.
    /// </summary>
    [Theory]
    [InlineData(0f, "gold")]
    [InlineData(3.5f, "gold")]
    [InlineData(6.5f, "sky")]
    [InlineData(15f, "sky")]
    [InlineData(18f, "violet")]
    [InlineData(26f, "violet")]
    public void TheDialsBandsLieWhereTheNeedleReadsTheirMultiplier(float degrees, string band)
    {
        // The needle turns about the hub 12 pixels above the dial's foot: x3 is gold, x2 sky and x1.5 violet, alike on both sides.
        UiImage dial = UiImage.Load("Dial/dial.png");
        foreach (float side in new[] { 1f, -1f })
        {
            // A positive angle leans to the left, because the sine is subtracted from the centre
            // column below; the negative one gives the mirrored point.
            float a = side * degrees * MathF.PI / 180f;
            // The point lies 200 pixels from the hub at column 200, row 12. At 15 degrees the sine
            // gives 51.8 and the cosine 193.2, so the left sample is 148, 205 and the right one
            // 252, 205.
            var (r, g, b, alpha) = dial.At((int)MathF.Round(200 - 200 * MathF.Sin(a)), (int)MathF.Round(12 + 200 * MathF.Cos(a)));
            // The first match wins, so the order matters. For example 250, 200, 90 is gold because
            // red leads blue, 90, 190, 240 is sky because green leads red, and 150, 90, 220 fails
            // both and is violet. Anything else yields its raw numbers for the failure message.
            string seen = r > b + 40 ? "gold" : g > r + 20 ? "sky" : b > g + 40 && r > g ? "violet" : $"({r}, {g}, {b})";
            Assert.True(alpha == 255 && seen == band, $"at {side * degrees} degrees the dial is {seen}, not {band}");
        }
    }

    [Fact]
    public void TheMeterFillCoversTheTrackAndTheNeedleHubSitsAtItsFoot()
    {
        // The track serves only for its dimensions: at 560 by 64 the fill is sampled at columns
        // 548 and 12 of row 32, near both ends.
        UiImage track = UiImage.Load("Gift/meter-track.png"), fill = UiImage.Load("Gift/meter-fill.png"), needle = UiImage.Load("Dial/needle.png");

        // The fill is cut to the meter's value from the left, so at 100 % it must reach the track's right end.
        Assert.True(fill.At(track.Width - 12, track.Height / 2).A == 255 && fill.At(12, track.Height / 2).A == 255, "the fill does not span the track");
        // The hub is looked for in the middle column, 28 rows above the foot.
        Assert.Equal(255, needle.At(needle.Width / 2, 28).A);
        // Near the top the left edge must be clear, so the needle does not fill its picture's full
        // width there.
        Assert.Equal(0, needle.At(2, needle.Height - 10).A);
    }

    [Fact]
    public void EachBiggerCoinPackShowsMoreGold()
    {
        // A player reads a pack's size from its heap before its number: each pack covers more of its picture.
        var covered = Enumerable.Range(1, 4).Select(pack => UiImage.Load($"Shop/pack-coins-{pack}.png").OpaqueShare()).ToList();
        // The list counts from 0 and the packs from 1, so covered[pack] belongs to pack number
        // pack + 1. Each must exceed the one before by over a tenth: after a share of 30 % the
        // next needs more than 33 %.
        for (int pack = 1; pack < covered.Count; pack++)
            Assert.True(covered[pack] > covered[pack - 1] * 1.1f, $"pack {pack + 1} covers {covered[pack]:P0}, hardly more than pack {pack}'s {covered[pack - 1]:P0}");
    }

    [Fact]
    public void TheDialPlateIsAnArchLightEnoughForThePlumNeedle()
    {
        UiImage plate = UiImage.Load("Dial/dial-plate.png");

        // Rows count from the foot, as the dial's do.
        Assert.Equal(0, plate.At(14, plate.Height - 14).A);
        // Both upper corners are clear while the pixel low on the left is opaque, which tells an
        // arch from a full rectangle.
        Assert.Equal(0, plate.At(plate.Width - 14, plate.Height - 14).A);
        Assert.Equal(255, plate.At(20, 24).A);
        var (r, g, b) = plate.MeanColour(60, 40, 180, 120);
        // The three means must add up to more than 600, an average above 200 per channel. A wholly
        // clear rectangle returns zeros and fails as well.
        Assert.True(r + g + b > 3 * 200, $"the plate is too dark for the plum needle: mean {r:F0}, {g:F0}, {b:F0}");
    }

    [Fact]
    public void EveryThemeHasItsOwnCardAndTheResultBannersReadApart()
    {
        // Twelve cards a player tells apart at a glance: no two the same picture.
        var seen = new Dictionary<string, string>();
        foreach (string style in s_styles)
            foreach (string time in s_times)
            {
                string file = $"Themes/theme-{style}-{time}.png";
                string hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(UiImage.Load(file).Pixels));
                Assert.False(seen.TryGetValue(hash, out string? twin), $"{file} is the same picture as {twin}");
                seen[hash] = file;
            }
        // The rectangle is the whole banner at its size in Sized, and a clear surround does not
        // count towards the mean.
        var (wr, wg, wb) = UiImage.Load("Result/banner-win.png").MeanColour(0, 0, 720, 220);
        var (lr, lg, lb) = UiImage.Load("Result/banner-lose.png").MeanColour(0, 0, 720, 220);
        // The same leads over blue that the inline gold coin must show.
        Assert.True(wr > wb + 90 && wg > wb + 40, $"the win banner is not gold: mean {wr:F0}, {wg:F0}, {wb:F0}");
        Assert.True(lb > lg + 40, $"the lose banner is not violet: mean {lr:F0}, {lg:F0}, {lb:F0}");
    }

    [Fact]
    public void TheTutorialRingLetsItsTargetShowThroughAndTheHandPointsFromItsTopLeft()
    {
        UiImage ring = UiImage.Load("Tutorial/ring.png"), hand = UiImage.Load("Tutorial/hand.png");

        // Laid over a tab or a button, the ring's middle must not hide what it highlights.
        Assert.Equal(0, ring.At(ring.Width / 2, ring.Height / 2).A);
        // The sample sits 18 rows above the bottom edge in the middle column, where the lower part
        // of the band passes.
        Assert.True(ring.At(ring.Width / 2, 18).A > 200, "the ring's band is not opaque");
        // The fingertip is what points: the top-left corner holds the finger, the top-right one is clear.
        Assert.True(hand.MeanColour(20, hand.Height - 60, 40, 40) != (0, 0, 0), "no finger at the hand's top left");
        // For the 160 by 190 hand this is pixel 156, 186. The finger was looked for in columns 20
        // to 59 and rows 130 to 169.
        Assert.Equal(0, hand.At(hand.Width - 4, hand.Height - 4).A);
    }

    /// <summary>A decoded picture of the UI folder, rows from the bottom as the game's sprites count them.</summary>
    private sealed record UiImage(int Width, int Height, byte[] Pixels)
    {
        /// <summary>
        /// Takes a path relative to Resources/UI and fails the calling test with the file's name if
        /// the picture is missing or does not decode, so callers need no check of their own.
        /// </summary>
        public static UiImage Load(string file)
        {
            string path = Path.Combine(s_content, "Resources", "UI", file);
            Assert.True(File.Exists(path), $"UI picture missing: Resources/UI/{file}");
            // Arguments are evaluated from left to right, so the error text is already set when
            // the message is built.
            Assert.True(PngCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out byte[] pixels, out string error), $"{file}: {error}");
            return new UiImage(w, h, pixels);
        }

        /// <summary>
        /// The coordinates must lie inside the picture. Only the array's own bounds are checked, so
        /// an x equal to Width would read the first pixel of the next row instead of failing.
        /// </summary>
        public (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // Four bytes per pixel, row after row from the bottom: in a picture 128 wide, pixel 1,
            // 1 starts at byte 516.
            int i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }

        /// <summary>The mean colour of the rectangle's mostly opaque pixels.</summary>
        public (double R, double G, double B) MeanColour(int x0, int y0, int w, int h)
        {
            double r = 0, g = 0, b = 0;
            int n = 0;
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                {
                    var p = At(x, y);
                    // Faint edges and shadows are left out, since their stored colour says little
                    // about what a player sees.
                    if (p.A < 200) continue;
                    r += p.R; g += p.G; b += p.B; n++;
                }
            // With no pixel counted the result is black, which also avoids dividing by zero. The
            // tutorial hand test relies on it to notice an empty corner.
            return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
        }

        /// <summary>The share of the picture's pixels that are mostly opaque.</summary>
        public float OpaqueShare()
        {
            int n = 0;
            for (int i = 3; i < Pixels.Length; i += 4)
                if (Pixels[i] >= 200) n++;
            // The cast comes before the division, which in whole numbers would give 0 for any
            // share below 1.
            return (float)n / (Width * Height);
        }

        /// <summary>The mean HSV saturation of the mostly opaque pixels.</summary>
        public float MeanSaturation()
        {
            double sum = 0;
            int n = 0;
            for (int i = 0; i < Pixels.Length; i += 4)
            {
                if (Pixels[i + 3] < 200) continue;
                int max = Math.Max(Pixels[i], Math.Max(Pixels[i + 1], Pixels[i + 2])), min = Math.Min(Pixels[i], Math.Min(Pixels[i + 1], Pixels[i + 2]));
                // Saturation is the spread of the channels over the largest: 200, 100, 50 gives
                // 150 / 200 = 0.75, and a pure grey gives 0. Black counts as 0, as its largest
                // channel cannot be a divisor.
                sum += max == 0 ? 0 : (max - min) / (double)max;
                n++;
            }
            return n == 0 ? 0 : (float)(sum / n);
        }
    }
}
