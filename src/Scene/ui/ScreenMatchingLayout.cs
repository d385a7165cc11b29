using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The matching screen over the theme's background: a title, the two avatars with their names and the versus
/// badge between them, the two rows of the twelve theme cards (one per background generation, identical here),
/// and the start button. The rows are laid out so that, once the intro has shifted them and turned the drawn card
/// into the watched place, that card rests in the middle with a card on each side.
/// </summary>
public static class ScreenMatchingLayout
{
    public const float CARD_WIDTH = 300f;
    public const float CARD_HEIGHT = 400f;
    public const float CARD_GAP = 60f;
    public const float ROW_Y = -300f;
    public const float AVATAR = 250f;
    public const float REQUIREMENT_ICON = 72f;

    public static ScreenMatching Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLayout.Build<ScreenMatching>(parent, nameof(ScreenMatching), isHideAllOtherScreen: true);
        var root = screen.Transform;
        // The theme's own background shows through: only a soft veil, so the white names read on any scene.
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Veil", root, UIPalette.Plum with { A = 0.2f })));
        ScreenLayout.Title(root, style, "Get Ready!", 150f, 110f);

        screen.avatarsPannel = AvatarsPanel(screen, root, art);
        float shift = style == UIStyle.Veloa ? ScreenMatching.CARD_SHIFT_VELOA : ScreenMatching.CARD_SHIFT;
        screen.themeSelectPanel1 = CardRow(root, art, "ThemeSelectPanel1", shift);
        screen.themeSelectPanel2 = CardRow(root, art, "ThemeSelectPanel2", shift);

        screen.btnStart = UIKit.Button("BtnStart", root, art, ButtonColour.Primary, "START", 90f);
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnStart), 0f, 150f, 560f, 200f);
        screen.btnStart.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The player on the left and the opponent on the right, each in a ring of their side's colour, names under them.</summary>
    private static SceneObject AvatarsPanel(ScreenMatching screen, Transform root, UIArt art)
    {
        var panel = UIKit.PlaceCentre(UIKit.Node("AvatarsPannel", root), 0f, 0f, 1000f, 420f);
        (screen.playerImageAvatar, screen.playerName) = Side(panel, art, "Player", -300f, "Duel/avatar-frame-player", UIPalette.Primary);
        (screen.opponentImageAvatar, screen.opponentName) = Side(panel, art, "Opponent", 300f, "Duel/avatar-frame-opponent", UIPalette.Secondary);
        var versus = UIKit.Icon("Versus", panel, art, "Duel/versus", 220f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(versus), 0f, 40f, 220f, 220f);
        return panel.SceneObject;
    }

    private static (Image Avatar, TextLabel Name) Side(Transform panel, UIArt art, string name, float x, string ring, Color colour)
    {
        var side = UIKit.PlaceCentre(UIKit.Node(name, panel), x, 0f, 360f, 420f);
        var avatar = UIKit.Picture("Avatar", side, null, UIPalette.Lilac);
        avatar.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(avatar), 0f, 50f, AVATAR - 20f, AVATAR - 20f);
        var frame = UIKit.Icon("Ring", side, art, ring, AVATAR, colour);
        UIKit.PlaceCentre(UIKit.RectOf(frame), 0f, 50f, AVATAR, AVATAR);
        var plate = UIKit.Panel("NamePlate", side, art, "Panels/pill", UIPalette.Plum);
        plate.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(plate), 0f, -145f, 340f, 96f);
        var label = UIKit.Label("Name", plate.Transform, "", 46f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-40f, 0f);
        return (avatar, label);
    }

    /// <summary>
    /// A row of the twelve cards, hidden until the intro shows it. Laid out from the left with a padding such that
    /// after the intro's shift the first three cards stand left, middle and right of the screen's centre.
    /// </summary>
    private static SceneObject CardRow(Transform root, UIArt art, string name, float shift)
    {
        var row = UIKit.PlaceCentre(UIKit.Node(name, root), 0f, ROW_Y, 1080f, CARD_HEIGHT);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CARD_GAP;
        layout.ChildAlignment = Alignment.MiddleLeft;
        float firstCentre = shift - (CARD_WIDTH + CARD_GAP);
        layout.Padding = new Padding(firstCentre + 540f - CARD_WIDTH / 2f, 0f, 0f, 0f);
        foreach (var stat in Enum.GetValues<MatchingSubject.ThemeStat>())
            foreach (var time in Enum.GetValues<MatchingSubject.ThemeTime>())
                Card(row, art, stat, time);
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }

    private static void Card(Transform row, UIArt art, MatchingSubject.ThemeStat stat, MatchingSubject.ThemeTime time)
    {
        string style = stat.ToString(), when = time.ToString();
        var picture = UIKit.Picture("Card-" + style + "-" + when, row, art.Get($"Themes/theme-{style}-{when}"), UIPalette.Lilac);
        picture.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(picture), 0f, 0f, CARD_WIDTH, CARD_HEIGHT);
        var card = picture.SceneObject.AddComponent<MatchingSubject>();
        card.stat = stat;
        card.time = time;
        card.textThemeID = style + "-" + when;
        card.subjectImage = picture;

        var title = UIKit.PlaceBottom(UIKit.Node("TextTheme", picture.Transform), 0f, 30f, CARD_WIDTH - 40f, 90f);
        var label = UIKit.Label("Title", title, style, 58f, Color.White, outline: UIPalette.Plum with { A = 0.8f });
        UIKit.Stretch(UIKit.RectOf(label));
        card.textTheme = title.SceneObject;
        card.subjectName = label;

        var icons = UIKit.PlaceBottom(UIKit.Node("GroupRequirements", picture.Transform), 0f, 34f, CARD_WIDTH - 40f, REQUIREMENT_ICON);
        var iconRow = icons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        iconRow.Spacing = 14f;
        iconRow.ChildAlignment = Alignment.MiddleCenter;
        foreach (string key in ItemListLayout.RequirementKeys)
        {
            var icon = UIKit.Icon(key, icons, art, "DressUp/req-" + key, REQUIREMENT_ICON, UIPalette.Gold);
            UIKit.RectOf(icon).SizeDelta = new Vector2(REQUIREMENT_ICON, REQUIREMENT_ICON);
        }
        icons.SceneObject.SetActive(false);
        card.groupRequirements = icons.SceneObject;
    }
}
