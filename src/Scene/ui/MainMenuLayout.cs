using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The main menu in its five variants: the plain menu (1), with the tab bar (2), with the world-map bar (3), with
/// the daily tasks (4), and with the player's model standing on the theme's background behind it (5), which
/// leaves the middle of the screen clear.
/// </summary>
public static class MainMenuLayout
{
    public const float TOP_BAR = 40f;

    public static ScreenMainMenu Build(Transform parent, UIArt art, UIStyle style, int variant)
    {
        var menu = ScreenLayout.Build<ScreenMainMenu>(parent, "ScreenMainMenuV" + variant, isHideAllOtherScreen: true);
        var root = menu.Transform;
        bool hasTabs = variant >= 2;
        bool hasWorldMap = variant >= 3;
        bool isModelShown = variant == 5;

        if (!isModelShown) ScreenLayout.Backdrop(root, art, style, 0f);
        if (hasWorldMap) menu.worldMapBG = WorldMapBarLayout.Background(root);

        // The menu stands above the advert banner's strip along the foot of the view, so the banner never covers
        // the start button or a tab.
        var main = UIKit.Stretch(UIKit.Node("MainPanel", root));
        main.SizeDelta = new Vector2(0f, -AdBannerLayout.HEIGHT);
        main.AnchoredPosition = new Vector2(0f, AdBannerLayout.HEIGHT / 2f);
        menu.mainPanel = main.SceneObject;
        TopBar(menu, main, art);
        Title(main, art, style, isModelShown);
        menu.badgeRankUp = BadgeRankUpLayout.Build(main, art, -330f, TOP_BAR + 160f);
        if (hasWorldMap) menu.worldMapUI = WorldMapBarLayout.Build(main, art, isModelShown ? 420f : 930f);

        float startBottom = hasTabs ? BottomTabsLayout.HEIGHT + 110f : 230f;
        StartButton(menu, main, art, startBottom);
        menu.btnChangeModel = UIKit.IconButton("BtnChangeModel", main, art, "Tabs/tab-model", 150f, UIPalette.Lilac);
        UIKit.PlaceBottom(UIKit.RectOf(menu.btnChangeModel), -420f, startBottom + 30f, 150f, 150f);
        if (hasTabs) menu.bottomTabs = BottomTabsLayout.Build(main, art);

        menu.loading = Loading(root, art, style);
        var blocker = UIKit.Fill("BlockClick", root, UIPalette.Clear);
        UIKit.Stretch(UIKit.RectOf(blocker));
        blocker.SceneObject.SetActive(false);
        menu.blockClick = blocker.SceneObject;
        return menu;
    }

