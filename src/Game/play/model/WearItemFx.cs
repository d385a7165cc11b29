using System.Numerics;
using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The sparkle burst over a newly worn item, fitted to the item's picture: the effect's shape takes the
/// picture's size, and smaller pictures get smaller and fewer sparkles than the reference shape.
/// </summary>
public sealed class WearItemFx : _BaseBehaviour
{
    public const float MIN_SIZE = 0.05f, MAX_SIZE = 0.2f;
    public const int MIN_BURST = 20, MAX_BURST = 40;
    public const float LIFETIME = 0.6f;
    public const float RETURN_DELAY = 2f;

    /// <summary>The renderer the burst is fitted to.</summary>
    public SpriteRenderer? spriteRender;

    /// <summary>The emission shape's size in world units; the template's is the reference size.</summary>
    public Vector2 shapeScale = new(2f, 2f);

    /// <summary>The picture of one sparkle.</summary>
    public Sprite? sparkle;

    public float startSizeMultiplier = MAX_SIZE;

    public int burstCount = MAX_BURST;

    // Every item put on plays a burst of up to forty sparkles, so a finished sparkle waits here for the next burst.
    private readonly Stack<SpriteRenderer> m_IdleSparkles = new();

    public void PlayFitSprite()
    {
        if (spriteRender is null || spriteRender.IsDestroyed) return;
        var bounds = spriteRender.Bounds;
        Transform.Position = spriteRender.Transform.Position;
        var size = new Vector2(bounds.Width, bounds.Height);
        var reference = shapeScale;
        shapeScale = size;
        float ratio = FitRatio(size, reference);
        startSizeMultiplier = MIN_SIZE + (MAX_SIZE - MIN_SIZE) * ratio;
        burstCount = (int)(MIN_BURST + (MAX_BURST - MIN_BURST) * ratio);
        Emit();
    }

    /// <summary>Plays once over <paramref name="renderer"/> and goes back to the pool 2 seconds later.</summary>
    public void PlayFitSpriteThenDestroy(SpriteRenderer renderer)
    {
        spriteRender = renderer;
        PlayFitSprite();
        Tweens.DelayedCall(RETURN_DELAY, () =>
        {
            if (!SceneObject.IsDestroyed) PrefabHelper.Destroy(SceneObject);
        }).SetRealTime();
    }

    /// <summary>
    /// The picture's area over the reference shape's, clamped to 0..1. A reference of no area (a shape scaled to
    /// zero) would divide by zero, so any picture then counts as full size.
    /// </summary>
    public static float FitRatio(Vector2 size, Vector2 reference)
    {
        float area = reference.X * reference.Y;
        if (!(area > 0f)) return 1f;
        return Math.Clamp(size.X * size.Y / area, 0f, 1f);
    }

    private void Emit()
    {
        if (sparkle is null) return;
        var random = UniformGenerator.Shared;
        for (int i = 0; i < burstCount; i++)
        {
            var render = TakeSparkle();
            var obj = render.SceneObject;
            obj.Transform.LocalPosition = new Vector3((random.Value() - 0.5f) * shapeScale.X, (random.Value() - 0.5f) * shapeScale.Y, 0f);
            render.Sprite = sparkle;
            render.SortingLayerName = spriteRender?.SortingLayerName ?? SortingLayers.Default;
            render.SortingOrder = 999;
            float scale = startSizeMultiplier / MathF.Max(0.01f, sparkle.WorldSize.X) * (0.5f + random.Value());
            obj.Transform.LocalScale = Vector3.Zero;
            float delay = random.Value() * 0.3f;
            Tweens.Sequence().SetOwner(obj).SetDelay(delay)
                .Append(obj.Transform.TweenScale(scale, LIFETIME * 0.4f))
                .Append(Tweens.To(() => render.Alpha, value => render.Alpha = value, 0f, LIFETIME * 0.6f))
                .AppendCallback(() => RestSparkle(render));
        }
    }

    /// <summary>A sparkle of an earlier burst that has finished, else a new one.</summary>
    private SpriteRenderer TakeSparkle()
    {
        while (m_IdleSparkles.Count > 0)
        {
            var idle = m_IdleSparkles.Pop();
            if (idle.IsDestroyed) continue;
            idle.Color = Color.White;
            idle.SceneObject.SetActive(true);
            return idle;
        }
        return new SceneObject("Sparkle", Transform).AddComponent<SpriteRenderer>();
    }

    private void RestSparkle(SpriteRenderer render)
    {
        if (render.IsDestroyed) return;
        render.SceneObject.SetActive(false);
        m_IdleSparkles.Push(render);
    }
}
