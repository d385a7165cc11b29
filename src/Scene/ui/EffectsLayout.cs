/*
 * Builds the effects canvas and the objects that its groups work with. Build makes one safe area
 * and passes it to a method per effect, each of which adds a full-size holder with its group
 * component, then stores the star template in the hub it was given. Nothing is played here: the
 * methods set the sizes, ranges and templates, and the groups' own code does the rest.
 */
using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The canvas over every layout that carries what flies and pops above the screens: the coins, the confetti, the
/// toast, and the score reveal's star, kept here hidden as the template its flying copies are made from.
/// Nothing on it takes the pointer.
/// </summary>
public static class EffectsLayout
{
    public const int SORT_ORDER = 50;
    public const int CONFETTI_BURSTS = 6;

    public static void Build(UIArt art, GamePlayGroup hub)
    {
        var safe = OverlayCanvas.SafeArea(OverlayCanvas.Build("EffectsCanvas", SORT_ORDER, isTakesPointer: false));

        Confetti(safe, art);
        Coins(safe, art);
        Toast(safe, art);
        hub.prefabStarTrail = ScreenShowScoreLayout.StarTrail(safe, art);
    }

    private static void Coins(Transform parent, UIArt art)
    {
        var holder = UIKit.Stretch(UIKit.Node(nameof(EffectCoinGroup), parent));
        var group = holder.SceneObject.AddComponent<EffectCoinGroup>();
        // In canvas units: a burst a little wider than the coins themselves.
        group.spawnRadius = 160f;
        var coin = UIKit.Icon("Coin", holder, art, "Coins/coin", 110f, UIPalette.Gold);
        coin.SceneObject.SetActive(false);
        group.coinTemplate = coin.SceneObject;
        // These two are bare points that mark where coins start and where they land. The landing
        // point set here is just a starting place near the top right.
        group.coinMoveFromT = UIKit.PlaceCentre(UIKit.Node("CoinFrom", holder), 0f, 0f, 10f, 10f);
        group.coinMoveToT = UIKit.Place(UIKit.Node("CoinTo", holder), 300f, 100f, 10f, 10f);
    }

    private static void Confetti(Transform parent, UIArt art)
    {
        var holder = UIKit.Stretch(UIKit.Node(nameof(ConfettiGroup), parent));
        var group = holder.SceneObject.AddComponent<ConfettiGroup>();
        group.areaX = new Vector2(-380f, 380f);
        group.areaY = new Vector2(-150f, 650f);
        // The bursts have an area of 760 by 800 units to share, so a much larger distance between
        // them would leave no room for six.
        group.radiusNoOverlap = 320f;
        for (int i = 0; i < CONFETTI_BURSTS; i++)
        {
            var burst = UIKit.Node("Burst" + i.ToString(CultureInfo.InvariantCulture), holder);
            burst.SizeDelta = new Vector2(10f, 10f);
            var emitter = burst.SceneObject.AddComponent<ParticleEmitter>();
            emitter.Sprite = art.Get("Effects/confetti-" + i.ToString(CultureInfo.InvariantCulture));
            emitter.BurstCount = 36;
            emitter.Duration = 0.2f;
            emitter.LifetimeRange = new Vector2(1.2f, 2f);
            emitter.SpeedRange = new Vector2(350f, 950f);
            emitter.SizeRange = new Vector2(28f, 46f);
            emitter.EndSizeScale = 0.9f;
            // A piece shot straight up at the top speed of 950 stops after about 0.86 seconds,
            // some 410 units up. The shortest life is 1.2 seconds, so every piece is seen falling
            // before it goes.
            emitter.Gravity = new Vector2(0f, -1100f);
            emitter.MaxSpin = 420f;
            // A missing picture leaves the sprite null, and the burst then gets a plain colour of
            // its own. With a picture the colours are left alone, so as not to tint it.
            if (emitter.Sprite is null) emitter.StartColorA = emitter.StartColorB = ConfettiColour(i);
            burst.SceneObject.AddComponent<CanvasParticles>();
        }
    }

    private static void Toast(Transform parent, UIArt art)
    {
        var holder = UIKit.Stretch(UIKit.Node(nameof(ToastGroup), parent));
        holder.SceneObject.AddComponent<ToastGroup>();
        var toast = UIKit.Panel(nameof(ToastNotify), holder, art, "Panels/pill", UIPalette.Plum);
        toast.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(toast), 0f, 0f, 760f, 110f);
        var label = UIKit.Label("Text", toast.Transform, "", 44f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-60f, 0f);
        // Added after the label, so the text is already in place below it. No field is set here,
        // unlike in the other groups.
        toast.SceneObject.AddComponent<ToastNotify>();
    }

    /// <summary>
    /// The remainder keeps any further burst within the list: burst 6 would be pink again, like
    /// burst 0.
    /// </summary>
    private static Color ConfettiColour(int i) => (i % 6) switch
    {
        0 => UIPalette.Pink,
        1 => UIPalette.Sky,
        2 => UIPalette.Gold,
        3 => UIPalette.Mint,
        4 => UIPalette.Lilac,
        _ => UIPalette.Hex(0xF59A4A),
    };
}
