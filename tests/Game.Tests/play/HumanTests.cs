/*
 * Checks the dressable model: which items stay on, what they score, which skin and body parts
 * show, how renderers are layered and where the model stands. A test builds a ModelFixture from
 * catalogue rows, dresses the model by item names and reads the state of its slots, items or scene
 * objects. With the fixture's flag set to true, lipstick has to be drawn before it counts, and
 * ClearAll completes such a drawing by emptying the mask. Settings shared beyond one model, such
 * as the sorting layers, are put back after use.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class HumanTests
{
    /// <summary>
    /// The scores all differ, so a total tells which items were counted: 27 can only be the dress
    /// and the lipstick.
    /// </summary>
    private static readonly DataItem[] Rows =
    [
        Row("TOP_A", "Top", glam: 10),
        Row("BOTTOM_A", "Bottom", glam: 5),
        Row("DRESS_A", "Dress", glam: 20),
        Row("LIP_A", "Lipstick", glam: 7),
    ];

    /// <summary>
    /// A dress excludes a top or a bottom, and the last name given decides. After DRESS_A then
    /// TOP_A only the top is worn, yet the bottom slot shows too, because its bare default covers
    /// the legs.
    /// </summary>
    [Theory]
    [InlineData(new[] { "TOP_A", "DRESS_A" }, new[] { "DRESS_A" }, new[] { "Dress" })]
    [InlineData(new[] { "DRESS_A", "TOP_A" }, new[] { "TOP_A" }, new[] { "Top", "Bottom" })]
    [InlineData(new[] { "DRESS_A", "BOTTOM_A" }, new[] { "BOTTOM_A" }, new[] { "Top", "Bottom" })]
    [InlineData(new[] { "TOP_A", "BOTTOM_A" }, new[] { "TOP_A", "BOTTOM_A" }, new[] { "Top", "Bottom" })]
    public void Dressing_by_names_lets_the_later_of_two_conflicting_items_win_and_covers_what_is_left_bare(
        string[] names, string[] worn, string[] shownSlots)
    {
        var model = new ModelFixture(false, Rows);

        model.human.SetWearItems(names);

        Assert.Equal(worn, model.Worn);
        var shown = new[] { model.top, model.bottom, model.dress }.Where(slot => slot.IsShow()).Select(slot => slot.itemType);
        Assert.Equal(shownSlots, shown);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_the_rest_of_the_look_is_still_worn()
    {
        var model = new ModelFixture(false, Rows);
        using var log = new LogCapture();

        // The unknown name comes first, so the dress is worn only if dressing carries on after the
        // error.
        model.human.SetWearItems(["NO_SUCH", "DRESS_A"]);

        Assert.Equal(["DRESS_A"], model.Worn);
        Assert.Contains("null item: NO_SUCH", log.Errors);
    }

    [Fact]
    public void A_clean_model_after_a_look_wears_only_its_bare_defaults_with_top_and_bottom_covered()
    {
        var model = new ModelFixture(false, Rows);
        model.human.SetWearItems(["DRESS_A"]);

        model.human.ShowSetDefault();

        Assert.Empty(model.Worn);
        Assert.True(model.Default(model.top).IsWear && model.Default(model.bottom).IsWear);
        Assert.True(model.human.IsAllDefault());
    }

    /// <summary>
    /// A null name selects the overload that takes an id, and the -1 beside a name is not used.
    /// Names match whatever their case.
    /// </summary>
    [Theory]
    [InlineData("skin-1", -1, "skin-1")]
    [InlineData("SKIN-1", -1, "skin-1")]
    [InlineData(null, 1, "skin-1")]
    [InlineData("skin-7", -1, "skin-0")]
    [InlineData(null, 7, "skin-0")]
    public void Showing_a_skin_the_model_lacks_falls_back_to_the_default_skin_instead_of_hiding_the_body(
        string? name, int id, string shown)
    {
        var model = new ModelFixture(false, Rows);
        // Starting from skin-1 tells a fallback to skin-0 apart from a call that changed nothing.
        model.human.ShowSkin("skin-1");

        if (name is not null) model.human.ShowSkin(name);
        else model.human.ShowSkin(id);

        var active = model.human.ListAllSkins.Where(skin => skin.SceneObject.ActiveSelf).Select(skin => skin.Name);
        Assert.Equal([shown], active);
        Assert.Equal(shown, model.human.CurrentSkin!.Name);
    }

    [Fact]
    public void An_undrawn_lipstick_neither_scores_nor_allows_submitting_until_its_drawing_is_complete()
    {
        var model = new ModelFixture(true, Rows);
        model.human.SetWearItems(["DRESS_A", "LIP_A"]);
        var lip = model.human.GetItemByName("LIP_A")!;
        // An empty list does not undress the model: the dress still scores its 20 and the lipstick
        // is still among the worn items.
        model.human.SetWearItems([]);

        Assert.Equal(20, model.human.GetScore());
        Assert.Equal([lip], model.human.GetListItemWear().Where(item => item.IsFailDraw));

        // Completing the drawing changes the score with no further call on the model: 20 for the
        // dress plus 7 for the lipstick.
        ClearAll(lip.Drawer!.m_Texture!);

        Assert.Equal(27, model.human.GetScore());
        Assert.False(lip.IsFailDraw);
    }

    [Fact]
    public void A_look_of_undrawn_makeup_alone_counts_as_default_for_submitting()
    {
        var model = new ModelFixture(true, Rows);

        model.human.SetWearItems(["LIP_A"]);
        var drawer = model.human.GetItemByName("LIP_A")!.Drawer!;

        Assert.True(model.human.IsAllDefault());
        ClearAll(drawer.m_Texture!);
        Assert.False(model.human.IsAllDefault());
        // Locking the drawn items takes the finished lipstick out of the count again, so the look
        // is back to default.
        model.human.LockAllDrawItem();
        Assert.True(model.human.IsAllDefault());
    }

    /// <summary>
    /// The lifted order keeps the old stacking inside one layer: the cases fit 1000 times the
    /// layer's position plus the old order, so Clothes, at position 2 with order 7, becomes 2007
    /// and stays above Body at 1003. UI, which already lies above score-win, and Default are left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Clothes", 7, "score-win", 2007)]
    [InlineData("Body", 3, "score-win", 1003)]
    [InlineData("UI", 4, "UI", 4)]
    [InlineData("Default", 5, "Default", 5)]
    public void The_winner_pose_lifts_renderers_into_the_score_layer_and_puts_them_back(
        string layer, int order, string liftedLayer, int liftedOrder)
    {
        // The position in this list is the layer's rank, so reordering the names would change the
        // expected orders. The list is global, hence the reset in the finally block.
        SortingLayers.Define(["Default", "Body", "Clothes", "score-win", "UI"]);
        try
        {
            var model = new ModelFixture(false, Rows);
            var render = model.Default(model.top).Render!;
            render.SortingLayerName = layer;
            render.SortingOrder = order;

            model.human.SetRenderLayerScoreWin();
            Assert.Equal((liftedLayer, liftedOrder), (render.SortingLayerName, render.SortingOrder));

            model.human.SetRenderLayerNormal();
            Assert.Equal((layer, order), (render.SortingLayerName, render.SortingOrder));
        }
        finally
        {
            SortingLayers.Reset();
        }
    }

    /// <summary>
    /// The last case expects exactly the starting state, hand closed, legs high and height 5,
    /// because the other layout must not be touched even with heels on.
    /// </summary>
    [Theory]
    [InlineData(true, "", "HAND_LEFT_OPEN,LEG_LOW", -1.32f)]
    [InlineData(true, "BAG_A", "HAND_LEFT_CLOSE,LEG_LOW", -1.32f)]
    [InlineData(true, "HEELS_A", "HAND_LEFT_OPEN,LEG_HIGH", -0.6f)]
    [InlineData(false, "HEELS_A", "HAND_LEFT_CLOSE,LEG_HIGH", 5f)]
    public void Held_bags_close_the_left_hand_and_heels_raise_the_legs_only_in_the_second_model_layout(
        bool isMirabo2, string worn, string shownParts, float y)
    {
        var rows = Rows.Append(Row("BAG_A", "Bag")).Append(Row("HEELS_A", "Shoes")).ToArray();
        var model = new ModelFixture(false, rows);
        Pool.Get<Data.Game>()!.isMirabo2 = isMirabo2;
        var skin = model.human.ListAllSkins[0].Transform;
        var parts = new[] { "HAND_LEFT_OPEN", "HAND_LEFT_CLOSE", "LEG_LOW", "LEG_HIGH" }.Select(tag => new SceneObject(tag, skin) { Tag = tag }).ToList();
        // These two start hidden, the opposite of what a bare model shows in the second layout, so
        // the parts have to be switched for the first case to pass.
        parts[0].SetActive(false);
        parts[2].SetActive(false);
        model.human.Transform.LocalPosition = new Vector3(0, 5f, 0);
        model.human.GetItemByName("BAG_A")!.isNeedHandLeftClose = true;
        model.human.GetItemByName("HEELS_A")!.isNeedLegHigh = true;

        model.human.SetWearItems(worn.Length == 0 ? [] : [worn]);
        model.human.UpdateBodyByItemWearing();

        Assert.Equal(shownParts, string.Join(",", parts.Where(p => p.ActiveSelf).Select(p => p.Tag)));
        Assert.Equal(y, model.human.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_model_moves_to_its_anchors_at_once_or_over_time_and_stays_put_without_anchors()
    {
        var model = new ModelFixture(false, Rows);
        var anchors = new SceneObject("Anchors").AddComponent<HumanTransform>();
        anchors.transInGame = new SceneObject("InGame", anchors.Transform).Transform;
        anchors.transInGame.LocalPosition = new Vector3(-4f, -1f, 0f);
        anchors.transInGame.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        anchors.transWin = new SceneObject("Win", anchors.Transform).Transform;
        anchors.transWin.LocalPosition = new Vector3(2f, 0f, 0f);

        model.human.SetTransform(HumanTransformType.InGame);
        // Without anchors the request is ignored and the model stays at the origin.
        Assert.Equal(Vector3.Zero, model.human.Transform.LocalPosition);
        model.human.SetHumanTransform(anchors);
        model.human.SetTransform(HumanTransformType.InGame);
        Assert.Equal((new Vector3(-4f, -1f, 0f), 0.5f), (model.human.Transform.LocalPosition, model.human.Transform.LocalScale.X));

        model.human.TweenTransform(HumanTransformType.Win, 0.5f, Ease.Linear);
        // Stepping 0.6 seconds passes the end of the 0.5 second tween, so the position can be
        // compared exactly.
        model.host.StepSeconds(0.6);
        Assert.Equal(new Vector3(2f, 0f, 0f), model.human.Transform.LocalPosition);
        // No anchor was set for Lose, so the tween that comes back has no duration.
        Assert.Equal(0f, model.human.TweenTransform(HumanTransformType.Lose, 0.5f, Ease.Linear).Duration);
    }

    [Fact]
    public void A_dressed_model_allocates_nothing_per_frame_once_warm()
    {
        var model = new ModelFixture(false, Rows);
        model.human.SetWearItems(["DRESS_A"]);
        // The first frames may allocate while caches fill and code is compiled, so they run before
        // the measurement starts.
        model.host.StepFrames(10);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        model.host.StepFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Zeroes the fourth byte of each four-byte pixel, at 3, 7, 11 and so on, and leaves the colour
    /// bytes alone. The pixels are written directly, so MarkChanged has to follow for the change to
    /// be noticed.
    /// </summary>
    internal static void ClearAll(Texture mask)
    {
        var pixels = mask.PixelData;
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 0;
        mask.MarkChanged();
    }
}
