using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Play.Themes;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The level hub: owns the two models of a match, the cameras, the theme and the scores, the bot, and
/// answers the reward look-ups of the result, chest and mystery-gift screens. Its scoring half is in
/// GamePlayGroup.Scoring.cs. The models it builds ask it for scores and the tutorial state.
/// </summary>
public sealed partial class GamePlayGroup : _BaseBehaviour, IGroup, IHumanHost
{
    public const string TWEEN_CAMERA = "TWEEN_CAMERA";
    public const int HighestGold = 90;
    public const float CAMERA_MAKEUP_TIME = 0.8f;

    /// <summary>Draws of a reward rarity before any unowned item is taken instead.</summary>
    public const int MAX_REWARD_DRAWS = 50;

    /// <summary>The screen of the moment, set on flow events here and by the screens as they show and hide.</summary>
    public Component? GameState;

    /// <summary>The UI group's screens; none until the UI layer hands them over.</summary>
    public IGameScreens? screens;

    public Camera? mainCamera;
    public Camera? cameraNormal;
    public Camera? cameraNormalFS;
    public Camera? cameraMakeUp;
    public Camera? cameraMakeUpVeloa;
    public Camera? uiCamera;

    /// <summary>The UI background canvas, shown in place of the world background by the change-model screen.</summary>
    public Canvas? UIBackground;
    public List<Human> listHumanRaw = new();
    public Transform? modelPlayer;
    public Transform? modelOpponent;
    public List<HumanTransform> listPlayerTransform = new();
    public List<HumanTransform> listOpponentTransform = new();
    public WearItemFx? wearItemFx;
    public ParticleEmitter? showUpFx;
    public BackgroundLoader? bgLoader;
    public ResourceLoader? resourceLoader;
    public int goldReward;

    /// <summary>The score reveal's highlight: a tint whose "_Offset" runs the flash; the default is no material at all.</summary>
    public Material? tintEffectMat;
    public Material? defaultMat;

    /// <summary>The star the score reveal flies from an item to a score box; copies are pooled.</summary>
    public SceneObject? prefabStarTrail;

    /// <summary>The dress-up screen's pen, handed over by the dress-up screen.</summary>
    public DrawMakeUp? drawMakeUp;

    /// <summary>Shows or hides the dress-up screen's drawing panel; set by the dress-up screen.</summary>
    public Action<bool>? onShowDrawMakeUp;

    private readonly RandomPro m_Random = new();

    public HumanTransform? PlayerTransform => listPlayerTransform.FirstOrDefault();

    public HumanTransform? OpponentTransform => listOpponentTransform.FirstOrDefault();

    public bool IsPlayTutorial => Game.isHaveTutorial && PlayerData.isPlayTutorial;

    public bool IsSkipStartFirstGame => Game.isSkipStartFirstGame && PlayerData.totalGames == 0;

    /// <summary>Gold amount to weight, from the gold-balance table in use when first asked.</summary>
    public Dictionary<int, float> DictGoldReward => SingleCreateIfNotExist(() =>
    {
        var dict = new Dictionary<int, float>();
        foreach (var reward in Config.ListDataGoldBalance?.ListRewardDatas ?? new()) dict[reward.gold] = reward.percent;
        return dict;
    }, "DictGoldReward")!;

    /// <summary>Rarity to weight, from the gold-balance table in use when first asked.</summary>
    public Dictionary<string, float> DictItemReward => SingleCreateIfNotExist(() =>
    {
        var table = Config.ListDataGoldBalance;
        return new Dictionary<string, float>
        {
            ["Epic"] = table?.percentEpic ?? 0f, ["Rare"] = table?.percentRare ?? 0f, ["Common"] = table?.percentCommon ?? 0f,
        };
    }, "DictItemReward")!;

    public DrawMakeUp? DrawMakeUp => drawMakeUp;

    public Camera? MainCamera => mainCamera ?? Camera.Main;

    /// <summary>Registers the hub, and the resource loader it holds, which items and backgrounds find through the pool.</summary>
    public void LocateGroup()
    {
        Pool.Set(this);
        if (resourceLoader is not null) Pool.Set(resourceLoader);
    }

    // ---- models ----

