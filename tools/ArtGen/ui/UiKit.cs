/*
 * Builds the catalogue of UI pictures once and serves it through All. Build collects one UiPicture
 * for each file, mostly through its local Add, which puts Folder before the path; it paints
 * nothing itself but hands over a delegate that draws when it is called with a canvas. Loops turn
 * one painter into a family of files, and there each delegate must hold the values of its own
 * pass. Sizes and borders are given beside the painter and are not checked against what it draws,
 * so they have to be changed together.
 */
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Every picture of the UI kit, with its file, size and nine-slice borders: the one list the generator writes,
/// the review sheet shows and the screens' loaders name. Sizes are at the 1080 x 1920 reference canvas's scale.
/// </summary>
public static class UiKit
{
    public const string Folder = "Resources/UI";

    /// <summary>The inline text sheet: one cell per sprite, side by side, the gold coin first (index 0).</summary>
    public const int InlineCell = 64;
    /// <summary>
    /// The order is a contract with the sheet's delegate in Build, which draws gold first and white
    /// second. Another name widens the sheet by 64 pixels, but its cell stays empty until the
    /// delegate draws it too.
    /// </summary>
    public static readonly string[] InlineNames = ["coin", "gold_white"];

    /// <summary>
    /// Static initialisers run in the order they are written, and Build reads InlineNames.Length,
    /// so this property must stay below that array; above it, the array would still be null and the
    /// type would fail to initialise. An exception from any painter's table or file name during
    /// Build likewise surfaces as a failed initialisation of UiKit.
    /// </summary>
    public static IReadOnlyList<UiPicture> All { get; } = Build();

