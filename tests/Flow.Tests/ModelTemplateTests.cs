/*
 * Builds the model templates straight from the shipped files, without starting the whole game, and
 * checks their items, slots, skins and dressing rules. The constructor fills the static Pool,
 * loads the catalogue and builds the templates; Dispose empties the shared state again. xUnit
 * creates a new instance for each test case, so both run around every case. The tests read the
 * templates themselves, except the last, which clones one into the headless host's world and
 * dresses the clone.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Scene;
using StyleDuel.Scene.Model;

namespace StyleDuel.Flow.Tests;

/// <summary>The model templates as the game builds them from the shipped art manifest and catalogue.</summary>
public sealed class ModelTemplateTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly ListDataItem m_Catalogue;
    private readonly List<Human> m_Templates;

    /// <summary>
    /// Order matters: the switches and the config are put in the Pool before the templates are
    /// built. Make-up drawing is switched on, and the Lipstick and Eyeshadow cases expect drawable
    /// slots.
    /// </summary>
    public ModelTemplateTests()
    {
        var store = AssetStore.Shared;
        Pool.Set(new Game.Data.Game { isHaveDrawMakeUp = true });
        var config = GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(store.ContentRoot, GameScene.CONFIG_FOLDER)));
        Pool.Set(config);
        m_Catalogue = config.ListDataItem!;
        m_Templates = ModelTemplates.Build(ArtManifest.Load(store)!, m_Catalogue, store, null);
    }

    /// <summary>
    /// Pool and SortingLayers are static, so anything left in them would reach the next test.
    /// </summary>
    public void Dispose()
    {
        Pool.ClearAll();
        SortingLayers.Reset();
    }

    [Fact]
    public void Every_model_version_has_one_inactive_template_with_one_item_object_per_catalogue_id()
    {
        Assert.Equal(["Human-1", "Human-2", "Human-3", "Human-4"], m_Templates.Select(t => t.Name));
        Assert.All(m_Templates, template => Assert.False(template.SceneObject.ActiveSelf));
        foreach (var template in m_Templates)
        {
            // Default items have no catalogue row, so they are left out before the names are
            // compared.
            var ids = template.ListAllItem.Where(item => !item.isDefault).Select(item => item.Name).ToList();
            // Both sides are sorted and compared in full, so a missing, extra or doubled item
            // fails.
            Assert.Equal(m_Catalogue.listData.Select(row => row.name).Order(), ids.Order());
            Assert.All(template.ListAllItem.Where(item => !item.isDefault),
                item => Assert.Equal(item.DataItem.type, item.ItemType!.itemType));
        }
    }

    /// <summary>
    /// Conflicts are listed in slot order, joined by commas, and hold in both directions: Dress
    /// names Top, and Top names Dress. An empty string means no conflict or no set type.
    /// </summary>
    [Theory]
    [InlineData("Dress", "Top,Bottom", false, "SET_CLOTHES")]
    [InlineData("Top", "Dress", false, "SET_CLOTHES")]
    [InlineData("Bag", "", false, "SET_ACCESSORIES")]
    [InlineData("Hairstyle", "", false, "")]
    [InlineData("Lipstick", "", true, "")]
    [InlineData("Eyeshadow", "", true, "")]
    public void Slots_carry_their_conflicts_drawable_flag_and_set_type(string type, string conflicts, bool drawable, string setType)
    {
        var slot = m_Templates[0].ListAllType.Single(s => s.itemType == type);

        Assert.Equal(conflicts, string.Join(",", slot.listConflict.Select(s => s.itemType)));
        Assert.Equal(drawable, slot.isDrawMakeUp);
        Assert.Equal(setType, slot.itemSetType);
        if (drawable) Assert.All(slot.Items(), item => Assert.NotNull(item.Drawer));
    }

    [Fact]
    public void Skins_hold_their_body_and_tagged_pose_parts_with_the_default_skin_shown()
    {
        var template = m_Templates[0];

        Assert.Equal([0, 1, 2, 3], template.ListAllSkins.Select(skin => skin.GetSkinID()));
        Assert.Equal(["skin-0"], template.ListAllSkins.Where(skin => skin.SceneObject.ActiveSelf).Select(skin => skin.Name));
        foreach (var skin in template.ListAllSkins)
        {
            // Inactive parts are included because the closed hand and the high leg start hidden.
            // ToDictionary throws on a repeated key, so a tag used twice within one skin fails
            // too.
            var parts = skin.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject)
                .Where(o => o.Tag.Length > 0).ToDictionary(o => o.Tag, o => o.ActiveSelf);
            Assert.Equal(new Dictionary<string, bool>
            {
                [Human.TAG_HAND_LEFT_OPEN] = true, [Human.TAG_HAND_LEFT_CLOSE] = false,
                [Human.TAG_LEG_LOW] = true, [Human.TAG_LEG_HIGH] = false,
            }, parts);
        }
    }

    [Fact]
    public void A_model_cloned_from_a_template_dresses_by_names_and_covers_a_bare_top_and_bottom()
    {
        // The clone is activated because templates are kept inactive.
        var model = m_Host.World.Instantiate(m_Templates[0]);
        model.SceneObject.SetActive(true);
        var dress = m_Catalogue.GetListItem("Dress")[0].name;
        var top = m_Catalogue.GetListItem("Top")[0].name;

        // The two conflict, and the dress, named last, takes the top off again.
        model.SetWearItems([top, dress]);
        Assert.Equal([dress], model.GetListNameItemWear());

        model.SetWearItems([top]);
        Assert.Equal([top], model.GetListNameItemWear());
        // With the dress gone nothing chosen covers the legs, so the Bottom slot wears its default
        // item. That item is worn but absent from the name list above, which holds just the top.
        Assert.True(model.ListAllType.Single(s => s.itemType == "Bottom").GetItemDefault()!.IsWear);
        Assert.All(model.ListRender, render => Assert.Equal(SceneSortingLayers.HUMAN, render.SortingLayerName));
    }
}
