/*
 * Builds the rank badge as two nested nodes: a holder that fixes its place in the menu, and a
 * stretched child that carries the pictures and is handed over as the badge's tweenRect. The title
 * starts empty and the holder inactive, so BadgeRankUp gets a complete but blank badge.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;

namespace StyleDuel.Scene.UI;

/// <summary>The rank badge under the menu's profile: the rank emblem, the title and the bar to the next title.</summary>
public static class BadgeRankUpLayout
{
    public const float WIDTH = 330f;
    public const float HEIGHT = 130f;

    /// <summary>The badge at (<paramref name="x"/>, <paramref name="top"/>); hidden until rank-ups are switched on.</summary>
    public static BadgeRankUp Build(Transform main, UIArt art, float x, float top)
    {
        var holder = UIKit.Place(UIKit.Node("BadgeRankUp", main), x, top, WIDTH, HEIGHT);
        var badge = holder.SceneObject.AddComponent<BadgeRankUp>();
        // A tween on this child leaves the holder's own position and size alone.
        var pulse = UIKit.Stretch(UIKit.Node("TweenRect", holder));
        badge.tweenRect = pulse;
        var pill = UIKit.Panel("Pill", pulse, art, "Panels/pill", UIPalette.Primary);
        pill.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(pill), 20f, 10f, WIDTH - 40f, 80f);
        var emblem = UIKit.Icon("Emblem", pulse, art, "RankUp/badge", 120f, UIPalette.Gold);
        // The centre lands at -115, so the emblem spans -175 to -55: it overlaps the pill's left
        // end at -125 and reaches 10 past the holder.
        UIKit.Place(UIKit.RectOf(emblem), -WIDTH / 2f + 50f, -5f, 120f, 120f);
        badge.textTitle = UIKit.Label("Title", pill.Transform, "", 36f, Color.White);
        var title = UIKit.Stretch(UIKit.RectOf(badge.textTitle));
        // The 290 wide pill leaves the title 190; moved right by 40, it keeps 90 free for the
        // emblem and 10 at the right end.
        title.SizeDelta = new Vector2(-100f, 0f);
        title.AnchoredPosition = new Vector2(40f, 0f);

        var row = UIKit.Place(UIKit.Node("Bar", pulse), 40f, 92f, WIDTH - 100f, 34f);
        var (group, fill) = ProgressBarLayout.Bar("BarProgress", row, art, UIPalette.Gold);
        badge.barProgress = group;
        badge.barBlueRect = fill;

        badge.appearFx = ProgressBarLayout.Sparkles(pulse, art, 320f);
        holder.SceneObject.SetActive(false);
        return badge;
    }
}
