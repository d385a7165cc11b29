using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Debug;

// The console's commands that move the player along the world map and switch the adverts off.
public sealed partial class CheatCodeController
{
    public const string TOGGLE_NO_ADS = "Toggle NoAds";

    /// <summary>
    /// Puts the player at a milestone of the world map as if it had just been reached: its trophies, the level
    /// after it, and the city standing there. Without a world-map table that has a city there, the city stays
    /// as it was and the log says why.
    /// </summary>
    public static void SetWorldMapMilestone(int milestone)
    {
        var player = PlayerData;
        player.worldMapLevel = milestone;
        player.level = milestone + 1;
        if (Config.WorldMapConfig?.GetCurrentCityData() is { } city) player.worldMapCity = city.name;
        else Log.Warning($"CheatCode: no world-map table with a city at milestone {milestone}; the city is unchanged");
    }

    /// <summary>
    /// Turns the adverts off, or back on, both the interstitials and banners and the rewarded ones, and shows the
    /// new state on the button.
    /// </summary>
    private static void ToggleNoAds(CheatCode.CheatCodeParam entry)
    {
        var data = Pool.Get<ServiceData>();
        var services = Services;
        if (data is null || services is null) return;
        bool isNoAds = !data.isNoAds;
        // Set before the hub's switch, which saves the record, so both flags are written together.
        data.isNoAdsReward = isNoAds;
        services.ActiveNoAds(isNoAds);
        entry.buttonText = "NoAds: " + (isNoAds ? "True" : "False");
    }
}
