/*
 * Pins the name, parameter keys, key order and value types of the analytics events the game
 * builds. The constructor fills the shared Pool with a player, a game, a match and a config, and
 * the events take their common parameters from there. A table of factories maps each test case to
 * an event, which is created only after the Pool is filled. The remaining tests check actual
 * values where the type or exact text matters.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.Tests.services.analytics;

public sealed class TrackingEventTests
{
    /// <summary>
    /// The keys shared by all events here except the two cheat events and IAPPackNameID's name-only
    /// payload aside from these; a constant, so the attributes below can append to it.
    /// </summary>
    private const string LEVEL = "level gold iap";
    /// <summary>
    /// A result event adds eleven keys to the three level keys, fourteen in all. The spelling
    /// "equiped_item" is part of the expected key and must match exactly.
    /// </summary>
    private const string RESULT = LEVEL + " time isWin score bot_score category part_of_the_day difficulty_bot equiped_item bonus_set requirements time_makeup";

    /// <summary>
    /// Attributes accept only constants, so the test cases carry a string and look the event up
    /// here. The values are functions because the table is static: events built in the initializer
    /// would exist before the constructor has filled the Pool.
    /// </summary>
    private static readonly Dictionary<string, Func<AnalyticEvent>> s_Events = new()
    {
        ["PlayLevel"] = () => new PlayLevel(),
        ["PlayLevelFirstTime"] = LevelEvent.PlayLevelFirstTime,
        ["Win"] = ResultLevelEvent.Win,
        ["Lose"] = ResultLevelEvent.Lose,
        ["GameOver"] = ResultLevelEvent.GameOver,
        ["ClickStartNewGame"] = LevelEvent.ClickStartNewGame,
        ["ClickStart"] = LevelEvent.ClickStart,
        ["ClickProfile"] = LevelEvent.ClickProfile,
        ["ClickSettings"] = LevelEvent.ClickSettings,
        ["ClickModel"] = LevelEvent.ClickModel,
        ["ClickShop"] = LevelEvent.ClickShop,
        ["ClickBtnTask"] = LevelEvent.ClickBtnTask,
        ["ClickButtonWorldMap"] = LevelEvent.ClickButtonWorldMap,
        ["ClickQuit"] = LevelEvent.ClickQuit,
        ["ClickEditName"] = LevelEvent.ClickEditName,
        ["UseModel"] = () => new UseModel { modelID = "skin-2" },
        ["ClickDressUp"] = LevelEvent.ClickDressUp,
        ["ClickMakeUp"] = LevelEvent.ClickMakeUp,
        ["ClickSlot"] = () => new ClickSlot { slot_name = "Top" },
        ["ClickPreview"] = () => new ClickPreview { screen_name = ClickPreview.DRESS_UP_SCREEN },
        ["ClickSubmitLook"] = LevelEvent.ClickSubmitLook,
        ["ClickBtnMakeUpYes"] = LevelEvent.ClickBtnMakeUpYes,
        ["ClickBtnMakeUpBack"] = LevelEvent.ClickBtnMakeUpBack,
        ["ClickBtnTip"] = () => new ClickBtnTip(),
        ["PreviewItem"] = () => LevelItemEvent.PreviewItem("TOP_A"),
        ["BuyItem"] = () => LevelItemEvent.BuyItem("TOP_A"),
        ["RewardAdsTryItem"] = () => LevelItemEvent.RewardAdsTryItem("TOP_A"),
        ["UseItem"] = () => new UseItem { itemID = "LIPSTICK_RED", is_free_item_rotation = true, percentage_makeup = 80 },
        ["RewardAdsXGold"] = ResultLevelEvent.RewardAdsXGold,
        ["ClickNoThanks"] = ResultLevelEvent.ClickNoThanks,
        ["EarnGold"] = () => new EarnGold { placement_id = Gold.REWARD_ADS_X_GOLD_WIN, earn_gold = 120 },
        ["SpentGold"] = () => new SpentGold { placement_id = Gold.BUY_ITEM, spent_gold = 300 },
        ["OpenBox"] = () => new OpenBox { reward = OpenBox.REWARD_SPECIAL },
        ["RewardAdsGetKey"] = LevelEvent.RewardAdsGetKey,
        ["ClaimTask"] = () => new ClaimTask { id_task = 4 },
        ["OpenTooltipWorldMap"] = () => new OpenTooltipWorldMap { name_reward = "Paris" },
        ["GetItemMystery"] = () => LevelItemEvent.GetItemMystery("TOP_A"),
        ["ClickAdsRefresh"] = LevelEvent.ClickAdsRefresh,
        ["ClickButtonRefresh"] = LevelEvent.ClickButtonRefresh,
        ["BuyDailyItem"] = () => LevelItemEvent.BuyDailyItem("TOP_A"),
        ["RewardAdsGold"] = LevelEvent.RewardAdsGold,
        ["RewardAdsPackCoin1"] = LevelEvent.RewardAdsPackCoin1,
        ["IAPPack"] = () => new IAPPack { pack_id = "com.styleduel.coins_1" },
        ["IAPPackNameID"] = () => new IAPPackNameID { pack_id = "com.styleduel.coins_1" },
        ["OpenCheat"] = CheatEvent.OpenCheat,
        ["UnlockCheat"] = CheatEvent.UnlockCheat,
    };

    /// <summary>
    /// xUnit creates a new instance for each case, so the Pool is set afresh before each event is
    /// built. The Pool is shared, so a new test should rely on these values rather than on what an
    /// earlier one left.
    /// </summary>
    public TrackingEventTests()
    {
        // These become the common parameters: levelTracking gives level 7, gold gives 450, and
        // isBuyIAP is reported as the number 1.
        Pool.Set(new PlayerSecret { levelTracking = 7, gold = 450, isBuyIAP = true, difficult = Difficult.Hard });
        // The qualifier is needed because plain Game would resolve to the StyleDuel.Game namespace
        // here.
        Pool.Set(new Data.Game { totalTimeMakeup = 12 });
        // The two requirements are sent as one string joined by a dot, "hat.sun", as the loss test
        // shows.
        Pool.Set(new GamePlayGroup { themeStat = "beach", themeTime = "day", listThemeRequirement = ["hat", "sun"], playerScore = 61, opponentScore = 70 });
        Pool.Set(new GameConfig());
    }

    /// <summary>
    /// Adding an event takes a factory in the table and a row here. The two pack events show a
    /// difference worth keeping: IAPPack sends the pack id as a parameter, whereas IAPPackNameID
    /// uses it as the event name and sends only the level keys.
    /// </summary>
    [Theory]
    [InlineData("PlayLevel", "play_level", LEVEL + " requirements")]
    [InlineData("PlayLevelFirstTime", "play_level_first_time", LEVEL)]
    [InlineData("Win", "win", RESULT)]
    [InlineData("Lose", "lose", RESULT)]
    [InlineData("GameOver", "game_over", RESULT)]
    [InlineData("ClickStartNewGame", "click_btn_start_new_game", LEVEL)]
    [InlineData("ClickStart", "click_btn_start", LEVEL)]
    [InlineData("ClickProfile", "click_btn_profile", LEVEL)]
    [InlineData("ClickSettings", "click_btn_settings", LEVEL)]
    [InlineData("ClickModel", "click_btn_model", LEVEL)]
    [InlineData("ClickShop", "click_btn_shop", LEVEL)]
    [InlineData("ClickBtnTask", "click_btn_task", LEVEL)]
    [InlineData("ClickButtonWorldMap", "click_btn_worldmap", LEVEL)]
    [InlineData("ClickQuit", "click_btn_quit", LEVEL)]
    [InlineData("ClickEditName", "click_btn_edit_name", LEVEL)]
    [InlineData("UseModel", "use_model", LEVEL + " model_id")]
    [InlineData("ClickDressUp", "click_btn_dress_up", LEVEL)]
    [InlineData("ClickMakeUp", "click_btn_make_up", LEVEL)]
    [InlineData("ClickSlot", "click_slot", LEVEL + " slot_name")]
    [InlineData("ClickPreview", "click_btn_preview", LEVEL + " screen_name")]
    [InlineData("ClickSubmitLook", "click_btn_submit_look", LEVEL)]
    [InlineData("ClickBtnMakeUpYes", "click_btn_makeup_yes", LEVEL)]
    [InlineData("ClickBtnMakeUpBack", "click_btn_makeup_back", LEVEL)]
    [InlineData("ClickBtnTip", "click_btn_tip", LEVEL + " requirements")]
    [InlineData("PreviewItem", "preview_item", LEVEL + " item_id")]
    [InlineData("BuyItem", "buy_item", LEVEL + " item_id")]
    [InlineData("RewardAdsTryItem", "reward_ads_try_item", LEVEL + " item_id")]
    [InlineData("UseItem", "use_item", LEVEL + " item_id free_item_rotation percentage_makeup")]
    [InlineData("RewardAdsXGold", "reward_ads_x_gold", RESULT)]
    [InlineData("ClickNoThanks", "click_btn_no_thanks", RESULT)]
    [InlineData("EarnGold", "earn_gold", LEVEL + " placement_id earn_gold")]
    [InlineData("SpentGold", "spent_gold", LEVEL + " placement_id spent_gold")]
    [InlineData("OpenBox", "open_box", LEVEL + " reward_type")]
    [InlineData("RewardAdsGetKey", "reward_ads_get_key", LEVEL)]
    [InlineData("ClaimTask", "claim_task", LEVEL + " id_task")]
    [InlineData("OpenTooltipWorldMap", "open_tooltip_worldmap", LEVEL + " name_reward")]
    [InlineData("GetItemMystery", "get_item_mystery", LEVEL + " item_id")]
    [InlineData("ClickAdsRefresh", "click_ads_refresh", LEVEL)]
    [InlineData("ClickButtonRefresh", "click_btn_refresh", LEVEL)]
    [InlineData("BuyDailyItem", "buy_daily_item", LEVEL + " item_id")]
    [InlineData("RewardAdsGold", "reward_ads_gold", LEVEL)]
    [InlineData("RewardAdsPackCoin1", "reward_ads_pack_coin_1", LEVEL)]
    [InlineData("IAPPack", "iap_pack", LEVEL + " pack_id")]
    [InlineData("IAPPackNameID", "com.styleduel.coins_1", LEVEL)]
    [InlineData("OpenCheat", "open_cheat", "")]
    [InlineData("UnlockCheat", "unlock_cheat", "")]
    public void Every_event_has_its_name_its_keys_in_order_and_the_value_1(string kind, string name, string keys)
    {
        // A kind without a factory throws here, so a misspelt row fails instead of being skipped.
        var evt = s_Events[kind]();

        Assert.Equal((name, 1f), (evt.Name, evt.GetValue()));
        // Joining the keys makes their order part of the check. The cheat events have no
        // parameters, which gives an empty string.
        Assert.Equal(keys, string.Join(" ", evt.GetParams().Keys));
    }

    [Fact]
    public void A_result_pushed_after_a_loss_describes_that_match_in_the_types_the_services_expect()
    {
        var param = ResultLevelEvent.Lose().GetParams();

        // The values follow the key order of RESULT: level, gold and iap first, then time 0, isWin
        // 0 and the scores 61 and 70. The difficulty is sent as a number, the missing item as an
        // empty string, and the makeup time of 12 comes last.
        Assert.Equal(
            [7, 450, 1, 0, 0, 61, 70, "beach", "day", (int)Difficult.Hard, "", 0, "hat.sun", 12],
            param.Values.Select(v => v is long l ? (object)(int)l : v));
    }

    [Fact]
    public void The_win_screen_s_doubled_gold_is_reported_under_its_own_placement_with_the_trailing_space()
    {
        var param = new EarnGold { placement_id = Gold.REWARD_ADS_X_GOLD_WIN, earn_gold = 120 }.GetParams();

        // The trailing space is part of the reported placement, so trimming the constant would
        // change the data sent.
        Assert.Equal(("Reward Ads x gold ", 120), ((string)param["placement_id"], (int)param["earn_gold"]));
    }

    [Fact]
    public void The_item_of_a_use_event_and_its_makeup_share_reach_the_map_as_their_own_types()
    {
        var param = new UseItem { itemID = "LIPSTICK_RED", is_free_item_rotation = true, percentage_makeup = 80 }.GetParams();

        // The casts are part of the check: unboxing fails unless the value is exactly a bool or an
        // int. The flag stays a bool in the map; turning it into 1 or 0 is left to the Firebase
        // sink.
        Assert.Equal(("LIPSTICK_RED", true, 80), ((string)param["item_id"], (bool)param["free_item_rotation"], (int)param["percentage_makeup"]));
    }
}
