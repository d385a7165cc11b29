using System.Globalization;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Data;

/// <summary>
/// The kinds of daily task, by code: each writes the task's text for its amount and reads one running
/// counter of the player record. Built once, never saved.
/// </summary>
public static class DailyTaskKind
{
    public static readonly IReadOnlyDictionary<string, DailyTaskAction> Table = new Dictionary<string, DailyTaskAction>
    {
        ["Play"] = Kind("Complete {0} ", "game", player => player.totalGames),
        ["Win"] = Kind("Win {0} ", "game", player => player.totalWins),
        ["Chest"] = Kind("Open {0} ", "chest", player => player.totalChest),
        ["Item"] = Kind("Get {0} new ", "item", player => player.listItemCanUse?.Count ?? 0),
        ["Makeup"] = Kind("Make up {0} ", "time", player => player.totalMakeup),
        ["Shop"] = Kind("Go to shop and\nbuy {0} ", "item", player => player.shopCount),
        ["Boutique"] = Kind("Go to Boutique and buy {0} discounted ", "item", player => player.boutiqueCount),
        ["Play Glam"] = Kind("Play {0} Glam ", "match", player => player.GetMatchCount("Glam")),
        ["Play Casual"] = Kind("Play {0} Casual ", "match", player => player.GetMatchCount("Casual")),
        ["Play Beach"] = Kind("Play {0} Beach ", "match", player => player.GetMatchCount("Beach")),
        ["Play Party"] = Kind("Play {0} Party ", "match", player => player.GetMatchCount("Party")),
    };

    public static bool IsKnown(string? code) => code is not null && Table.ContainsKey(code);

    public static DailyTaskAction? Get(string? code) => code is not null && Table.TryGetValue(code, out var action) ? action : null;

    /// <summary>The noun is plural for an amount above 1.</summary>
    private static DailyTaskAction Kind(string format, string noun, Func<PlayerSecret, int> counter) => new(
        amount => string.Format(CultureInfo.InvariantCulture, format, amount) + (amount > 1 ? Plural(noun) : noun),
        () => counter(Pool.Get<PlayerSecret>()!));

    // "match" would otherwise read "matchs" on the task screen.
    private static string Plural(string noun) => noun.EndsWith("ch", StringComparison.Ordinal) ? noun + "es" : noun + "s";
}
