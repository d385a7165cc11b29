using System.Numerics;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The dressed model: direct children are the slots (<see cref="ItemType"/>) and the skins (<see cref="Skin"/>),
/// with the wearable items under the slots. It dresses itself from item names, covers an empty top or bottom,
/// reports its worn items, score and set lines, switches skins, poses the body for items that need it and moves
/// between its anchor placements.
/// </summary>
public sealed class Human : _BaseBehaviour
{
    public const string SET_CLOTHES = "SET_CLOTHES";
    public const string SET_ACCESSORIES = "SET_ACCESSORIES";
    public const string SCORE_WIN_LAYER = "score-win";

    public const string TAG_HAND_LEFT_OPEN = "HAND_LEFT_OPEN";
    public const string TAG_HAND_LEFT_CLOSE = "HAND_LEFT_CLOSE";
    public const string TAG_LEG_LOW = "LEG_LOW";
    public const string TAG_LEG_HIGH = "LEG_HIGH";

    /// <summary>When none of these slots shows an item, the first shows its default (the camisole).</summary>
    public List<ItemType> listTopCanNude = new();

    /// <summary>When none of these slots shows an item, the first shows its default (the briefs).</summary>
    public List<ItemType> listBotCanNude = new();

    public DataItemSet? testItemSet;

    public List<string> ListAllClothes = ["Dress", "Top", "Bottom", "Shoes"];

    public List<string> ListAllAccessories = ["Necklace", "Earrings", "Bag", "Accessories", "Glasses"];

    public Skin? m_skin;
    public float m_scale;
    public float m_transformX;
    public HumanTransform? m_HumanTransform;

    // Set by the level hub that built this model; not a template setting, so a copy starts without one.
    private IHumanHost? m_Host;

    // Kept in a field rather than the named cache: every frame walks it, and the named cache's factory
    // would be a new delegate on each call.
    private List<Item>? m_ListAllItem;

    public IHumanHost Host => m_Host ?? CatalogueHumanHost.Default;

