/*
 * Checks the free-item popup from the draw of a rotation to the icons appearing in its cells and
 * the menu getting its input back. The constructor builds a small world in order: catalogue and
 * resource loader go into Pool, then the menu, popup and model are created, and the group is
 * located last. Each test shows the popup, steps frames or seconds by hand, and compares the
 * active cells with the ids the player holds. The ninth top is in the catalogue but not on the
 * model, so a draw can contain an id that must get no cell.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.Tests.data;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// The free-item popup over a menu, with a catalogue of nine common tops, a model that wears eight of them, and their
/// icons on disk, loaded only when asked for.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ScreenFreeItemRotationTests : IDisposable
{
    /// <summary>
    /// TOP-1 to TOP-9. The catalogue takes all nine and Model() only the first eight, which leaves
    /// TOP-9 as the id with no item behind it.
    /// </summary>
    private static readonly string[] s_Tops = Enumerable.Range(1, 9).Select(i => "TOP-" + i).ToArray();

    private readonly DirectoryInfo m_Content = Directory.CreateTempSubdirectory("free-rotation");
    private readonly UIFixture m_Ui = new();
    private readonly ScreenMainMenu m_Menu;
    private readonly ScreenFreeItemRotation m_Popup;

    public ScreenFreeItemRotationTests()
    {
        Pool.Set(new GameConfig { listVersionDataItem = [CatalogueFixture.Catalogue(s_Tops.Select(name => CatalogueFixture.Row(name, "Top")).ToArray())] });
        var store = new AssetStore(m_Content.FullName);
        // Registered as a frame service so that stepping frames moves its loads forward; until a
        // test steps, a requested icon stays unloaded.
        m_Ui.World.AddFrameService(store);
        var loader = new SceneObject(nameof(ResourceLoader)).AddComponent<ResourceLoader>();
        loader.assetStore = store;
        Pool.Set(loader);

        var group = m_Ui.AddGroup();
        m_Menu = UIFixture.AddScreen<ScreenMainMenu>(group.Transform, "Menu", menu =>
        {
            menu.isHideAllOtherScreen = true;
            menu.blockClick = SceneObject.Create<RectTransform>("Block", menu.Transform);
        });
        m_Popup = UIFixture.AddPopup<ScreenFreeItemRotation>(group, "FreeItems", popup =>
        {
            popup.content = SceneObject.Create<RectTransform>("Content", popup.Transform).Transform;
            var cell = SceneObject.Create<RectTransform>("Cell", popup.Transform);
            popup.itemTemplate = cell.AddComponent<RankupItem>();
            popup.itemTemplate.icon = UIFixture.AddChild<Image>(cell.Transform, "Icon");
            // The template sits outside Content and is switched off, so it neither shows nor turns
            // up in Cells().
            cell.SetActive(false);
        });
        m_Ui.Hub.human = Model();
        m_Ui.AddRoot();
        Pool.Set(group);
        m_Ui.Locate(group);
    }

    /// <summary>
    /// The UI goes before the folder its store reads from. The delete must be recursive because
    /// Model() puts the icons in nested folders, and deleting a folder that isn't empty throws.
    /// </summary>
    public void Dispose()
    {
        m_Ui.Dispose();
        m_Content.Delete(recursive: true);
    }

    /// <summary>
    /// Reads the cells in child order, which is what lets the tests compare them with the draw as a
    /// sequence. Inactive children are left out, so a cell kept from an earlier show doesn't count.
    /// </summary>
    private List<RankupItem> Cells() => Enumerable.Range(0, m_Popup.content!.ChildCount)
        .Select(i => m_Popup.content.GetChild(i).SceneObject.GetComponent<RankupItem>()!).Where(cell => cell.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void Every_free_item_the_model_knows_gets_a_cell_at_once_and_its_icon_as_it_loads()
    {
        m_Popup.Show();
        var drawn = m_Ui.Player.listItemFreeRotation!;
        // The draw has eight ids out of nine tops. If TOP-9 is one of them, seven cells are
        // expected, otherwise all eight.
        var known = drawn.Where(id => id != "TOP-9").ToList();
        var cells = Cells();
        Assert.Equal(8, drawn.Count);
        Assert.Equal(known, cells.Select(cell => cell.ShownItem!.Name));
        // No frame has passed since Show, so the cells must already stand in place with empty
        // icons.
        Assert.All(cells, cell => Assert.Null(cell.icon!.Sprite));

        m_Ui.Host.StepFrames(3);

        Assert.All(cells, cell => Assert.Equal("_icon-" + cell.ShownItem!.Name, cell.icon!.Sprite?.Name));
    }

    [Fact]
    public void Showing_it_again_draws_the_rotation_anew_and_lists_only_the_new_draw()
    {
        m_Popup.Show();
        m_Ui.Host.StepFrames(3);
        m_Popup.Hide();
        m_Ui.Step(0.5);

        m_Popup.Show();
        m_Ui.Host.StepFrames(3);

        // Read after the second Show, so it holds the new draw; a cell left active from the first
        // one would break the sequence.
        var known = m_Ui.Player.listItemFreeRotation!.Where(id => id != "TOP-9");
        Assert.Equal(known, Cells().Select(cell => cell.ShownItem!.Name));
    }

    [Fact]
    public void Closing_it_gives_the_menu_its_input_back()
    {
        m_Ui.Game.isHaveFreeItemRotation = true;
        // Blocked by hand first, since otherwise the closing assertion would hold even if the
        // popup never touched the menu.
        m_Menu.SetBlockClick(true);
        m_Popup.Show();
        m_Ui.Step(0.5);

        m_Popup.btnClose!.OnClick.Invoke();
        m_Ui.Step(0.5);

        Assert.False(m_Popup.IsShow);
        Assert.False(m_Menu.blockClick!.ActiveSelf);
    }

    /// <summary>A model wearing every top but the ninth, each with its menu icon on disk and not loaded.</summary>
    private Human Model()
    {
        var human = new SceneObject("Human").AddComponent<Human>();
        var slot = new SceneObject("Top", human.Transform).AddComponent<ItemType>();
        slot.itemType = "Top";
        foreach (string name in s_Tops.Take(8))
        {
            // The object's name must equal the catalogue id, because the tests match drawn ids
            // against the names of the shown items.
            var obj = new SceneObject(name, slot.Transform);
            obj.AddComponent<Item>().menuIconRaw = "_icon-" + name;
            obj.SetActive(false);
            var path = Path.Combine(m_Content.FullName, ResourceLoader.SPRITE_ROOT, ResourceLoader.FOLDER_SPRITE, "_icon-" + name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // One pixel of four bytes is enough: the test looks at the sprite's name, which comes
            // from the file name set in menuIconRaw.
            File.WriteAllBytes(path, PngCodec.Encode(1, 1, new byte[] { 255, 0, 0, 255 }));
        }
        return human;
    }
}
