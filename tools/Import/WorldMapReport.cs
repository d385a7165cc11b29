using System.Globalization;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;

namespace StyleDuel.Import;

/// <summary>
/// The world map of each table version beside the match economy: how far its cities reach, what they and the
/// reward milestones between them pay in gold and in items (priced from the first catalogue), and that against the
/// gold the wins to the last city pay themselves.
/// </summary>
public static class WorldMapReport
{
    public static int Run(string configFolder, TextWriter output)
    {
        var config = GameConfigAssets.Load(GameConfigAssets.FromFolder(configFolder));
        if (config.listWorldMapConfig.Length == 0 || config.listVersionDataItem.Length == 0 || config.listDataGoldBalance.Length == 0)
        {
            output.WriteLine("error: the world-map, catalogue or gold tables are missing; run the import first");
            return 1;
        }
        var prices = config.listVersionDataItem[0].DictData;
        var gold = config.listDataGoldBalance[0];
        float winGold = (gold.goldWinMin + gold.goldWinMax - 1) / 2f;
        output.WriteLine("World map (trophies: one per win; items priced from catalogue version 1)");
        output.WriteLine("version  cities  last at  city gold  city items  reward gold  reward items  items' worth  all / win gold to the last city");
        for (int v = 0; v < config.listWorldMapConfig.Length; v++)
        {
            var map = config.listWorldMapConfig[v];
            var cities = map.ListDataCity;
            var cityItems = cities.Skip(1).SelectMany(city => city.GetListItem(config.listVersionDataItem[0])).Distinct().ToList();
            var rewards = map.ListDataItem;
            var rewardItems = rewards.Where(row => !row.IsGoldReward()).Select(row => row.GetItemSingle()).OfType<string>().ToList();
            // The first city is where a player starts: it is never reached, so it pays nothing.
            int cityGold = cities.Skip(1).Sum(city => city.amount);
            int rewardGold = rewards.Where(row => row.IsGoldReward()).Sum(row => row.amount);
            int worth = cityItems.Concat(rewardItems).Sum(id => prices.TryGetValue(id, out var row) ? row.price : 0);
            int last = cities.Count == 0 ? 0 : cities[^1].milestone;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "v{0,-7} {1,6} {2,8} {3,10} {4,11} {5,12} {6,13} {7,13} {8,12:0.00}",
                v + 1, cities.Count, last, cityGold, cityItems.Count, rewardGold, rewardItems.Count, worth,
                last == 0 ? 0 : (cityGold + rewardGold + worth) / (last * winGold)));
        }
        return 0;
    }
}
