using System.Numerics;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Scene.Model;

/// <summary>The wear sparkle's template: inactive, with a four-pointed star drawn in code as its sparkle.</summary>
public static class WearItemFxLayout
{
    public const int STAR_SIZE = 32;

    public static WearItemFx Build(Transform? parent = null)
    {
        var obj = new SceneObject(nameof(WearItemFx), parent);
        obj.SetActive(false);
        var fx = obj.AddComponent<WearItemFx>();
        fx.sparkle = new Sprite(Star(), "sparkle");
        return fx;
    }

    /// <summary>A soft white star: two thin crossed diamonds with a glow at the centre.</summary>
    private static Texture Star()
    {
        var texture = new Texture(STAR_SIZE, STAR_SIZE, "sparkle");
        float half = (STAR_SIZE - 1) / 2f;
        for (int y = 0; y < STAR_SIZE; y++)
        {
            for (int x = 0; x < STAR_SIZE; x++)
            {
                var p = new Vector2(MathF.Abs(x - half), MathF.Abs(y - half)) / half;
                float arms = MathF.Max(1f - (p.X * 6f + p.Y), 1f - (p.Y * 6f + p.X));
                float glow = 1f - p.Length() * 2.2f;
                float alpha = Math.Clamp(MathF.Max(arms, glow), 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 0.97f, 0.85f, alpha));
            }
        }
        return texture;
    }
}
