/*
 * Checks DrawList, which records one frame's drawing commands, and the order in which FrameDrawer
 * runs its passes. Begin starts a frame; the fan and text methods append a command and return a
 * span that the caller fills in. A command later leads back to its data through VerticesOf or
 * GlyphsOf. Clips nest like a stack, and each push or pop is itself recorded as a command.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

public class DrawListTests
{
    [Fact]
    public void Nested_clips_intersect_and_pops_restore_the_enclosing_clip()
    {
        var list = new DrawList();
        list.Begin(100, 200);

        list.PushClip(new Rect(10, 10, 50, 50));
        list.PushClip(new Rect(40, 0, 100, 30));
        list.PopClip();
        list.PopClip();

        // The four calls give commands 0 to 3. The second push cuts x 10..60 with 40..140 and y
        // 10..60 with 0..30, leaving 40..60 by 10..30. The first pop carries the outer clip again,
        // and the last carries none.
        DrawCommand[] c = list.Commands.ToArray();
        Assert.Equal(new Rect(40, 10, 20, 20), c[1].Clip);
        Assert.True(c[2].HasClip);
        Assert.Equal(new Rect(10, 10, 50, 50), c[2].Clip);
        Assert.False(c[3].HasClip);
        Assert.False(list.IsClipped);
    }

    [Fact]
    public void Pop_without_push_throws()
    {
        var list = new DrawList();
        list.Begin(100, 100);
        Assert.Throws<InvalidOperationException>(list.PopClip);
    }

    [Fact]
    public void Commands_keep_their_own_vertices_and_glyphs_in_order()
    {
        var list = new DrawList();
        list.Begin(100, 100);
        list.AddRect(new Rect(1, 2, 3, 4), Color.Red);
        // Asking for 3 yields 4 vertices, one more than the count passed, as the length check
        // below shows.
        Span<DrawVertex> fan = list.AddFan(null, null, Color.White, 3);
        fan[0] = new DrawVertex(new Vector2(50, 50), Vector2.Zero);
        Span<GlyphPlacement> glyphs = list.AddText(fontStyle: 1, pixelSize: 24, Color.Black, 2);
        glyphs[0] = new GlyphPlacement('h', new Vector2(5, 6));
        glyphs[1] = new GlyphPlacement('i', new Vector2(15, 6));

        ReadOnlySpan<DrawCommand> c = list.Commands;
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Fan, DrawCommandKind.Text], c.ToArray().Select(x => x.Kind));
        // The rectangle spans x 1..4 and y 2..6, so vertex 2 is the corner opposite its origin.
        Assert.Equal(new Vector2(4, 6), list.VerticesOf(c[0])[2].Position);
        Assert.Equal(4, list.VerticesOf(c[1]).Length);
        Assert.Equal(new Vector2(50, 50), list.VerticesOf(c[1])[0].Position);
        Assert.Equal("hi", string.Concat(list.GlyphsOf(c[2]).ToArray().Select(g => (char)g.Codepoint)));
    }

    [Fact]
    public void A_repeated_frame_allocates_nothing_once_the_buffers_have_grown()
    {
        var list = new DrawList();
        // Being static, the local function captures nothing, so no closure can add to the measured
        // bytes.
        static void Frame(DrawList list)
        {
            list.Begin(540, 960);
            for (int i = 0; i < 2000; i++)
            {
                list.AddRect(new Rect(i, i, 10, 10), Color.White);
                list.AddText(0, 20, Color.Black, 8);
            }
            list.PushClip(new Rect(0, 0, 10, 10));
            list.AddFan(null, null, Color.White, 40);
            list.PopClip();
        }

        // The first run grows the buffers to hold 4003 commands, and the second must fit in them.
        // The byte counter belongs to this thread, so other threads do not disturb it.
        Frame(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Passes_run_in_pass_order_whatever_the_order_of_adding()
    {
        var drawer = new FrameDrawer();
        // Added as 3, 1, 2 so that neither the adding order nor its reverse would pass.
        drawer.Add(new MarkPass(DrawPassOrder.ImmediateGui, 3));
        drawer.Add(new MarkPass(DrawPassOrder.World, 1));
        drawer.Add(new MarkPass(DrawPassOrder.Canvas, 2));

        DrawList list = drawer.Build(540, 960);

        Assert.Equal([1f, 2f, 3f], list.Commands.ToArray().Select(c => c.PixelSize));
        Assert.Equal(540, list.ViewWidth);
    }

    /// <summary>
    /// Appends a text without glyphs whose pixel size is the mark, so the command list shows which
    /// pass ran when.
    /// </summary>
    private sealed class MarkPass(int order, float mark) : IDrawPass
    {
        public int PassOrder => order;

        public void Append(DrawList list) => list.AddText(0, mark, Color.White, 0);
    }
}
