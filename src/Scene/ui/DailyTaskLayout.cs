/*
 * Builds the daily task screen under a given parent and returns it with its fields filled. Build
 * lays a shade, then a card that stops above the tab bar, and hangs the header, the timer, the
 * task rows and the bonus box on that card. Row and Bonus each make all the looks their part can
 * have, stacked in the same place, and hide those that don't apply at the start. The texts set
 * here, such as "0" and "00:00:00", are starting values, and showing live progress is left to the
 * screen and its row views.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The daily tasks over the shaded main menu: the player's avatar and gold, the time left until the next day's
/// tasks, the three task rows, and the bonus for claiming them all.
/// </summary>
public static class DailyTaskLayout
{
    /// <summary>
    /// The bonus bar's starting text, "0/3", repeats this number by hand, and the rows share the
    /// card's height with the bonus box, so a change here affects both.
    /// </summary>
    public const int ROWS = 3;
    public const float ROW_TOP = 410f;
    public const float ROW_HEIGHT = 240f;
    public const float ROW_GAP = 26f;
    public const float ROW_WIDTH = 920f;

    public static ScreenDailyTask Build(Transform parent, UIArt art)
    {
        // The other screens are left showing because this one is a card over the menu, with the
        // shade between them.
        var screen = ScreenLayout.Build<ScreenDailyTask>(parent, nameof(ScreenDailyTask), isHideAllOtherScreen: false);
        var root = screen.Transform;
        // The shade takes the taps on the menu behind, tab bar included, so the close button is the way back.
        var shade = UIKit.Fill("Shade", root, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(shade));
        var card = UIKit.Panel("Card", root, art, "Panels/popup-frame", UIPalette.WarmWhite);
        AboveTabs(UIKit.RectOf(card), 40f, 60f);
        var body = card.Transform;
        PopupLayout.Ribbon(body, art, "Daily Tasks", 760f, -40f);
        screen.btnClose = PopupLayout.CloseButton(body, art);

        var avatar = UIKit.Picture("Avatar", body, null, UIPalette.Lilac);
        avatar.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(avatar), -320f, 110f, 150f, 150f);
        var ring = UIKit.Icon("Ring", avatar.Transform, art, "Marks/outline-ring", 150f, UIPalette.Clear);
        UIKit.Stretch(UIKit.RectOf(ring));
        screen.iconAvatar = avatar;
        (screen.goldText, _) = GoldCounterLayout.Build(body, art, 200f, 130f);

        var timer = UIKit.Panel("Timer", body, art, "Panels/pill", UIPalette.Plum);
        timer.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(timer), 0f, 282f, 640f, 88f);
        var caption = UIKit.Label("Caption", timer.Transform, "New tasks in", 40f, Color.White, TextAlignment.Right);
        UIKit.PlaceCentre(UIKit.RectOf(caption), -125f, 0f, 340f, 80f);
        screen.textTime = UIKit.Label("TextTime", timer.Transform, "00:00:00", 48f, UIPalette.Gold, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(screen.textTime), 170f, 0f, 230f, 80f);

        // Rows are added from the top down, so an index in listTaskView is also the row's position
        // on the card.
        for (int i = 0; i < ROWS; i++) screen.listTaskView.Add(Row(body, art, i));
        Bonus(screen, body, art);
        return screen;
    }

    /// <summary>Fills the screen from the top down to the tab bar's top, less <paramref name="side"/> and <paramref name="top"/>.</summary>
    private static void AboveTabs(RectTransform rect, float side, float top)
    {
        // Keeps a gap of 20 units between the card and the tab bar.
        float bottom = BottomTabsLayout.HEIGHT + 20f;
        // With the anchors on the parent's corners, the size given is a difference from the
        // parent's. A side of 40 makes the card 80 narrower, and its height loses the top and
        // bottom margins together.
        rect.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * side, -(top + bottom)));
        // The margins differ, so the centre moves by half their difference. The top edge then ends
        // exactly "top" below the parent's, and the bottom edge "bottom" above it; without this
        // shift both margins would be equal.
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
    }

    /// <summary>One task: its text and gold on the left, its bar, claim button or claimed mark on the right.</summary>
    private static DailyTaskView Row(Transform body, UIArt art, int index)
    {
        var panel = UIKit.Panel("Task" + index, body, art, "Panels/panel", UIPalette.WarmWhite);
        // The tops fall at 410, 676 and 942, each row's height plus the gap after the last, so the
        // third row ends at 1182.
        UIKit.Place(UIKit.RectOf(panel), 0f, ROW_TOP + index * (ROW_HEIGHT + ROW_GAP), ROW_WIDTH, ROW_HEIGHT);
        panel.RaycastTarget = false;
        var row = panel.SceneObject.AddComponent<DailyTaskView>();
        var cell = panel.Transform;

        row.textTaskInfo = UIKit.Label("TextTaskInfo", cell, "", 44f, UIPalette.Plum, TextAlignment.Left);
        UIKit.Place(UIKit.RectOf(row.textTaskInfo), -150f, 28f, 560f, 120f);
        var coin = UIKit.Icon("Coin", cell, art, "Coins/coin", 64f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(coin), -395f, 152f, 64f, 64f);
        row.textGoldReward = UIKit.Label("TextGoldReward", cell, "0", 44f, UIPalette.Primary, TextAlignment.Left);
        UIKit.Place(UIKit.RectOf(row.textGoldReward), -250f, 152f, 220f, 64f);

        // The right column shows one of three: the bar, the claim button, the claimed mark.
        var progress = UIKit.Place(UIKit.Node("Progress", cell), 300f, 92f, 260f, 56f);
        (_, row.progressFillImage, row.textProgress) = MeterLayout.Build(progress, art, 38f);
        // The holder of the whole bar is kept, not just its fill, so that the bar and its text can
        // be hidden together when the claim button or the mark takes their place.
        row.progressObj = progress.SceneObject;
        row.btnClaim = UIKit.Button("BtnClaim", cell, art, ButtonColour.Green, "CLAIM", 46f);
        UIKit.Place(UIKit.RectOf(row.btnClaim), 300f, 50f, 250f, 140f);
        var tick = UIKit.Icon("ClaimedTick", cell, art, "Icons/check", 96f, UIPalette.Green);
        UIKit.Place(UIKit.RectOf(tick), 300f, 36f, 96f, 96f);
        row.claimedTickObj = tick.SceneObject;
        var claimed = UIKit.Label("Claimed", cell, "<b>Claimed</b>", 40f, UIPalette.Green);
        UIKit.Place(UIKit.RectOf(claimed), 300f, 138f, 250f, 60f);
        row.claimedObj = claimed.SceneObject;
        // A new row starts as an unfinished task, with just the bar left showing. The tick and the
        // word "Claimed" are separate objects, so both have to be switched for the claimed look.
        foreach (var obj in new[] { row.btnClaim.SceneObject, row.claimedTickObj, row.claimedObj }) obj.SetActive(false);
        return row;
    }

    /// <summary>The bonus: the gift and its gold on the left, the bar of claimed tasks that becomes its claim button.</summary>
    private static void Bonus(ScreenDailyTask screen, Transform body, UIArt art)
    {
        var panel = UIKit.Panel("Bonus", body, art, "Panels/panel", UIPalette.WarmWhite);
        UIKit.PlaceBottom(UIKit.RectOf(panel), 0f, 70f, ROW_WIDTH, 330f);
        panel.RaycastTarget = false;
        var area = panel.Transform;
        var title = UIKit.Label("Title", area, "<b>Claim every task</b>", 48f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(title), 120f, 30f, 600f, 70f);

        var halo = UIKit.Icon("EffectRewardAllTask", area, art, "Chest/halo", 300f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(halo), -300f, 0f, 300f, 300f);
        // The glow behind the gift starts hidden, as does the tick over it, since no reward is
        // ready or taken when the screen is built.
        halo.SceneObject.SetActive(false);
        screen.effectRewardAllTask = halo.SceneObject;
        var gift = UIKit.Icon("Gift", area, art, "Gift/gift-box", 210f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(gift), -300f, 10f, 210f, 210f);
        var tick = UIKit.Icon("AllTaskRewardTick", area, art, "Icons/check", 110f, UIPalette.Green);
        UIKit.PlaceCentre(UIKit.RectOf(tick), -240f, -60f, 110f, 110f);
        tick.SceneObject.SetActive(false);
        screen.allTaskRewardTick = tick.SceneObject;

        var coin = UIKit.Icon("Coin", area, art, "Coins/coin", 80f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(coin), -20f, 110f, 80f, 80f);
        screen.textGoldReward = UIKit.Label("TextGoldReward", area, "0", 60f, UIPalette.Primary, TextAlignment.Left);
        UIKit.Place(UIKit.RectOf(screen.textGoldReward), 140f, 110f, 220f, 80f);

        var bar = UIKit.Place(UIKit.Node("BtnAllTaskReward", area), 120f, 214f, 560f, 72f);
        var (track, fill, text) = MeterLayout.Build(bar, art, 44f);
        // The button sits on the meter's track, not on the node named BtnAllTaskReward that holds
        // the meter, so code that looks the button up by that node won't find it there.
        screen.btnAllTaskReward = track.SceneObject.AddComponent<Button>();
        screen.btnAllTaskReward.Transition = SelectableTransition.Scale;
        screen.progressFillImage = fill;
        screen.progressText = text;
        text.Text = "0/3";
        var note = UIKit.Label("TextNewTask", area, "<b>New tasks tomorrow!</b>", 44f, UIPalette.Green);
        // Same position and size as the bonus bar, so the note is meant to replace the bar;
        // showing both would print one text over the other.
        UIKit.Place(UIKit.RectOf(note), 120f, 214f, 560f, 72f);
        note.SceneObject.SetActive(false);
        screen.textNewTaskObj = note.SceneObject;
    }
}