    /// <summary>The avatar that opens the profile on the left; the gold and the settings on the right.</summary>
    private static void TopBar(ScreenMainMenu menu, Transform main, UIArt art)
    {
        var profile = UIKit.Panel("BtnProfile", main, art, "Panels/pill", UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(profile), -330f, TOP_BAR + 10f, 330f, 140f);
        menu.btnProfile = profile.SceneObject.AddComponent<Button>();
        menu.btnProfile.Transition = SelectableTransition.Scale;
        var avatar = UIKit.Picture("Avatar", profile.Transform, null, UIPalette.Lilac);
        avatar.RaycastTarget = false;
        var avatarRect = UIKit.RectOf(avatar);
        avatarRect.SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(170f, 170f));
        avatarRect.AnchoredPosition = new Vector2(60f, 0f);
        menu.profileAvatarImage = avatar;
        var ring = UIKit.Icon("Ring", avatar.Transform, art, "Marks/outline-ring", 170f, UIPalette.Clear);
        UIKit.Stretch(UIKit.RectOf(ring));
        var name = UIKit.Label("Caption", profile.Transform, "<b>Profile</b>", 44f, Color.White, TextAlignment.Left);
        var nameRect = UIKit.Stretch(UIKit.RectOf(name));
        nameRect.SetShape(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-170f, 0f));
        nameRect.AnchoredPosition = new Vector2(70f, 0f);

        (menu.goldText, menu.goldIcon) = GoldCounterLayout.Build(main, art, 150f, TOP_BAR + 25f);

        menu.btnSetting = UIKit.IconButton("BtnSetting", main, art, "Icons/settings", 130f, UIPalette.Lilac);
        UIKit.Place(UIKit.RectOf(menu.btnSetting), 435f, TOP_BAR + 15f, 130f, 130f);
    }

    private static void Title(Transform main, UIArt art, UIStyle style, bool isModelShown)
    {
        // Over the stage's spotlights, or above the model's head when the model stands on the menu.
        float top = isModelShown ? 250f : 560f;
        float size = isModelShown ? 120f : 170f;
        ScreenLayout.Title(main, style, "Style Duel", top, size);
        // Standing on the menu, the model's head is where the tagline would go.
        if (isModelShown) return;
        var pill = UIKit.Panel("Tagline", main, art, "Panels/pill", UIPalette.Plum);
        pill.RaycastTarget = false;
        pill.Color = pill.Color with { A = 0.85f };
        UIKit.Place(UIKit.RectOf(pill), 0f, top + size * 1.45f, 760f, 90f);
        var tagline = UIKit.Label("Text", pill.Transform, "<b>Dress up. Glam up. Win the duel!</b>", 44f, Color.White);
        UIKit.Stretch(UIKit.RectOf(tagline)).SizeDelta = new Vector2(-60f, 0f);
    }

    /// <summary>The big start button, with the shine that sweeps it and the sparkles around it.</summary>
    private static void StartButton(ScreenMainMenu menu, Transform main, UIArt art, float bottom)
    {
        var start = UIKit.Button("BtnStartNewGame", main, art, ButtonColour.Primary, "PLAY", 104f);
        start.Transition = SelectableTransition.ColorTint;
        UIKit.PlaceBottom(UIKit.RectOf(start), 0f, bottom, 620f, 220f);
        start.SceneObject.AddComponent<ShineEffect>().Width = 0.18f;
        menu.btnStartNewGame = start;
        menu.itemTutStartNewGame = ItemTutorialLayout.Add(UIKit.RectOf(start), art, "Tap PLAY to duel!",
            ItemTutorialLayout.Spot.FromCentre(0f, 200f));

        var stars = UIKit.PlaceBottom(UIKit.Node("StarEffect", main), 0f, bottom, 620f, 220f);
        Sparkle(stars, art, -330f, 90f, 96f);
        Sparkle(stars, art, 320f, 130f, 80f);
        Sparkle(stars, art, 290f, -80f, 60f);
        Sparkle(stars, art, -290f, -90f, 56f);
        menu.starEffect = stars.SceneObject;
    }

    private static void Sparkle(Transform parent, UIArt art, float x, float y, float size)
    {
        var sparkle = UIKit.Icon("Sparkle", parent, art, "Icons/sparkle", size, UIPalette.Clear);
        UIKit.PlaceCentre(UIKit.RectOf(sparkle), x, y, size, size);
    }

    /// <summary>The view that covers the menu while the first match starts by itself.</summary>
    private static SceneObject Loading(Transform root, UIArt art, UIStyle style)
    {
        var loading = UIKit.Stretch(UIKit.Node("Loading", root));
        ScreenLayout.Backdrop(loading, art, style, 0.35f);
        ScreenLayout.Title(loading, style, "Style Duel", 560f, 160f);
        var label = UIKit.Label("Text", loading, "<b>Loading…</b>", 56f, Color.White, outline: UIPalette.Plum with { A = 0.8f });
        UIKit.PlaceBottom(UIKit.RectOf(label), 0f, 520f, 800f, 90f);
        loading.SceneObject.SetActive(false);
        return loading.SceneObject;
    }
}
