using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Bench;

/// <summary>
/// The stand-in for a busy screen until the gallery exists: sprites spread over the view, some rotated,
/// from a few textures, and lines of text. Both sides of the window benchmark draw exactly this.
/// </summary>
internal sealed class WindowBenchScene
{
    public const int SpriteCount = 400;
    public const int TextRunCount = 40;
    public const float TextSize = 28f;
    public const string Line = "Glam night: 1,250 gold";

    public WindowBenchScene()
    {
        for (int i = 0; i < 4; i++)
        {
            var texture = new Texture(128, 128, "bench " + i);
            var tint = new Color(0.4f + 0.15f * i, 0.9f - 0.2f * i, 0.6f, 1f);
            for (int y = 0; y < 128; y++)
            {
                for (int x = 0; x < 128; x++)
                {
                    texture.SetPixel(x, y, ((x / 16 + y / 16) % 2 == 0) ? tint : Color.White);
                }
            }
            Textures.Add(texture);
        }
        for (int i = 0; i < SpriteCount; i++)
        {
            // Positions in view pixels of the 540 x 960 window, y up.
            Sprites.Add((new Vector2(30f + (i * 37) % 480, 30f + (i * 53) % 900), (i % 7) * 15f, Textures[i % Textures.Count]));
        }
        for (int i = 0; i < TextRunCount; i++)
        {
            TextOrigins.Add(new Vector2(20f + (i % 2) * 250f, 940f - i * 23f));
        }
    }

    public List<Texture> Textures { get; } = new();

    /// <summary>Centre in view pixels (y up), rotation in degrees, picture; each sprite is 64 x 64 pixels.</summary>
    public List<(Vector2 Centre, float Rotation, Texture Texture)> Sprites { get; } = new();

    /// <summary>Top-left corner of each text line in view pixels (y up).</summary>
    public List<Vector2> TextOrigins { get; } = new();

    /// <summary>Builds the scene in a world: a camera at 100 pixels per unit and one sprite renderer per sprite.</summary>
    public void Build(World world)
    {
        AppServices.ScreenWidth = 540;
        AppServices.ScreenHeight = 960;
        var camera = SceneObject.Create(world, "camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = new Color(0.1f, 0.1f, 0.15f);
        foreach ((Vector2 centre, float rotation, Texture texture) in Sprites)
        {
            var renderer = SceneObject.Create(world, "sprite").AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(texture, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), pixelsPerUnit: 200f);
            renderer.Transform.LocalPosition = new Vector3((centre.X - 270f) / 100f, (centre.Y - 480f) / 100f, 0f);
            renderer.Transform.LocalRotation = rotation;
        }
        FrameDrawer.Of(world).Add(new BenchTextPass(this));
    }
}
