using System.Numerics;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Scene.Model;

/// <summary>
/// Builds the model templates from the art manifest, in place of authored template files: one slot per item
/// type with its conflicts and drawable flag, one item object per catalogue id with its renderers where the art
/// placed them, the bare defaults with their pictures, the skins with their tagged pose parts, and the nude
/// covers. The four model versions share the art and the slots.
/// </summary>
public static class ModelTemplates
{
    public const int VERSION_COUNT = 4;

    /// <summary>Slots in the order they sit under the model; a type the art adds later goes at the end.</summary>
    public static readonly IReadOnlyList<string> SlotOrder =
    [
        "Top", "Bottom", "Dress", "Shoes", "Necklace", "Earrings", "Bag", "Accessories", "Glasses", "Hairstyle",
        "Eyes", "Eyeshadow", "Eyelash", "Eyebrow", "Lipstick",
    ];

    /// <summary>
    /// The templates of every model version, inactive under <paramref name="parent"/>, named "Human-1" to "Human-4".
    /// Catalogue ids without art are logged and built without pictures; art for ids the catalogue lacks is skipped.
    /// </summary>
    public static List<Human> Build(ArtManifest manifest, ListDataItem catalogue, AssetStore store, Transform? parent)
    {
        SceneSortingLayers.Define();
        var first = BuildOne(manifest, catalogue, store, parent);
        first.SceneObject.Name = "Human-1";
        var templates = new List<Human> { first };
        for (int version = 2; version <= VERSION_COUNT; version++)
        {
            var copy = first.World.Instantiate(first, parent);
            copy.SceneObject.Name = "Human-" + version;
            templates.Add(copy);
        }
        return templates;
    }

    private static Human BuildOne(ArtManifest manifest, ListDataItem catalogue, AssetStore store, Transform? parent)
    {
        var materialDraw = new Material(ShaderNames.Mask, "SpriteDrawer");
        var root = new SceneObject("Human", parent);
        root.SetActive(false);
        var human = root.AddComponent<Human>();

        var art = manifest.Items.ToDictionary(item => item.Id, StringComparer.Ordinal);
        var types = SlotOrder.Concat(catalogue.listData.Select(row => row.type).Where(type => !SlotOrder.Contains(type)).Distinct()).ToList();
        var slots = new Dictionary<string, ItemType>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            var slot = new SceneObject(type, root.Transform).AddComponent<ItemType>();
            slot.itemType = type;
            slot.isDrawMakeUp = catalogue.ListTypeMakeUp.Contains(type);
            slots[type] = slot;
        }

        foreach (var bare in manifest.Defaults)
        {
            if (!slots.TryGetValue(bare.Type, out var slot))
            {
                Log.Warning($"art manifest: bare default {bare.Id} is for the type {bare.Type}, which has no slot; skipped");
                continue;
            }
            var item = BuildItem(slot, bare, isDefault: true, materialDraw);
            LoadPictures(item, bare, store);
        }
        foreach (var row in catalogue.listData)
        {
            if (!slots.TryGetValue(row.type, out var slot)) continue;
            if (!art.TryGetValue(row.name, out var itemArt))
            {
                Log.Warning($"art manifest: no art for the catalogue item {row.name}; its object has no pictures");
                itemArt = new ArtItem { Id = row.name, Type = row.type };
            }
            BuildItem(slot, itemArt, isDefault: false, materialDraw);
        }

        foreach (var (type, slot) in slots)
            slot.listConflict = slots.Where(other => other.Key != type && catalogue.IsConflictType(type, other.Key)).Select(other => other.Value).ToList();
        human.listTopCanNude = [slots[ListDataItem.ITEM_TOP], slots[ListDataItem.ITEM_DRESS]];
        human.listBotCanNude = [slots[ListDataItem.ITEM_BOTTOM], slots[ListDataItem.ITEM_DRESS]];
        human.SetItemTypeSet();

