using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The pieces the progression widgets share: a bar whose fill slides in from the left under the track's mask,
/// inside a canvas group that fades the whole bar, and the sparkle burst played when a rank or a city is reached.
/// </summary>
public static class ProgressBarLayout
{
    /// <summary>A bar filling its parent: the group that fades it and the fill that slides (empty until set).</summary>
    public static (CanvasGroup Group, RectTransform Fill) Bar(string name, Transform parent, UIArt art, Color fill)
    {
        var holder = UIKit.Stretch(UIKit.Node(name, parent));
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        var track = UIKit.Panel("Track", holder, art, "Panels/progress-track", UIPalette.Plum with { A = 0.6f });
        track.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(track));
        var window = UIKit.Stretch(UIKit.Node("Mask", track.Transform), 6f);
        window.SceneObject.AddComponent<RectMask>();
        var bar = UIKit.Panel("Fill", window, art, "Panels/progress-fill", fill);
        bar.RaycastTarget = false;
        return (group, UIKit.Stretch(UIKit.RectOf(bar)));
    }

    /// <summary>A burst of sparkles around the parent's middle, still until played.</summary>
    public static ParticleEmitter Sparkles(Transform parent, UIArt art, float spread)
    {
        var node = UIKit.PlaceCentre(UIKit.Node("AppearFx", parent), 0f, 0f, 10f, 10f);
        var emitter = node.SceneObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = art.Get("Icons/sparkle");
        emitter.BurstCount = 18;
        emitter.Duration = 0.2f;
        emitter.LifetimeRange = new Vector2(0.5f, 0.9f);
        emitter.SpeedRange = new Vector2(spread * 0.8f, spread * 1.6f);
        emitter.SizeRange = new Vector2(34f, 60f);
        emitter.EndSizeScale = 0.2f;
        emitter.MaxSpin = 180f;
        if (emitter.Sprite is null) emitter.StartColorA = emitter.StartColorB = UIPalette.Gold;
        node.SceneObject.AddComponent<CanvasParticles>();
        return emitter;
    }
}
