/*
 * Builds the score screen by running Panel twice with opposite sides and storing each
 * PlayerScoreInfo on the screen. Panel hangs the info block, score box and countdown box from one
 * holder, and hands their references to that component. Marker adds bare rectangles for the info
 * block's start, win and lose places. StarTrail stands apart from Build: its caller gets an
 * inactive star and switches it on.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The score reveal over the two models: no backdrop, so the models and the theme's background show; a panel
/// above each model (the player's on the left in pink, the opponent's on the right in blue) with the name box,
/// the score box and the countdown box. The name box's three places are empty marker rectangles.
/// </summary>
public static class ScreenShowScoreLayout
{
    /// <summary>
    /// Holders are 500 wide, so the left one spans -520 to -20 and the right one 20 to 520, inside
    /// the reference canvas's half width of 540.
    /// </summary>
    public const float PANEL_X = 270f;
    public const float INFO_TOP = 40f;
    public const float AVATAR = 150f;

    public static ScreenShowScore Build(Transform parent, UIArt art)
    {
        var screen = ScreenLayout.Build<ScreenShowScore>(parent, nameof(ScreenShowScore), isHideAllOtherScreen: true);
        var root = UIKit.RectOf(screen);
        screen.playerInfo = Panel(root, art, "PlayerInfo", -1f, "Duel/avatar-frame-player", "Duel/score-panel-player", UIPalette.Pink);
        screen.opponentInfo = Panel(root, art, "OpponentInfo", 1f, "Duel/avatar-frame-opponent", "Duel/score-panel-opponent", UIPalette.Sky);
        return screen;
    }

    /// <summary>One side's panel; <paramref name="side"/> is -1 on the left and 1 on the right, and the places mirror.</summary>
    private static PlayerScoreInfo Panel(RectTransform root, UIArt art, string name, float side, string ring, string box, Color colour)
    {
        var holder = UIKit.Place(UIKit.Node(name, root), side * PANEL_X, 20f, 500f, 720f);
        var info = holder.SceneObject.AddComponent<PlayerScoreInfo>();
        // Both panels get the same screen root here, not their own holder.
        info.trailParent = root;

        info.rectInfoStart = Marker(holder, "RectInfoStart", 0f, INFO_TOP);
        // The winner's place is nearer the screen's centre and lower, the loser's further out and
        // higher. On the left, where side is -1, win is x 70, top 60 and lose is x -50, top 20.
        info.rectInfoWin = Marker(holder, "RectInfoWin", -side * 70f, INFO_TOP + 20f);
        info.rectInfoLose = Marker(holder, "RectInfoLose", side * 50f, INFO_TOP - 20f);

        info.rectInfo = UIKit.Place(UIKit.Node("RectInfo", holder), 0f, INFO_TOP, 420f, 270f);
        var avatar = UIKit.Picture("Avatar", info.rectInfo, null, UIPalette.Lilac);
        avatar.RaycastTarget = false;
        // The 138 avatar at top 10 and the 150 ring at top 4 both have their centre 79 below the
        // edge, so a change to either size needs a new top.
        UIKit.Place(UIKit.RectOf(avatar), 0f, 10f, AVATAR - 12f, AVATAR - 12f);
        info.imageInfoAvatar = avatar;
        var frame = UIKit.Icon("Ring", info.rectInfo, art, ring, AVATAR, colour);
        UIKit.Place(UIKit.RectOf(frame), 0f, 4f, AVATAR, AVATAR);
        var plate = UIKit.Panel("NamePlate", info.rectInfo, art, "Panels/pill", UIPalette.Plum);
        plate.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(plate), 0f, 170f, 380f, 86f);
        info.textInfoName = UIKit.Label("Name", plate.Transform, "", 42f, Color.White);
        // Stretch resets the size, so the margin is set after it: 20 on each side, leaving 340 of
        // the plate's 380.
        UIKit.Stretch(UIKit.RectOf(info.textInfoName)).SizeDelta = new Vector2(-40f, 0f);
        var crown = UIKit.Icon("Crown", info.rectInfo, art, "Duel/crown", 110f, UIPalette.Gold);
        // A negative top lifts the crown 40 above the block's upper edge, and the sign of side
        // leans it towards the screen's centre.
        UIKit.Place(UIKit.RectOf(crown), side * -70f, -40f, 110f, 90f);
        crown.SceneObject.SetActive(false);
        info.winMarker = crown.SceneObject;

        var score = UIKit.Panel("RectScore", holder, art, box, colour);
        score.RaycastTarget = false;
        // The info block ends at 40 + 270 = 310, so the score box starts 20 below it and ends at
        // 480, ahead of the countdown at 510.
        info.rectScore = UIKit.Place(UIKit.RectOf(score), 0f, 330f, 270f, 150f);
        info.textScore = UIKit.Label("TextScore", score.Transform, "0", 96f, Color.White, outline: UIPalette.Plum with { A = 0.6f });
        UIKit.Stretch(UIKit.RectOf(info.textScore)).AnchoredPosition = new Vector2(0f, 4f);

        var wait = UIKit.Panel("RectTimeWait", holder, art, "Panels/pill", UIPalette.Plum);
        wait.RaycastTarget = false;
        info.rectTimeWait = UIKit.Place(UIKit.RectOf(wait), 0f, 510f, 280f, 110f);
        var watch = UIKit.Icon("Stopwatch", wait.Transform, art, "Duel/stopwatch", 96f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(watch), -80f, 2f, 96f, 96f);
        info.textTimeWait = UIKit.Label("TextTimeWait", wait.Transform, "0:03", 64f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(info.textTimeWait), 40f, 0f, 170f, 100f);
        // The countdown starts hidden, with "0:03" only as its first text.
        wait.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>
    /// The size matches RectInfo's, so the block can take a marker's place without resizing.
    /// </summary>
    private static RectTransform Marker(Transform holder, string name, float x, float top) =>
        UIKit.Place(UIKit.Node(name, holder), x, top, 420f, 270f);

    /// <summary>The star that flies an item's points: the star over a trail of sparks left where it has been.</summary>
    public static SceneObject StarTrail(Transform parent, UIArt art)
    {
        var star = UIKit.PlaceCentre(UIKit.Node("StarTrail", parent), 0f, 0f, 100f, 100f);
        var sparks = star.SceneObject.AddComponent<ParticleEmitter>();
        sparks.Sprite = art.Get("Effects/spark");
        sparks.BurstCount = 0;
        // With lifetimes of at most 0.45 seconds, 70 a second keeps about 32 sparks alive at the
        // peak.
        sparks.RatePerSecond = 70f;
        sparks.Loop = true;
        sparks.PlayOnEnable = true;
        // In local space the sparks would move along with the star and leave no trail.
        sparks.SimulateInWorld = true;
        sparks.LifetimeRange = new Vector2(0.25f, 0.45f);
        sparks.SpeedRange = new Vector2(20f, 90f);
        sparks.SizeRange = new Vector2(20f, 38f);
        sparks.EndSizeScale = 0.2f;
        star.SceneObject.AddComponent<CanvasParticles>();
        var picture = UIKit.Icon("Star", star, art, "Effects/star-trail", 110f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(picture), 0f, 0f, 110f, 110f);
        star.SceneObject.SetActive(false);
        return star.SceneObject;
    }
}