    /// <summary>Builds both models from the template of the model version in force; an old pair goes back to the pool.</summary>
    public void InitHuman()
    {
        foreach (var template in listHumanRaw) template.SceneObject.SetActive(false);
        if (human is not null && !human.IsDestroyed) PrefabHelper.Destroy(human.SceneObject);
        if (opponent is not null && !opponent.IsDestroyed) PrefabHelper.Destroy(opponent.SceneObject);
        human = null;
        opponent = null;
        if (listHumanRaw.Count == 0)
        {
            Log.Error("GamePlayGroup: there are no model templates");
            return;
        }

        int version = Game.humanVersion;
        if (version < 1 || version > listHumanRaw.Count)
        {
            Log.Error($"GamePlayGroup: no model template for version {version}; using version 1");
            version = 1;
        }
        var raw = listHumanRaw[version - 1];
        raw.SetItemTypeSet();
        human = CloneModel(raw, modelPlayer, PlayerTransform);
        opponent = CloneModel(raw, modelOpponent, OpponentTransform);
        foreach (var item in human.ListAllItem.Where(item => item.isPreload)) item.LoadResource();
    }

    public void SetHumanVersion() => InitHuman();

    /// <summary>A new level: normal layers, default looks, the opponent hidden and not drawable, both at their in-game anchors.</summary>
    public void SetNewLevel(int level)
    {
        botAI?.ClearResult();
        if (human is not null)
        {
            human.SetRenderLayerNormal();
            human.ShowSetDefault();
            human.SetTransform(HumanTransformType.InGame);
        }
        if (opponent is not null)
        {
            opponent.SetRenderLayerNormal();
            opponent.SceneObject.SetActive(false);
            opponent.ShowSetDefault();
            opponent.SetNoDrawMakeUp();
            opponent.SetTransform(HumanTransformType.InGame);
        }
    }

    public void SetHumanModelMainUI()
    {
        SetHumanLastItemWear();
        human?.SetTransform(HumanTransformType.MainUI);
        human?.SceneObject.SetActive(true);
        opponent?.SceneObject.SetActive(false);
    }

    public void SetHumanLastItemWear()
    {
        if (human is null) return;
        if (PlayerData.lastItemWear is { Count: > 0 } last) human.SetWearItems(last);
        else human.ShowSetDefault();
    }

