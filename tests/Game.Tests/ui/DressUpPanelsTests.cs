/*
 * Exercises two panels of the dress-up screen: the worn-set panel with its fold-out list, and the
 * theme tips box. Each test makes a DressUpFixture, has SetPanel or Tips assemble the panel under
 * the fixture's group, feeds it through worn items, hub values or a list set directly, then calls
 * the panel's update method and reads back flags, texts and sizes. Both builders switch the root
 * off, wire the fields and switch it on last, so a newly added field has to be wired before that
 * final SetActive(true).
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class DressUpPanelsTests
{
    /// <summary>A worn-set panel with two line views and a fold-out list, under the fixture's UI group.</summary>
    private static BonusSet SetPanel(DressUpFixture f)
    {
        var root = SceneObject.Create<RectTransform>("BonusSet", f.Group.Transform);
        // Wired asleep: the panel wires its button when it wakes.
        root.SetActive(false);
        var panel = root.AddComponent<BonusSet>();
        panel.bonusButton = UIFixture.AddButton(root.Transform, "BonusButton");
        var back = SceneObject.Create<RectTransform>("BonusBackGround", root.Transform);
        back.SetActive(false);
        panel.bonusBackGround = (RectTransform)back.Transform;
        // Two line views are built on purpose: the three-line case below relies on there being
        // fewer views than lines.
        for (int i = 0; i < 2; i++)
        {
            var line = SceneObject.Create<RectTransform>("Line" + i, back.Transform).AddComponent<BonusSetLineInfo>();
            line.tmpInfo = SceneObject.Create<RectTransform>("Info", line.Transform).AddComponent<TextLabel>();
            line.imageType = SceneObject.Create<RectTransform>("Type", line.Transform).AddComponent<Image>();
            // Each line gets its own pair of sprite objects, so Assert.Same can tell which of the
            // two kinds that line picked.
            line.spriteClothes = new Sprite(new Texture(1, 1, "clothes"), "clothes");
            line.spriteAccessory = new Sprite(new Texture(1, 1, "accessory"), "accessory");
            panel.listLineInfo.Add(line);
        }
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Goes back to the default set before putting on the named items, so each look starts from the
    /// same base.
    /// </summary>
    private static void Wear(DressUpFixture f, params string[] names)
    {
        f.Human.ShowSetDefault();
        f.Human.SetWearItems(names);
    }

    [Fact]
    public void A_look_with_two_sets_lists_each_with_its_count_its_kind_and_a_list_two_lines_high()
    {
        using var f = new DressUpFixture(game => game.isShowBonusSet = true);
        var panel = SetPanel(f);
        // These four items make two sets: a clothes set at 2 of 3 pieces, still growing, and an
        // accessory set complete at 2 of 2.
        Wear(f, "TOP_SILK", "SHOES_HEEL", "BAG_CLUTCH", "NECK_PEARL");

        panel.UpdateWearingItem();
        panel.bonusButton!.OnClick.Invoke();

        Assert.True(panel.SceneObject.ActiveSelf);
        var (clothes, accessories) = (panel.listLineInfo[0], panel.listLineInfo[1]);
        Assert.Equal(("2 / 3", BonusSetLineInfo.Growing), (clothes.tmpInfo!.Text, clothes.tmpInfo.Color));
        Assert.Same(clothes.spriteClothes, clothes.imageType!.Sprite);
        Assert.Equal(("2 / 2", BonusSetLineInfo.Complete), (accessories.tmpInfo!.Text, accessories.tmpInfo.Color));
        Assert.Same(accessories.spriteAccessory, accessories.imageType!.Sprite);
        // Two lines give 2 × 130 + 40 = 300; the width stays 346.
        Assert.Equal(new Vector2(346f, 300f), panel.bonusBackGround!.SizeDelta);
    }

    [Theory]
    [InlineData(0, 40f)]
    [InlineData(1, 170f)]
    [InlineData(2, 300f)]
    // Three lines for two views: two show.
    [InlineData(3, 300f)]
    public void The_fold_out_list_is_130_a_line_plus_40_for_the_lines_its_views_can_show(int lines, float height)
    {
        using var f = new DressUpFixture(game => game.isShowBonusSet = true);
        var panel = SetPanel(f);
        // Filling the list directly skips the worn items, so only the sizing and the showing of
        // lines are under test.
        panel.listBonusSet = Enumerable.Range(0, lines).Select(i => new BonusSetInfo { type = Human.SET_CLOTHES, tag = "t" + i, current = 2, total = 3 }).ToList();

        panel.UpdateBonusBackGround();

        Assert.Equal(height, panel.bonusBackGround!.SizeDelta.Y);
        // The fold-out is not opened through its button here, so the check reads each line's own
        // flag and caps the expected count at the two views.
        Assert.Equal(Math.Min(lines, 2), panel.listLineInfo.Count(line => line.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// One worn item completes no pair. With the switch on, the update hides the panel; with it
    /// off, the panel stays as visible as SetPanel left it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_look_without_a_set_worn_twice_hides_the_panel_unless_the_switch_is_off(bool isShowBonusSet, bool isStillShown)
    {
        using var f = new DressUpFixture(game => game.isShowBonusSet = isShowBonusSet);
        var panel = SetPanel(f);
        Wear(f, "TOP_SILK");

        panel.UpdateWearingItem();

        Assert.Equal(isStillShown, panel.SceneObject.ActiveSelf);
    }

    /// <summary>Theme tips with a line per requirement key and an icon per style, under the fixture's UI group.</summary>
    private static ThemeTips Tips(DressUpFixture f)
    {
        var root = SceneObject.Create<RectTransform>("ThemeTips", f.Group.Transform);
        root.SetActive(false);
        var tips = root.AddComponent<ThemeTips>();
        tips.btnOpenTips = UIFixture.AddButton(root.Transform, "BtnOpenTips");
        var box = SceneObject.Create<RectTransform>("RectTips", root.Transform);
        tips.rectTips = (RectTransform)box.Transform;
        // The children's names are the requirement keys themselves, and the tests compare those
        // names with the hub's list.
        foreach (var key in new[] { "comfort", "jolly", "steady" }) SceneObject.Create<RectTransform>(key, box.Transform);
        var icons = SceneObject.Create<RectTransform>("ThemeIcons", root.Transform);
        foreach (var style in new[] { "beach", "casual", "glam", "party" }) SceneObject.Create<RectTransform>(style, icons.Transform);
        tips.themeIcons = icons.Transform;
        root.SetActive(true);
        return tips;
    }

    /// <summary>
    /// Height is 78 + 87 per key: three keys give 78 + 261 = 339, one gives 165, and none leaves
    /// the bare 78.
    /// </summary>
    [Theory]
    [InlineData(new[] { "comfort", "jolly", "steady" }, 339f)]
    [InlineData(new[] { "jolly" }, 165f)]
    [InlineData(new string[0], 78f)]
    public void The_tips_box_holds_the_match_s_requirements_and_grows_87_a_line(string[] keys, float height)
    {
        using var f = new DressUpFixture();
        var tips = Tips(f);
        // The hub values have to be in place before SetData, which picks the lines and the icon
        // from them.
        f.Ui.Hub.listThemeRequirement = keys.ToList();
        f.Ui.Hub.themeStat = "party";

        tips.SetData();

        Assert.Equal(height, tips.rectTips!.Size.Y);
        // Children are walked in the order Tips created them, so a new case must list its keys in
        // that same order.
        Assert.Equal(keys, Enumerable.Range(0, 3).Select(i => tips.rectTips.GetChild(i).SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name));
        Assert.Equal(["party"], Enumerable.Range(0, 4).Select(i => tips.themeIcons!.GetChild(i).SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name));
        // SetData fills and sizes the box but leaves it closed; opening is left to the button.
        Assert.False(tips.rectTips.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tips_open_from_their_button_and_close_on_the_next_press_anywhere()
    {
        using var f = new DressUpFixture();
        var tips = Tips(f);
        f.Step(0.05);
        tips.SetData();

        tips.btnOpenTips!.OnClick.Invoke();
        // By 0.35 s the box has reached full height scale, and its button is disabled for as long
        // as the box is open.
        f.Step(0.35);
        Assert.True(tips.rectTips!.SceneObject.ActiveSelf);
        Assert.Equal(1f, tips.rectTips.LocalScale.Y);
        Assert.False(tips.btnOpenTips.Interactable);

        f.World.Input.InjectTap(new Vector2(20f, 20f));
        f.Step(0.05);
        // Closing takes time: 0.05 s after the tap the box is still active, and only after a
        // further 0.35 s is it hidden and the button usable again.
        Assert.True(tips.rectTips.SceneObject.ActiveSelf);
        f.Step(0.35);

        Assert.False(tips.rectTips.SceneObject.ActiveSelf);
        Assert.True(tips.btnOpenTips.Interactable);
    }
}
