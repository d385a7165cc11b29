/*
 * Follows the mask of a drawable lipstick from its first state, through erasing, to the point
 * where the drawing counts as complete. DrawnLip dresses a model with makeup drawing on and hands
 * back the item's drawer; tests then clear mask alpha directly or through Brush and ask
 * IsDrawComplete. The last test swaps lipsticks to see which masks survive.
 */
using System.Numerics;
using StyleDuel.Engine;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class SpriteDrawerTests
{
    private static readonly DataItem[] Rows = [Row("LIP_A", "Lipstick", glam: 7)];

    /// <summary>
    /// The threshold itself counts as complete: 60 + 34 = 94 falls short of 95 and 60 + 35 reaches
    /// it, while the tutorial accepts 60 + 25 = 85.
    /// </summary>
    [Theory]
    [InlineData(34, false, 94, false)]
    [InlineData(35, false, 95, true)]
    [InlineData(24, true, 84, false)]
    [InlineData(25, true, 85, true)]
    public void A_mask_sixty_percent_clear_from_the_start_completes_at_ninety_five_or_in_the_tutorial_eighty_five(
        int clearedByPen, bool isTutorial, int percent, bool complete)
    {
        var (model, drawer) = DrawnLip();
        model.hubHost.isPlayTutorial = isTutorial;
        Assert.False(drawer.IsDrawComplete());
        Assert.Equal(60, drawer.PercentComplete);

        var pixels = drawer.m_Texture!.PixelData;
        // A texel takes four bytes with alpha at offset 3. The picture has 100 texels, so one
        // texel is one percent, and the loop starts at 60 because the first 60 are transparent
        // already.
        for (int texel = 60; texel < 60 + clearedByPen; texel++) pixels[texel * 4 + 3] = 0;

        Assert.Equal(complete, drawer.IsDrawComplete());
        Assert.Equal(percent, drawer.PercentComplete);
    }

    [Fact]
    public void The_fresh_mask_is_opaque_only_where_the_picture_has_paint_and_shows_through_the_mask_material()
    {
        var (_, drawer) = DrawnLip();

        var mask = drawer.m_Texture!;
        Assert.Equal((0f, 1f), (mask.GetPixel(0, 0).A, mask.GetPixel(0, 9).A));
        Assert.Equal(ShaderNames.Mask, drawer.Render!.Material!.ShaderName);
        Assert.Same(mask, drawer.Render.Material.GetTexture(SpriteDrawer.MASK_PROPERTY));
        Assert.Equal(0f, drawer.Render.Material.GetFloat(SpriteDrawer.ERASE_PROPERTY));
    }

    [Fact]
    public void The_brush_clears_the_texel_under_its_centre_at_once_and_leaves_texels_beyond_its_radius()
    {
        var (_, drawer) = DrawnLip();
        drawer.radius = 0.02f;
        // The 10 x 10 picture is 0.1 world units wide, centred on the model; texel (5, 8) sits at (0, 0.03).
        drawer.Brush(new Vector2(0f, 0.03f));

        Assert.Equal(0f, drawer.m_Texture!.GetPixel(5, 8).A);
        // Texel (0, 6) is painted at the start and its centre lies about 0.047 units from the
        // brush, well past the radius of 0.02.
        Assert.Equal(1f, drawer.m_Texture.GetPixel(0, 6).A);
    }

    [Fact]
    public void Re_showing_a_worn_lipstick_keeps_its_drawing_and_another_lipstick_starts_fresh()
    {
        var rows = new[] { Row("LIP_A", "Lipstick"), Row("LIP_B", "Lipstick") };
        var model = new ModelFixture(true, rows);
        model.human.SetWearItems(["LIP_A"]);
        var lipA = model.human.GetItemByName("LIP_A")!;
        HumanTests.ClearAll(lipA.Drawer!.m_Texture!);

        model.lipstick.Show(lipA, false);
        Assert.True(lipA.Drawer.IsDrawComplete());

        var lipB = model.human.GetItemByName("LIP_B")!;
        model.lipstick.Show(lipB, false);
        Assert.False(lipB.Drawer!.IsDrawComplete());
        Assert.False(model.Default(model.lipstick).Drawer!.IsDrawComplete());
        // Once replaced, LIP_A must give up its mask material as well as its place on the model.
        Assert.Null(lipA.Render!.Material);
    }

    private static (ModelFixture, SpriteDrawer) DrawnLip()
    {
        var model = new ModelFixture(true, Rows);
        model.human.SetWearItems(["LIP_A"]);
        return (model, model.human.GetItemByName("LIP_A")!.Drawer!);
    }
}