    /// <summary>
    /// Entries keep the order they are added in, and paths are not compared, so each new picture
    /// needs a path of its own.
    /// </summary>
    private static List<UiPicture> Build()
    {
        var kit = new List<UiPicture>();
        // The path is relative to Folder, with forward slashes. Leaving out the border stores
        // null, which marks a picture without nine-slice borders, rather than a border of four
        // zeros.
        void Add(string file, int w, int h, Action<SKCanvas> draw, UiBorder? border = null) =>
            kit.Add(new UiPicture($"{Folder}/{file}", w, h, border, draw));

        Add("Panels/panel.png", 128, 128, PanelPainter.Panel, PanelPainter.PanelBorder);
        Add("Panels/popup-frame.png", 256, 256, PanelPainter.PopupFrame, PanelPainter.PopupBorder);
        Add("Panels/popup-header.png", 320, 120, PanelPainter.PopupHeader, PanelPainter.HeaderBorder);
        Add("Panels/pill.png", 100, 96, PanelPainter.Pill, PanelPainter.PillBorder);
        Add("Panels/slot.png", 128, 128, PanelPainter.Slot, PanelPainter.WellBorder);
        Add("Panels/input-field.png", 128, 96, PanelPainter.InputField, PanelPainter.WellBorder);
        Add("Panels/tab-bar.png", 128, 160, PanelPainter.TabBar, PanelPainter.TabBarBorder);
        Add("Panels/tab-bg-on.png", 160, 160, PanelPainter.TabOn, PanelPainter.TileBorder);
        Add("Panels/tab-bg-off.png", 160, 160, PanelPainter.TabOff, PanelPainter.TileBorder);
        Add("Panels/tooltip.png", 128, 96, PanelPainter.Tooltip, PanelPainter.WellBorder);
        Add("Panels/tooltip-tail.png", 48, 28, PanelPainter.TooltipTail);
        Add("Panels/progress-track.png", 96, 48, PanelPainter.ProgressTrack, PanelPainter.BarBorder);
        Add("Panels/progress-fill.png", 96, 48, PanelPainter.ProgressFill, PanelPainter.BarBorder);

        // Every button colour gets one file for each state, in the enum's order: Normal, Pressed,
        // Disabled. A new UiButtonState value therefore adds a file for each colour without a
        // change here. The foreach variables are new on each pass, so the delegate can capture
        // them directly.
        foreach (UiColour colour in UiPalette.Buttons)
            foreach (UiButtonState state in Enum.GetValues<UiButtonState>())
                Add("Buttons/" + ButtonPainter.FileName(colour, state), ButtonPainter.Width, ButtonPainter.Height,
                    c => ButtonPainter.Draw(c, colour, state), ButtonPainter.Border);

        Add("Icons/settings.png", 128, 128, IconPainter.Settings);
        Add("Icons/profile.png", 128, 128, IconPainter.Profile);
        Add("Icons/close.png", 104, 104, IconPainter.Close);
        Add("Icons/lock.png", 96, 96, IconPainter.Lock);
        Add("Icons/star.png", 96, 96, IconPainter.Star);
        // A different picture from Shop/sale-badge.png below, which ShopPainter draws at 160 x
        // 160; only the folder tells the two names apart.
        Add("Icons/sale-badge.png", 96, 96, IconPainter.SaleBadge);
        Add("Icons/dot.png", 40, 40, IconPainter.Dot);
        Add("Icons/sparkle.png", 96, 96, IconPainter.Sparkle);
        Add("Icons/check.png", 64, 64, IconPainter.Check);
        Add("Icons/edit.png", 80, 80, IconPainter.Edit);
        Add("Icons/ad.png", 80, 80, IconPainter.Ad);

        // TabIconPainter draws at fixed coordinates for a 128 x 128 canvas and is never told the
        // size, so a new number here would not scale the icons.
        Add("Tabs/tab-home.png", 128, 128, TabIconPainter.Home);
        Add("Tabs/tab-shop.png", 128, 128, TabIconPainter.Shop);
        Add("Tabs/tab-map.png", 128, 128, TabIconPainter.Map);
        Add("Tabs/tab-tasks.png", 128, 128, TabIconPainter.Tasks);
        Add("Tabs/tab-model.png", 128, 128, TabIconPainter.Model);

        // The size goes in twice, once for the picture and once for the painter, and the two must
        // agree.
        Add("Coins/coin.png", 128, 128, c => CoinPainter.Gold(c, 128));
        // With two names the sheet is 128 x 64: the gold coin fills x = 0 to 64, then the canvas
        // moves right by one cell and the white coin fills 64 to 128. Moves add up, so a third
        // cell would need one more step of InlineCell, not two.
        Add("Inline/inline.png", InlineCell * InlineNames.Length, InlineCell, c =>
        {
            CoinPainter.Gold(c, InlineCell);
            c.Translate(InlineCell, 0);
            CoinPainter.White(c, InlineCell);
        });

        for (int i = 0; i < PlayerAvatarBook.All.Count; i++)
        {
            // The look is read now, into a local of this pass. A for loop has a single i, so a
            // delegate that used it later would find it equal to Count, past the end of the list.
            AvatarLook look = PlayerAvatarBook.All[i].Look;
            // This goes to kit.Add directly, so Folder is not put in front: PlayerAvatarBook.File
            // has to return the complete path.
            kit.Add(new UiPicture(PlayerAvatarBook.File(i), AvatarPainter.Size, AvatarPainter.Size, null, c => AvatarPainter.Draw(c, look)));
        }

        Add("Marks/select-ring.png", MarkPainter.Size, MarkPainter.Size, MarkPainter.SelectRing);
        Add("Marks/outline-ring.png", MarkPainter.Size, MarkPainter.Size, MarkPainter.OutlineRing);
        Add("Marks/lock-cover.png", MarkPainter.Size, MarkPainter.Size, MarkPainter.LockCover);

        for (int id = 0; id < Palette.Skins.Length; id++)
        {
            // The tone's index in Palette.Skins becomes the number in the file name, so reordering
            // that array changes which tone each file shows.
            SkinTone tone = Palette.Skins[id];
            Add($"Skins/skin-choice-{id}.png", SkinChoicePainter.Size, SkinChoicePainter.Size, c => SkinChoicePainter.Draw(c, tone));
        }

        for (int i = 0; i < EffectPainter.ConfettiCount; i++)
        {
            // Copied for the delegate, which would otherwise see i after the loop and ask for
            // piece ConfettiCount, when the pieces run from 0 to ConfettiCount - 1.
            int piece = i;
            Add($"Effects/confetti-{i}.png", EffectPainter.ConfettiSize, EffectPainter.ConfettiSize, c => EffectPainter.Confetti(c, piece));
        }
        Add("Effects/shine.png", 96, 192, EffectPainter.Shine);

        // The dress-up screen: tabs, cells and their marks, the pens, the set, style and requirement icons, the tip bubble.
        foreach (var (name, draw) in DressUpTabPainter.Tabs) Add($"DressUp/tab-{name}.png", DressUpTabPainter.Size, DressUpTabPainter.Size, draw);
        Add("DressUp/preview.png", DressUpTabPainter.Size, DressUpTabPainter.Size, DressUpTabPainter.Preview);
        // The cell, its rarity version and the outline share one size and one border, so they
        // stretch alike when laid over each other.
        Add("DressUp/cell.png", DressUpCellPainter.CellSize, DressUpCellPainter.CellSize, DressUpCellPainter.Cell, DressUpCellPainter.CellBorder);
        Add("DressUp/cell-rarity.png", DressUpCellPainter.CellSize, DressUpCellPainter.CellSize, DressUpCellPainter.CellRarity, DressUpCellPainter.CellBorder);
        Add("DressUp/outline.png", DressUpCellPainter.CellSize, DressUpCellPainter.CellSize, DressUpCellPainter.Outline, DressUpCellPainter.CellBorder);
        // A border of 40 on every side leaves a middle of 48 x 48 pixels to stretch.
        Add("DressUp/blur-cover.png", 128, 128, DressUpCellPainter.BlurCover, new UiBorder(40));
        Add("DressUp/rent-backdrop.png", 96, 48, DressUpCellPainter.RentBackdrop, DressUpCellPainter.RibbonBorder);
        Add("DressUp/take-off.png", 160, 160, DressUpCellPainter.TakeOff);
        Add("DressUp/star.png", 48, 48, DressUpCellPainter.Star);
        Add("DressUp/bonus-arrow.png", 64, 64, DressUpCellPainter.BonusArrow);
        Add("DressUp/mark-coin.png", DressUpCellPainter.MarkSize, DressUpCellPainter.MarkSize, DressUpCellPainter.Coin);
        Add("DressUp/mark-ad.png", DressUpCellPainter.MarkSize, DressUpCellPainter.MarkSize, DressUpCellPainter.Advert);
        Add("DressUp/mark-locked.png", DressUpCellPainter.MarkSize, DressUpCellPainter.MarkSize, DressUpCellPainter.Locked);
        Add("DressUp/mark-rented.png", DressUpCellPainter.MarkSize, DressUpCellPainter.MarkSize, DressUpCellPainter.Rented);
        Add("DressUp/mark-free.png", 96, 48, DressUpCellPainter.Free);
        Add("DressUp/pen-panel.png", 160, 160, DressUpPanelPainter.Tray, DressUpPanelPainter.TrayBorder);
        // The painter's own table gives both name and delegate, so a pen added there gets its file
        // without a change here. The styles and requirements below work the same way.
        foreach (var (name, draw) in DressUpPanelPainter.Pens) Add($"DressUp/pen-{name}.png", DressUpPanelPainter.PenWidth, DressUpPanelPainter.PenHeight, draw);
        Add("DressUp/set-clothes.png", DressUpPanelPainter.SetSize, DressUpPanelPainter.SetSize, DressUpPanelPainter.SetClothes);
        Add("DressUp/set-accessory.png", DressUpPanelPainter.SetSize, DressUpPanelPainter.SetSize, DressUpPanelPainter.SetAccessory);
        foreach (var (name, draw) in DressUpPanelPainter.Styles) Add($"DressUp/style-{name}.png", DressUpPanelPainter.StyleSize, DressUpPanelPainter.StyleSize, draw);
        foreach (var (name, draw) in DressUpPanelPainter.Requirements)
            Add($"DressUp/req-{name}.png", DressUpPanelPainter.RequirementSize, DressUpPanelPainter.RequirementSize, draw);
        Add("DressUp/tip-bubble.png", 96, 96, DressUpPanelPainter.Bubble, DressUpPanelPainter.BubbleBorder);

        // The world map and the rank-up popups.
        Add("WorldMap/pin.png", 128, 128, WorldMapPainter.Pin);
        Add("WorldMap/trophy.png", 128, 128, WorldMapPainter.Trophy);
        Add("WorldMap/point-unlock.png", WorldMapPainter.PointSize, WorldMapPainter.PointSize, WorldMapPainter.PointUnlock);
        Add("WorldMap/point-lock.png", WorldMapPainter.PointSize, WorldMapPainter.PointSize, WorldMapPainter.PointLock);
        Add("WorldMap/node-unlock.png", 128, 128, WorldMapPainter.NodeUnlock);
        Add("WorldMap/node-lock.png", 128, 128, WorldMapPainter.NodeLock);
        Add("WorldMap/player-marker.png", WorldMapPainter.MarkerSize, WorldMapPainter.MarkerSize, WorldMapPainter.PlayerMarker);
        Add("WorldMap/gift.png", 96, 96, WorldMapPainter.Gift);
        Add("RankUp/badge.png", RankUpPainter.BadgeSize, RankUpPainter.BadgeSize, RankUpPainter.Badge);
        // CategoryFile is passed through Add, so it must return a path relative to Folder, unlike
        // PlayerAvatarBook.File.
        foreach (string category in RankUpPainter.Categories)
            Add(RankUpPainter.CategoryFile(category), RankUpPainter.CategorySize, RankUpPainter.CategorySize, c => RankUpPainter.Category(c, category));

        // The rewards: the chest in its three looks, the special chest's halo and the keys, the mystery gift's box, gold
        // and meter (the daily tasks' bars too), and the multiplier dial with its needle.
        Add("Chest/chest-closed.png", ChestPainter.Width, ChestPainter.Height, ChestPainter.Closed);
        // The three chest pictures share one size, so swapping one for another keeps the image's
        // frame.
        Add("Chest/chest-opening.png", ChestPainter.Width, ChestPainter.Height, ChestPainter.Opening);
        Add("Chest/chest-open.png", ChestPainter.Width, ChestPainter.Height, ChestPainter.Open);
        Add("Chest/halo.png", 256, 256, ChestPainter.Halo);
        Add("Chest/key.png", 128, 128, ChestPainter.Key);
        Add("Chest/key-spent.png", 128, 128, ChestPainter.KeySpent);
        Add("Gift/gift-box.png", 256, 256, GiftPainter.Box);
        Add("Gift/gold-pile.png", 256, 256, GiftPainter.GoldPile);
        // Track and fill have the same size, so the fill can lie exactly over the track.
        Add("Gift/meter-track.png", GiftPainter.MeterWidth, GiftPainter.MeterHeight, GiftPainter.MeterTrack);
        Add("Gift/meter-fill.png", GiftPainter.MeterWidth, GiftPainter.MeterHeight, GiftPainter.MeterFill);
        Add("Dial/dial.png", DialPainter.DialWidth, DialPainter.DialHeight, DialPainter.Dial);
        Add("Dial/needle.png", DialPainter.NeedleWidth, DialPainter.NeedleHeight, DialPainter.Needle);

        // The match: the theme cards (their requirement icons are the dress-up screen's), the duel's rings, badge,
        // score boxes and trail, and the result screens' cup, banners and plate (their keys are the chest screen's).
        foreach (string style in BackgroundPainter.Styles)
            foreach (string time in BackgroundPainter.Times)
                Add(ThemeCardPainter.FileName(style, time), ThemeCardPainter.Width, ThemeCardPainter.Height, c => ThemeCardPainter.Draw(c, style, time));
        // One painter serves both sides and only the colour differs: Primary for the player,
        // Secondary for the opponent. The score panels follow the same rule.
        Add("Duel/avatar-frame-player.png", DuelPainter.FrameSize, DuelPainter.FrameSize, c => DuelPainter.AvatarFrame(c, UiPalette.Primary));
        Add("Duel/avatar-frame-opponent.png", DuelPainter.FrameSize, DuelPainter.FrameSize, c => DuelPainter.AvatarFrame(c, UiPalette.Secondary));
        Add("Duel/versus.png", 220, 220, DuelPainter.Versus);
        Add("Duel/score-panel-player.png", 160, 128, c => DuelPainter.ScorePanel(c, UiPalette.Primary), DuelPainter.ScoreBorder);
        Add("Duel/score-panel-opponent.png", 160, 128, c => DuelPainter.ScorePanel(c, UiPalette.Secondary), DuelPainter.ScoreBorder);
        Add("Duel/stopwatch.png", 96, 96, DuelPainter.Stopwatch);
        Add("Duel/crown.png", 128, 104, DuelPainter.Crown);
        Add("Effects/star-trail.png", 128, 128, DuelPainter.StarTrail);
        Add("Effects/spark.png", 32, 32, DuelPainter.Spark);
        Add("Result/cup.png", 256, 256, RewardPainter.Cup);
        Add("Result/star-burst.png", 512, 512, RewardPainter.StarBurst);
        Add("Result/banner-win.png", RewardPainter.BannerWidth, RewardPainter.BannerHeight, c => RewardPainter.Banner(c, UiPalette.Gold));
        Add("Result/banner-lose.png", RewardPainter.BannerWidth, RewardPainter.BannerHeight, c => RewardPainter.Banner(c, UiPalette.Violet));
        Add("Result/no-thanks.png", 160, 88, RewardPainter.NoThanks, RewardPainter.NoThanksBorder);

        // The first-match tutorial: the pointing hand, the ring round the highlighted target and the hint's bubble.
        Add("Tutorial/hand.png", TutorialPainter.HandWidth, TutorialPainter.HandHeight, TutorialPainter.Hand);
        // The border of 60 must enclose the ring's curves, or its corners would be distorted. The
        // glow, the band and the rim all finish curving 56 pixels in (12 + 44, 18 + 38, 4 + 52),
        // which leaves a straight middle of 40 to stretch.
        Add("Tutorial/ring.png", TutorialPainter.RingSize, TutorialPainter.RingSize, TutorialPainter.Ring, TutorialPainter.RingBorder);
        // The bubble's corners end 44 pixels in from the left, right and top and 48 from the
        // bottom, so the border of 48 just holds them.
        Add("Tutorial/bubble.png", TutorialPainter.BubbleSize, TutorialPainter.BubbleSize, TutorialPainter.Bubble, TutorialPainter.BubbleBorder);
        // The shop: the sale and pack cards, the sale badge, the timers' clock, and the coin packs.
        Add("Shop/cell.png", ShopPainter.CellSize, ShopPainter.CellSize, ShopPainter.Cell, ShopPainter.CellBorderSize);
        Add("Shop/sale-badge.png", ShopPainter.BadgeSize, ShopPainter.BadgeSize, ShopPainter.SaleBadge);
        Add("Shop/timer.png", ShopPainter.TimerSize, ShopPainter.TimerSize, ShopPainter.Timer);
        for (int pack = 1; pack <= PackPainter.Packs; pack++)
        {
            // Packs count from 1, and the copy keeps each delegate on its own number; the shared
            // loop variable would end at Packs + 1. The file name needs no copy, as it is made at
            // once.
            int size = pack;
            Add(PackPainter.FileName(pack), PackPainter.Size, PackPainter.Size, c => PackPainter.Coins(c, size));
        }
        Add("Shop/pack-starter.png", PackPainter.Size, PackPainter.Size, PackPainter.Starter);


        // The mystery-gift result screens: the plate under the multiplier dial.
        Add("Dial/dial-plate.png", MultiplierPainter.PlateWidth, MultiplierPainter.PlateHeight, MultiplierPainter.Plate);
        return kit;
    }
}
