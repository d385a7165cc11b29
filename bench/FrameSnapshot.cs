using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Scene;
using StyleDuel.Scene.Gallery;

namespace StyleDuel.Bench;

/// <summary>
/// What one frame of a scene draws, taken from its draw list on the headless host: every quad, fan, text run and
/// clip with its place, picture, colour and size, so bare raylib can draw the same again in a loop.
/// </summary>
internal sealed class FrameSnapshot
{
    public record struct Shape(DrawCommandKind Kind, Vector2[] Points, Vector2[] Uvs, int Texture, Color Color, string Text, float Size, Rect Clip, bool HasClip);

    public List<Shape> Shapes { get; } = new();

    /// <summary>The pictures the shapes use, by index.</summary>
    public List<ITextureSource> Textures { get; } = new();

    public int QuadCount => Shapes.Count(s => s.Kind is DrawCommandKind.Quad or DrawCommandKind.Fan);

    public int TextRunCount => Shapes.Count(s => s.Kind == DrawCommandKind.Text);

    /// <summary>Runs the gallery headless for <paramref name="frames"/> frames on a 540 x 960 screen and keeps its last frame.</summary>
    public static FrameSnapshot OfGallery(int frames) => Of(GalleryScene.Load, frames);

    /// <summary>
    /// Runs the game headless from its start for <paramref name="frames"/> frames, which leaves it on the main menu,
    /// and keeps its last frame; the game quits afterwards.
    /// </summary>
    public static FrameSnapshot OfMainMenu(int frames) => Of(world => GameScene.Load(world), frames);

    private static FrameSnapshot Of(Action<World> load, int frames) => OfScene(load, host => host.StepFrames(frames));

    /// <summary>Loads a scene on a headless 540 x 960 screen, lets <paramref name="run"/> drive it, and keeps the frame it then draws.</summary>
    public static FrameSnapshot OfScene(Action<World> load, Action<HeadlessHost> run)
    {
        AppServices.ScreenWidth = 540;
        AppServices.ScreenHeight = 960;
        var host = new HeadlessHost();
        load(host.World);
        run(host);
        DrawList list = FrameDrawer.Of(host.World).Build(540, 960);
        var snapshot = new FrameSnapshot();
        foreach (DrawCommand command in list.Commands)
        {
            Vector2[] points = list.VerticesOf(command).ToArray().Select(v => v.Position).ToArray();
            Vector2[] uvs = list.VerticesOf(command).ToArray().Select(v => v.Uv).ToArray();
            string text = command.Kind == DrawCommandKind.Text
                ? string.Concat(list.GlyphsOf(command).ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)))
                : "";
            if (command.Kind == DrawCommandKind.Text && list.GlyphsOf(command).Length > 0)
            {
                points = [list.GlyphsOf(command)[0].Origin];
            }
            snapshot.Shapes.Add(new Shape(command.Kind, points, uvs, snapshot.IndexOf(command.Texture), command.Color, text,
                command.PixelSize, command.Clip, command.HasClip));
        }
        host.World.SendQuit();
        return snapshot;
    }

    private int IndexOf(ITextureSource? texture)
    {
        if (texture is null)
        {
            return -1;
        }
        int index = Textures.IndexOf(texture);
        if (index < 0)
        {
            Textures.Add(texture);
            index = Textures.Count - 1;
        }
        return index;
    }
}