    public string TWEEN_SHOW_UP => "ShowFadeIn" + SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string TweenTransformID => "TweenTransform_" + SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public List<SpriteRenderer> ListRender =>
        SingleCreateIfNotExist(() => SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), "ListRender")!;

    public List<ItemType> ListAllType =>
        SingleCreateIfNotExist(() => SceneObject.GetComponentsInChildren<ItemType>(includeInactive: true), "ListAllType")!;

    public List<Item> ListAllItem => m_ListAllItem ??= SceneObject.GetComponentsInChildren<Item>(includeInactive: true);

    public List<Skin> ListAllSkins =>
        SingleCreateIfNotExist(() => SceneObject.GetComponentsInChildren<Skin>(includeInactive: true), "ListAllSkins")!;

    public Dictionary<string, Item> DictAllItem => SingleCreateIfNotExist(BuildDictAllItem, "DictAllItem")!;

    /// <summary>The remembered skin; the model's first skin when none was remembered yet.</summary>
    public Skin? CurrentSkin
    {
        get
        {
            m_skin ??= ListAllSkins.FirstOrDefault();
            return m_skin;
        }
    }

    public void SetHost(IHumanHost? host) => m_Host = host;

    public void SetHumanTransform(HumanTransform? anchors) => m_HumanTransform = anchors;

    public void SetDirty() { }

    // ---- dressing and reading the look ----

    /// <summary>
    /// Wears the named items; each shows in its slot and hides the slots it conflicts with, so of two
    /// conflicting names the later wins. Names the model has no item for are logged and skipped.
    /// </summary>
    public void SetWearItems(IEnumerable<string> names)
    {
        var list = names.ToList();
        foreach (var name in list)
        {
            if (!DictAllItem.ContainsKey(name)) Log.Error("null item: " + name);
        }
        foreach (var name in list)
        {
            if (!DictAllItem.TryGetValue(name, out var item)) continue;
            item.LoadResource();
            item.ItemType?.Show(item, false);
        }
        CheckNude();
    }

    public void ShowSetDefault()
    {
        foreach (var slot in ListAllType)
        {
            slot.ShowDefault();
            if (slot.IsShow()) slot.HideConflict();
        }
        UpdateBodyByItemWearing();
    }

    public void CheckNude()
    {
        CheckNude(listTopCanNude);
        CheckNude(listBotCanNude);
    }

    public void CheckNude(List<ItemType> list)
    {
        if (list.Count == 0 || list.Any(slot => slot.IsShow())) return;
        list[0].ShowDefault();
    }

    public Item? GetItemByName(string name)
    {
        if (DictAllItem.TryGetValue(name, out var item)) return item;
        Log.Error("Null Item: " + name);
        return null;
    }

    /// <summary>All items of the slot named so (by object name or item type), inactive included; none when no slot matches.</summary>
    public List<Item>? GetListItem(string itemType) => FindSlot(itemType)?.Items().ToList();

    public string? GetItemTypeID(string itemType) => FindSlot(itemType)?.itemType;

    public string? GetDataItemType(string itemTypeUI) => GetItemTypeID(itemTypeUI);

    public bool IsItemTypeUnlock(string itemType) =>
        FindSlot(itemType) is { } slot && Config.rankUp?.IsItemTypeUnlock(slot.itemType) == true;

    /// <summary>The worn items that are not default items, in hierarchy order.</summary>
    public List<Item> GetListItemWear() => ListAllItem.Where(item => item.IsWear && !item.isDefault).ToList();

    public List<string> GetListNameItemWear() => GetListItemWear().Select(item => item.DataItem.name).ToList();

    public List<string> GetListNameItemWearAvoidMakeup() =>
        GetListItemWear().Where(item => item.ItemType?.IsTypeDrawMakeUp != true).Select(item => item.DataItem.name).ToList();

    /// <summary>The worn non-default items that score: unfinished makeup drawings are left out.</summary>
    public List<Item> GetListItemScoreEffect() => GetListItemWear().Where(item => !item.IsFailDraw).ToList();

    /// <summary>
    /// The look score. Unfinished drawings are left out, as in the score the reveal shows per item, so the
    /// score that decides the match is the one the player sees.
    /// </summary>
    public int GetScore() => Host.GetScore(GetListItemScoreEffect().Select(item => item.Name).ToList());

    public float GetBonusScore() => Host.GetSetBonus(GetListItemWear().Select(item => item.DataItem).ToList());

    /// <summary>True while no worn non-default item counts; a makeup item counts once its drawing is complete.</summary>
    public bool IsAllDefault()
    {
        foreach (var item in ListAllItem)
        {
            if (!item.IsWear || item.isDefault) continue;
            var drawer = item.Drawer;
            if (drawer is null || (drawer.Enabled && drawer.IsDrawComplete())) return false;
        }
        return true;
    }

    public List<BonusSetInfo> GetCurrentClothesSetTag() => GetCurWearSetTag(SET_CLOTHES);

    public List<BonusSetInfo> GetCurrentAccessoriesSetTag() => GetCurWearSetTag(SET_ACCESSORIES);

    /// <summary>The set tags worn at least twice among items of one set type, with how many of the model's items carry each.</summary>
    public List<BonusSetInfo> GetCurWearSetTag(string setType)
    {
        var candidates = ListAllItem.Where(item => !item.isDefault && item.ItemType?.itemSetType == setType)
            .Select(item => (item, row: item.DataItem)).ToList();
        var worn = candidates.Where(c => c.item.IsWear).ToList();
        var tags = worn.Select(c => c.row.setTag).Concat(worn.Select(c => c.row.setTag2))
            .Where(tag => !string.IsNullOrEmpty(tag)).Distinct().ToList();
        var lines = new List<BonusSetInfo>();
        foreach (var tag in tags)
        {
            int current = worn.Count(c => c.row.IsHaveSetTag(tag));
            if (current <= 1) continue;
            lines.Add(new BonusSetInfo { type = setType, tag = tag, current = current, total = candidates.Count(c => c.row.IsHaveSetTag(tag)) });
        }
        return lines;
    }

    public void SetIsLockChange(bool isLockChange)
    {
        foreach (var item in ListAllItem) item.isLockChange = isLockChange;
    }

    public void SetItemTypeSet()
    {
        foreach (var slot in ListAllType)
        {
            if (ListAllClothes.Contains(slot.itemType)) slot.itemSetType = SET_CLOTHES;
            else if (ListAllAccessories.Contains(slot.itemType)) slot.itemSetType = SET_ACCESSORIES;
        }
    }

    // ---- drawing control ----

    public void SetDrawItemType(ItemType drawSlot)
    {
        foreach (var slot in ListAllType) slot.SetActiveDraw(ReferenceEquals(slot, drawSlot));
    }

    public void LockAllDrawItem()
    {
        foreach (var slot in ListAllType) slot.SetActiveDraw(false);
    }

    public void SetNoDrawMakeUp()
    {
        foreach (var slot in ListAllType) slot.isDrawMakeUp = false;
    }

    // ---- placement and display ----

    public void SetTransform(HumanTransformType select)
    {
        if (m_HumanTransform?.Get(select) is not { } anchor) return;
        Transform.LocalPosition = anchor.LocalPosition;
        Transform.LocalScale = anchor.LocalScale;
    }

    public Sequence TweenTransform(HumanTransformType select, float time, Ease ease)
    {
        if (m_HumanTransform?.Get(select) is not { } anchor) return Tweens.Sequence();
        Tweens.Kill(TweenTransformID);
        SceneObject.SetActive(true);
        return Tweens.Sequence().SetId(TweenTransformID)
            .Join(Transform.TweenLocalPosition(anchor.LocalPosition, time).SetEase(ease))
            .Join(Transform.TweenScale(anchor.LocalScale, time).SetEase(ease));
    }

    public void ShowFadeIn()
    {
        Tweens.Kill(TWEEN_SHOW_UP);
        var sequence = Tweens.Sequence().SetId(TWEEN_SHOW_UP).SetDelay(0.3f);
        foreach (var render in ListRender)
        {
            render.Alpha = 0f;
            sequence.Join(Tweens.To(() => render.Alpha, value => render.Alpha = value, 1f, 1.2f));
        }
    }

    public void SaveLastStateHuman()
    {
        m_scale = Transform.LocalScale.X;
        m_transformX = Transform.LocalPosition.X;
    }

    public void LoadLastStateHuman()
    {
        Transform.LocalScale = new Vector3(m_scale, m_scale, m_scale);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = m_transformX };
    }

    /// <summary>Lifts every active renderer on a layer between the first and "score-win" into "score-win", keeping its place.</summary>
    public void SetRenderLayerScoreWin()
    {
        var layers = SortingLayers.All;
        int winId = SortingLayers.IdOf(SCORE_WIN_LAYER);
        if (winId < 0) return;
        foreach (var render in ActiveRenders())
        {
            for (int k = 1; k < layers.Count && layers[k].Id != winId; k++)
            {
                if (layers[k].Id != render.SortingLayerId) continue;
                render.SortingLayerId = winId;
                render.SortingOrder += 1000 * k;
                break;
            }
        }
    }

    public void SetRenderLayerNormal()
    {
        var layers = SortingLayers.All;
        int winId = SortingLayers.IdOf(SCORE_WIN_LAYER);
        if (winId < 0) return;
        foreach (var render in ActiveRenders())
        {
            if (render.SortingLayerId != winId) continue;
            int index = render.SortingOrder / 1000;
            if (index < 0 || index >= layers.Count) continue;
            render.SortingLayerId = layers[index].Id;
            render.SortingOrder %= 1000;
        }
    }

    public void ShowSkin(string skinName)
    {
        string lower = skinName.ToLowerInvariant();
        ShowSkinWhere(skin => skin.Name == lower, "name " + skinName);
    }

    public void ShowSkin(int skinID) => ShowSkinWhere(skin => skin.GetSkinID() == skinID, "id " + skinID);

    public void RandomSkin()
    {
        int count = ListAllSkins.Count;
        if (count == 0) return;
        ShowSkin(UniformGenerator.Shared.Range(0, count));
    }

    /// <summary>Poses the open or closed left hand and the low or high legs for what the model wears (second model layout only).</summary>
    public void UpdateBodyByItemWearing()
    {
        if (!Game.isMirabo2) return;
        var tagged = SceneObject.GetComponentsInChildren<Transform>(includeInactive: true)
            .Select(t => t.SceneObject).Where(o => o.Tag.Length > 0).ToList();
        float x = Host.GetHumanPosX();
        SetTagged(tagged, TAG_HAND_LEFT_OPEN, TAG_HAND_LEFT_CLOSE);
        SetTagged(tagged, TAG_LEG_LOW, TAG_LEG_HIGH);
        SetPosePosition(x, -1.32f);
        foreach (var item in ListAllItem)
        {
            if (!item.IsWear) continue;
            if (item.isNeedHandLeftClose) SetTagged(tagged, TAG_HAND_LEFT_CLOSE, TAG_HAND_LEFT_OPEN);
            if (item.isNeedLegHigh)
            {
                SetTagged(tagged, TAG_LEG_HIGH, TAG_LEG_LOW);
                SetPosePosition(x, -0.6f);
            }
        }
    }

    protected override void OnFrame()
    {
        foreach (var item in ListAllItem) item.UpdateItemWearing();
    }

    private ItemType? FindSlot(string itemType)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            var slot = child.GetComponent<ItemType>();
            if (slot is not null && (child.Name == itemType || slot.itemType == itemType)) return slot;
        }
        return null;
    }

    /// <summary>
    /// Shows the matching skins and hides the rest. With no match (a stored skin the model no longer has) the
    /// default skin shows instead, so the model never loses its body.
    /// </summary>
    private void ShowSkinWhere(Func<Skin, bool> match, string wanted)
    {
        var skins = ListAllSkins;
        if (skins.Count == 0) return;
        if (!skins.Any(match))
        {
            var fallback = skins.FirstOrDefault(skin => skin.isDefault) ?? skins[0];
            Log.Warning($"Human: no skin with {wanted}; showing the default skin {fallback.Name}");
            match = skin => ReferenceEquals(skin, fallback);
        }
        foreach (var skin in skins)
        {
            bool show = match(skin);
            skin.SceneObject.SetActive(show);
            if (show) m_skin = skin;
        }
    }

    private IEnumerable<SpriteRenderer> ActiveRenders() => ListRender.Where(render => render.SceneObject.ActiveInHierarchy);

    private void SetPosePosition(float x, float y)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, y, position.Z);
    }

    private static void SetTagged(List<SceneObject> tagged, string show, string hide)
    {
        foreach (var obj in tagged)
        {
            if (obj.Tag == show) obj.SetActive(true);
            else if (obj.Tag == hide) obj.SetActive(false);
        }
    }

    private Dictionary<string, Item> BuildDictAllItem()
    {
        var dict = new Dictionary<string, Item>(StringComparer.Ordinal);
        foreach (var item in ListAllItem) dict.TryAdd(item.Name, item);
        return dict;
    }
}