        foreach (var skin in manifest.Skins) BuildSkin(root.Transform, skin, store);
        return human;
    }

    private static Item BuildItem(ItemType slot, ArtItem art, bool isDefault, Material materialDraw)
    {
        var obj = new SceneObject(art.Id, slot.Transform);
        var item = obj.AddComponent<Item>();
        item.isDefault = isDefault;
        item.isNeedHandLeftClose = art.NeedHandLeftClose;
        item.isNeedLegHigh = art.NeedLegHigh;
        item.menuIconRaw = art.Icon ?? "";
        // A drawing's mask is cut from the item's picture the moment it is chosen, so makeup is loaded up front.
        item.isPreload = slot.isDrawMakeUp;

        var pictures = art.Pictures.OrderBy(picture => picture.Position).ToList();
        var origin = pictures.Count > 0 ? new Vector3(pictures[0].LocalX, pictures[0].LocalY, 0f) : Vector3.Zero;
        obj.Transform.LocalPosition = origin;
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            var holder = i == 0 ? obj : new SceneObject(art.Id + "-" + picture.Position, obj.Transform);
            if (i > 0) holder.Transform.LocalPosition = new Vector3(picture.LocalX, picture.LocalY, 0f) - origin;
            AddRenderer(holder, picture);
            item.listRawSprite.Add(picture.Resource);
        }
        if (slot.isDrawMakeUp && pictures.Count > 0)
            obj.AddComponent<SpriteDrawer>().materialSpriteDrawer = materialDraw;
        obj.SetActive(isDefault);
        return item;
    }

    private static void BuildSkin(Transform model, ArtSkin art, AssetStore store)
    {
        var obj = new SceneObject(art.Name, model);
        var skin = obj.AddComponent<Skin>();
        skin.isDefault = art.IsDefault;
        if (!string.IsNullOrEmpty(art.IconFile))
        {
            skin.modelIcon = store.Load<Sprite>(art.IconFile);
            // The skin keeps its icon for the change-model screen; nothing shows it until then.
            skin.modelIcon?.Texture.AddUser();
        }
        if (art.Body is { } body) PlacePart(obj.Transform, "body", "", body, store, isActive: true);
        foreach (var (tag, picture) in art.Pose)
            PlacePart(obj.Transform, picture.Resource, tag, picture, store, isActive: tag is Human.TAG_HAND_LEFT_OPEN or Human.TAG_LEG_LOW);
        obj.SetActive(art.IsDefault);
    }

    private static void PlacePart(Transform skin, string name, string tag, ArtPicture picture, AssetStore store, bool isActive)
    {
        var part = new SceneObject(name, skin) { Tag = tag };
        part.Transform.LocalPosition = new Vector3(picture.LocalX, picture.LocalY, 0f);
        AddRenderer(part, picture).Sprite = store.Load<Sprite>(picture.File);
        part.SetActive(isActive);
    }

    private static SpriteRenderer AddRenderer(SceneObject holder, ArtPicture picture)
    {
        var render = holder.AddComponent<SpriteRenderer>();
        render.SortingLayerName = SceneSortingLayers.HUMAN;
        render.SortingOrder = picture.Order;
        return render;
    }

    /// <summary>
    /// The bare defaults keep the pictures of the template; every other item loads its own when worn. A bare
    /// default on a drawable slot is the drawing's eraser, whose mask is cut from its own picture on the CPU.
    /// </summary>
    private static void LoadPictures(Item item, ArtItem art, AssetStore store)
    {
        var renders = item.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var pictures = art.Pictures.OrderBy(picture => picture.Position).ToList();
        for (int i = 0; i < renders.Count && i < pictures.Count; i++)
        {
            var use = i == 0 && item.SceneObject.GetComponent<SpriteDrawer>() is not null ? PixelUse.Read : PixelUse.Drawn;
            renders[i].Sprite = store.Load<Sprite>(pictures[i].File, use);
        }
    }
}
