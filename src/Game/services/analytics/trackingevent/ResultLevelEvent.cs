namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The result events that add nothing beyond the match's result: one factory per event, named after it.</summary>
public sealed class ResultLevelEvent : ResultLevel
{
    private readonly string m_Name;

    private ResultLevelEvent(string name) => m_Name = name;

    public override string Name => m_Name;

    public static ResultLevelEvent Win() => new("win");

    public static ResultLevelEvent Lose() => new("lose");

    public static ResultLevelEvent GameOver() => new("game_over");

    public static ResultLevelEvent RewardAdsXGold() => new("reward_ads_x_gold");

    public static ResultLevelEvent ClickNoThanks() => new("click_btn_no_thanks");
}
