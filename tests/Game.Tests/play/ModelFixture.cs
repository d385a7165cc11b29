using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

/// <summary>
/// A small dressed model built in code as the templates are: Top, Bottom, Dress and Shoes slots (Dress conflicting
/// with both), a drawable Lipstick slot, bare defaults in Top, Bottom and Lipstick, the camisole and briefs as nude covers,
/// and two skins; with a catalogue holding the rows of its items.
/// </summary>
internal sealed class ModelFixture
{
    public readonly HeadlessHost host = new();
    public readonly Human human;
    public readonly ItemType top, bottom, dress, shoes, lipstick, bag, necklace;
    public readonly TestHost hubHost = new();

    public ModelFixture(bool isHaveDrawMakeUp = false, params DataItem[] rows)
    {
        Pool.Set(new Data.Game { isHaveDrawMakeUp = isHaveDrawMakeUp, isScoreBonusSet = true });
        var catalogue = new ListDataItem { listData = rows.ToList() };
        Pool.Set(new GameConfig { listVersionDataItem = [catalogue] });

        var root = new SceneObject("Human");
        human = root.AddComponent<Human>();
        human.SetHost(hubHost);
        top = Slot("Top", rows, hasDefault: true);
        bottom = Slot("Bottom", rows, hasDefault: true);
        dress = Slot("Dress", rows);
        shoes = Slot("Shoes", rows);
        lipstick = Slot("Lipstick", rows, hasDefault: true, isDrawMakeUp: true);
        bag = Slot("Bag", rows);
        necklace = Slot("Necklace", rows);
        dress.listConflict = [top, bottom];
        top.listConflict = [dress];
        bottom.listConflict = [dress];
        human.listTopCanNude = [top, dress];
        human.listBotCanNude = [bottom, dress];
        Skin("skin-0", isDefault: true);
        Skin("skin-1", isDefault: false);
        human.SetItemTypeSet();
        human.ShowSetDefault();
    }

    /// <summary>The catalogue ids of what the model wears beyond its bare defaults.</summary>
    public List<string> Worn => human.GetListNameItemWear();

    public Item Default(ItemType slot) => slot.GetItemDefault()!;

    private ItemType Slot(string type, DataItem[] rows, bool hasDefault = false, bool isDrawMakeUp = false)
    {
        var obj = new SceneObject(type, human.Transform);
        var slot = obj.AddComponent<ItemType>();
        slot.itemType = type;
        slot.isDrawMakeUp = isDrawMakeUp;
        if (hasDefault) AddItem(slot, type, isDefault: true, isDrawMakeUp);
        foreach (var row in rows.Where(r => r.type == type)) AddItem(slot, row.name, isDefault: false, isDrawMakeUp);
        return slot;
    }

    private static void AddItem(ItemType slot, string name, bool isDefault, bool isDrawMakeUp)
    {
        var obj = new SceneObject(name, slot.Transform);
        var item = obj.AddComponent<Item>();
        item.isDefault = isDefault;
        var render = obj.AddComponent<SpriteRenderer>();
        render.Sprite = new Sprite(LipTexture(), name);
        if (isDrawMakeUp) obj.AddComponent<SpriteDrawer>();
        obj.SetActive(false);
    }

    private void Skin(string name, bool isDefault)
    {
        var obj = new SceneObject(name, human.Transform);
        obj.AddComponent<Skin>().isDefault = isDefault;
    }

    /// <summary>A 10 x 10 picture whose first 60 texels are transparent and the other 40 painted.</summary>
    public static Texture LipTexture()
    {
        var texture = new Texture(10, 10, "lips");
        for (int i = 60; i < 100; i++) texture.SetPixel(i % 10, i / 10, new Color(0.8f, 0.1f, 0.2f, 1f));
        return texture;
    }
}

/// <summary>A level hub stand-in: scores by summing each id's number suffix, and says whether the tutorial runs.</summary>
internal sealed class TestHost : IHumanHost
{
    public bool isPlayTutorial;
    public DrawMakeUp? drawMakeUp;
    public readonly List<string> sparkles = new();

    public bool IsPlayTutorial => isPlayTutorial;

    public DrawMakeUp? DrawMakeUp => drawMakeUp;

    public Camera? MainCamera => null;

    public int GetScore(List<string> listItemScoring) =>
        Pool.Get<GameConfig>()!.ListDataItem!.GetScore(listItemScoring, "glam", "night");

    public float GetSetBonus(List<DataItem> rows) => Pool.Get<GameConfig>()!.ListDataItem!.GetSetBonus(rows);

    public float GetHumanPosX() => 0f;

    public void ShowWearItemFx(Item item) => sparkles.Add(item.Name);

    public void ShowDrawMakeUp(bool isShow) { }
}