    public void SaveLastItemWear()
    {
        PlayerData.lastItemWear = human?.GetListNameItemWear() ?? new List<string>();
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    public void SaveLastBackGround()
    {
        PlayerData.lastThemePlay = themeStat;
        PlayerData.lastThemeTime = themeTime;
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    public void ShowPlayerHuman()
    {
        if (human is null) return;
        human.SceneObject.SetActive(true);
        showUpFx?.Play();
        human.ShowFadeIn();
    }

    // ---- cameras ----

    public void SetCameraNormal(float time)
    {
        var target = Game.isLayoutFashionShow ? cameraNormalFS : cameraNormal;
        MoveCamera(target, time);
    }

    public void SetCameraMakeUp()
    {
        var game = Game;
        Camera? target;
        if (game.isQuickToMakeup)
        {
            target = game.isUI2Columns ? cameraMakeUpVeloa : cameraMakeUp;
        }
        else if (game.isVeloaUI)
        {
            target = game.isVeloaUI2Columns ? cameraMakeUpVeloa : cameraMakeUp;
            if (!game.isVeloaUI2Columns && cameraMakeUp is not null && cameraMakeUp.Transform.LocalPosition.Y != 4.25f)
                cameraMakeUp.Transform.LocalPosition = new Vector3(0.35f, 4.25f, cameraMakeUp.Transform.LocalPosition.Z);
        }
        else
        {
            target = game.isUI2Columns ? cameraMakeUpVeloa : cameraMakeUp;
        }
        MoveCamera(target, CAMERA_MAKEUP_TIME);
    }

    // ---- opponent, rewards and bookkeeping ----

    public void RandomOpponent() => matchingGame?.RandomOpponent();

    /// <summary>The match's gold: from the table's win or lose minimum up to, not including, its maximum.</summary>
    public void SetGoldReward()
    {
        var table = Config.ListDataGoldBalance;
        if (table is null)
        {
            goldReward = 0;
            return;
        }
        goldReward = IsWin
            ? UniformGenerator.Shared.Range(table.goldWinMin, table.goldWinMax)
            : UniformGenerator.Shared.Range(table.goldLoseMin, table.goldLoseMax);
    }

    public int GetGoldReward() => goldReward;

    public int GetGoldInChest()
    {
        var dict = DictGoldReward;
        return dict.Count == 0 ? 0 : m_Random.WeightRandom(dict).Key;
    }

    public int GetMaxGoldInChest() => DictGoldReward.Count == 0 ? 0 : DictGoldReward.Keys.Max();

    /// <summary>
    /// A catalogue row the player does not own for good: a rarity drawn by weight, then an unowned row of it.
    /// After <see cref="MAX_REWARD_DRAWS"/> draws that found none (unowned items only in rarities of weight 0)
    /// any unowned row is taken; none once everything is owned.
    /// </summary>
    public DataItem? GetRandomDataItem()
    {
        var catalogue = Catalogue;
        var player = PlayerData;
        if (catalogue is null || player.IsUnlockAll(catalogue)) return null;
        bool IsNotOwned(DataItem row) => !player.IsUnlockItemForever(row.name);
        var weights = DictItemReward;
        for (int draw = 0; draw < MAX_REWARD_DRAWS; draw++)
        {
            var rarity = m_Random.WeightRandom(weights).Key;
            var row = m_Random.SampleWhere(catalogue.GetListItemByRarity(rarity), IsNotOwned);
            if (row is not null) return row;
        }
        return m_Random.SampleWhere(catalogue.listData, IsNotOwned);
    }

    public DataItem? GetCurrentSpecialItem() => RowNamed(PlayerData.specialItem);

    public DataItem? GetCurrentMysteryItem() => RowNamed(PlayerData.mysteryItem);

    /// <summary>At submit, with rentals by uses: every worn rented item that counts spends one use.</summary>
    public void CheckAllItemsWithTimesLeft()
    {
        if (Game.limitUseWatchAdsItem <= 0 || human is null) return;
        var player = PlayerData;
        foreach (var item in human.GetListItemScoreEffect())
        {
            if (!player.IsUnlockItemByTimesLeft(item.Name)) continue;
            if (item.ItemType?.IsTypeDrawMakeUp == true && (item.Drawer is not { } drawer || drawer.PercentComplete <= 0)) continue;
            player.UseItemWithTimesLeft(item.Name);
        }
    }

    /// <summary>At the result: a complete makeup drawing on the player's model counts one more makeup match.</summary>
    public void CheckPlayerUseMakeUp()
    {
        if (human is null || !human.GetListItemWear().Any(IsMakeUpComplete)) return;
        PlayerData.totalMakeup++;
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    public void SetFinishPlay() => EventController.RaiseEvent(EventList.GamePlay.LEVEL_WIN);

    public void SetGameState(Component? screen) => GameState = screen;

    // ---- what the models ask ----

    public float GetHumanPosX()
    {
        var game = Game;
        if (game.isMirabo2 && game.isUI2Columns) return -1.5f;
        if (game.isVeloaUI2Columns || game.isUI2Columns) return -4f;
        return 0f;
    }

    /// <summary>A copy of the sparkle template plays over the item's picture and goes back to the pool after.</summary>
    public void ShowWearItemFx(Item item)
    {
        if (wearItemFx is null || item.Render is not { } render) return;
        var fx = PrefabHelper.CloneTransform(wearItemFx.SceneObject);
        fx.SetActive(true);
        fx.GetComponent<WearItemFx>()?.PlayFitSpriteThenDestroy(render);
    }

    public void ShowDrawMakeUp(bool isShow) => onShowDrawMakeUp?.Invoke(isShow);

    private Human CloneModel(Human raw, Transform? parent, HumanTransform? anchors)
    {
        var clone = PrefabHelper.Clone(raw.SceneObject, parent);
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = 0f;
        clone.SetActive(false);
        var model = clone.GetComponent<Human>()!;
        model.SetHost(this);
        model.SetHumanTransform(anchors);
        return model;
    }

    private void MoveCamera(Camera? target, float time)
    {
        var camera = mainCamera;
        if (camera is null || target is null) return;
        if (Game.isQuickToMakeup)
        {
            camera.Transform.Position = target.Transform.Position;
            camera.OrthographicSize = target.OrthographicSize;
            return;
        }
        Tweens.Kill(TWEEN_CAMERA);
        Tweens.Sequence().SetId(TWEEN_CAMERA)
            .Join(camera.TweenPosition(target.Transform.Position, time).SetEase(Ease.Linear))
            .Join(camera.TweenOrthographicSize(target.OrthographicSize, time).SetEase(Ease.Linear));
    }

    private DataItem? RowNamed(string? name) =>
        !string.IsNullOrEmpty(name) && Catalogue?.DictData.TryGetValue(name, out var row) == true ? row : null;
}
