/*
 * Replays a frame's draw commands through raylib, in list order, so later commands paint over
 * earlier ones. Draw stores the frame's view mapping, sets the starting clip and hands each
 * command to the function for its kind. Quads and fans share one begin and end pair for texture
 * and material, while text goes through the font cache glyph by glyph. The texture, font and
 * shader caches live as long as the renderer and are released with it.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> in order, one short function per command kind, the way a raylib
/// example would. Everything is clipped to the letterboxed viewport.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts = new();
    private readonly ShaderCache _shaders = new();
    private readonly FontLibrary _fontLibrary;
    /// <summary>
    /// Set at the start of each Draw and read by the helpers, so they give right positions only
    /// while a Draw is under way.
    /// </summary>
    private ViewMapping _map;

    /// <summary>
    /// Compiling shaders needs a live GL context, so construct this after the window has opened.
    /// The font library belongs to the caller and is not disposed here.
    /// </summary>
    public DrawListRenderer(FontLibrary fontLibrary)
    {
        _fontLibrary = fontLibrary;
        _shaders.CompileAll();
    }

    public int TextureUploads => _textures.Uploads;

    public void Draw(DrawList list, ViewMapping map)
    {
        _map = map;
        Rlgl.DisableBackfaceCulling(); // mirrored sprites (negative scale) wind the other way
        SetClip(list.CurrentClip);
        _textures.Prepare(list);
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command, list.VerticesOf(command));
                    break;
                case DrawCommandKind.Fan:
                    DrawFan(command, list.VerticesOf(command));
                    break;
                case DrawCommandKind.Text:
                    DrawTextRun(command, list.GlyphsOf(command));
                    break;
                case DrawCommandKind.PushClip:
                case DrawCommandKind.PopClip:
                    // Push and pop are handled alike because each command carries the clip to
                    // apply from here on, so no stack is kept. A command without a clip opens the
                    // whole view again.
                    SetClip(command.HasClip ? command.Clip : new Rect(0f, 0f, map.ViewWidth, map.ViewHeight));
                    break;
                default:
                    throw new InvalidOperationException($"the window cannot draw {command.Kind} commands");
            }
        }
        EndScissorMode();
        _textures.EndFrame();
        _fonts.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _shaders.Dispose();
    }

    private void DrawQuad(in DrawCommand command, ReadOnlySpan<DrawVertex> v)
    {
        if (!BeginTexturedShape(command, out bool shaded))
        {
            return;
        }
        Rlgl.Begin(DrawMode.Quads);
        SetColor(command.Color);
        for (int i = 0; i < 4; i++)
        {
            Vertex(v[i]);
        }
        Rlgl.End();
        EndTexturedShape(shaded);
    }

    private void DrawFan(in DrawCommand command, ReadOnlySpan<DrawVertex> v)
    {
        if (!BeginTexturedShape(command, out bool shaded))
        {
            return;
        }
        // A fan of n corners makes n - 2 triangles of three vertices: 6 corners need 12. Room is
        // checked before Begin so that the batch is not drawn out halfway through the shape.
        Rlgl.CheckRenderBatchLimit((v.Length - 2) * 3);
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(command.Color);
        // Every triangle shares corner 0: five corners give (0,1,2), (0,2,3) and (0,3,4).
        for (int i = 1; i + 1 < v.Length; i++)
        {
            Vertex(v[0]);
            Vertex(v[i]);
            Vertex(v[i + 1]);
        }
        Rlgl.End();
        EndTexturedShape(shaded);
    }

    private void DrawTextRun(in DrawCommand command, ReadOnlySpan<GlyphPlacement> glyphs)
    {
        FontStyle style = _fontLibrary.Get(command.FontStyle);
        float drawSize = command.PixelSize * _map.Scale;
        // Atlases are rasterised in real pixels (view pixels), then drawn at the screen units they cover.
        int pixelSize = (int)MathF.Round(command.PixelSize);
        Font font = _fonts.Get(style.Face, pixelSize, out int baseSize);
        // The ascent must match the one raylib built into the atlas, or the baseline shifts. With
        // ascent 0.93, base size 28 and draw size 14, 26.04 is cut to 26 and scaled by 0.5 to 13.
        float ascent = style.Face.FileData.IsEmpty
            ? style.Face.Ascent * drawSize
            : (int)(style.Face.Ascent * baseSize) * (drawSize / baseSize); // raylib truncates the ascent of its atlas
        bool exact = baseSize == pixelSize;
        if (style.OutlineWidth > 0f)
        {
            // Thin outlines are held to at least one screen unit: 0.02 of size 28 is 0.56, drawn
            // as 1.
            float width = MathF.Max(1f, style.OutlineWidth * drawSize);
            // The text's own alpha scales the outline's, so both fade together: 0.5 times 0.8
            // gives 0.4.
            RaylibColor outline = ToRaylib(style.OutlineColor with { A = style.OutlineColor.A * command.Color.A });
            // The outline is eight copies of the run, shifted in 45 degree steps. They go first,
            // so the fill drawn afterwards covers their middle.
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle) * width, MathF.Sin(angle) * width);
                DrawGlyphs(font, glyphs, style.Face, drawSize, ascent, offset, exact, outline);
            }
        }
        DrawGlyphs(font, glyphs, style.Face, drawSize, ascent, Vector2.Zero, exact, ToRaylib(command.Color));
    }

    private void DrawGlyphs(Font font, ReadOnlySpan<GlyphPlacement> glyphs, FontFace face, float drawSize, float ascent,
        Vector2 offset, bool snap, RaylibColor color)
    {
        foreach (GlyphPlacement glyph in glyphs)
        {
            _fonts.Need(face, glyph.Codepoint);
            // raylib places a glyph by the top of its line, so the ascent is taken off the
            // origin's y.
            Vector2 position = _map.ToScreen(glyph.Origin) + offset - new Vector2(0f, ascent);
            if (snap)
            {
                // On whole pixels an atlas drawn at its own size maps texel to pixel: no blur.
                float pixels = 1f / _map.Scale;
                // Rounds in real pixels, then returns to screen units: at scale 0.5, x 10.3
                // becomes 20.6, rounds to 21 and ends as 10.5.
                position = new Vector2(MathF.Round(position.X * pixels), MathF.Round(position.Y * pixels)) / pixels;
            }
            DrawTextCodepoint(font, glyph.Codepoint, position, drawSize, color);
        }
    }

    /// <summary>Binds the command's texture (white for a flat colour) and material; false when there is nothing to show.</summary>
    private bool BeginTexturedShape(in DrawCommand command, out bool shaded)
    {
        shaded = false;
        uint textureId = Rlgl.GetTextureIdDefault();
        if (command.Texture is not null)
        {
            if (!_textures.TryGet(command.Texture, out Texture2D texture))
            {
                return false; // released or empty: shows nothing
            }
            textureId = texture.Id;
        }
        if (command.Material is not null)
        {
            shaded = _shaders.Begin(command.Material, _textures);
        }
        // Set after the material, because switching shader in raylib draws out the pending batch
        // and resets its texture.
        Rlgl.SetTexture(textureId);
        return true;
    }

    private static void EndTexturedShape(bool shaded)
    {
        Rlgl.SetTexture(0);
        if (shaded)
        {
            // Draws the pending vertices while this material's shader is still active, before
            // later shapes return to the default one.
            Rlgl.DrawRenderBatchActive();
            EndShaderMode();
        }
    }

    private void Vertex(in DrawVertex vertex)
    {
        Vector2 p = _map.ToScreen(vertex.Position);
        // rlgl stamps each vertex with the current texture coordinate and colour, so the
        // coordinate has to be set before the position.
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void SetColor(Engine.Color color) =>
        Rlgl.Color4ub(Engine.Color.ToByte(color.R), Engine.Color.ToByte(color.G), Engine.Color.ToByte(color.B), Engine.Color.ToByte(color.A));

    private static RaylibColor ToRaylib(Engine.Color color) =>
        new(Engine.Color.ToByte(color.R), Engine.Color.ToByte(color.G), Engine.Color.ToByte(color.B), Engine.Color.ToByte(color.A));

    private void SetClip(Rect view)
    {
        (int x, int y, int width, int height) = _map.ToScissor(view);
        // raylib draws out the pending batch before moving the scissor, so shapes already queued
        // keep the clip they were issued under.
        BeginScissorMode(x, y, width, height);
    }
}
