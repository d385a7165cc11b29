using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

/// <summary>Small catalogues built as the import builds them: rows as a sheet gives them, then derived.</summary>
internal static class CatalogueFixture
{
    public static DataItem Row(string name, string type, string rarity = "Common", int glam = 0, int night = 0,
        string setTag = "", string setTag2 = "", string bonusSet = "", string? category = null, int price = 100)
    {
        var row = new DataItem
        {
            name = name, type = type, rarity = rarity, glam = glam, night = night,
            setTag = setTag, setTag2 = setTag2, bonusSet = bonusSet, category = category, price = price,
        };
        row.Refactor();
        return row;
    }

    public static ListDataItem Catalogue(params DataItem[] rows) => new() { listData = rows.ToList() };

    /// <summary>Puts a fresh switch record in the pool, with set bonuses as asked.</summary>
    public static Data.Game UseGame(bool isScoreBonusSet = false, int limitUseWatchAdsItem = 0)
    {
        var game = new Data.Game { isScoreBonusSet = isScoreBonusSet, limitUseWatchAdsItem = limitUseWatchAdsItem };
        Pool.Set(game);
        return game;
    }
}
