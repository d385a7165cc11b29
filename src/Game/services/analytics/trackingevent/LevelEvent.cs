/*
 * Builds level events that differ only in the name they report: each static factory passes a fixed
 * string to the private constructor, and Name returns it. GetParams comes from Level, so the
 * level, gold and purchase flag are read from the player record when the parameters are requested,
 * not when the factory runs.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>
/// The level events that add nothing of their own, where the name is the whole difference: one factory
/// per event, named after it.
/// </summary>
public sealed class LevelEvent : Level
{
    private readonly string m_Name;

    /// <summary>
    /// Private, so outside code can create only the names the factories below spell out.
    /// </summary>
    private LevelEvent(string name) => m_Name = name;

    public override string Name => m_Name;

    public static LevelEvent PlayLevelFirstTime() => new("play_level_first_time");

    public static LevelEvent ClickStartNewGame() => new("click_btn_start_new_game");

    public static LevelEvent ClickStart() => new("click_btn_start");

    public static LevelEvent ClickProfile() => new("click_btn_profile");

    public static LevelEvent ClickSettings() => new("click_btn_settings");

    public static LevelEvent ClickModel() => new("click_btn_model");

    public static LevelEvent ClickShop() => new("click_btn_shop");

    public static LevelEvent ClickBtnTask() => new("click_btn_task");

    public static LevelEvent ClickButtonWorldMap() => new("click_btn_worldmap");

    public static LevelEvent ClickQuit() => new("click_btn_quit");

    public static LevelEvent ClickEditName() => new("click_btn_edit_name");

    public static LevelEvent ClickDressUp() => new("click_btn_dress_up");

    public static LevelEvent ClickMakeUp() => new("click_btn_make_up");

    public static LevelEvent ClickSubmitLook() => new("click_btn_submit_look");

    public static LevelEvent ClickBtnMakeUpYes() => new("click_btn_makeup_yes");

    public static LevelEvent ClickBtnMakeUpBack() => new("click_btn_makeup_back");

    public static LevelEvent RewardAdsGetKey() => new("reward_ads_get_key");

    /// <summary>
    /// Reported without the "btn_" that ClickButtonRefresh has in its name, which keeps the two
    /// refresh events apart: "click_ads_refresh" and "click_btn_refresh".
    /// </summary>
    public static LevelEvent ClickAdsRefresh() => new("click_ads_refresh");

    public static LevelEvent ClickButtonRefresh() => new("click_btn_refresh");

    public static LevelEvent RewardAdsGold() => new("reward_ads_gold");

    public static LevelEvent RewardAdsPackCoin1() => new("reward_ads_pack_coin_1");
}
