using StyleDuel.Game.Data;

namespace StyleDuel.Scene.Demo;

/// <summary>
/// Two full looks for a theme, picked from the catalogue the way a good player would: the best item of every
/// type for the player (a dress), the runner-up of every type for the opponent (a top and a bottom).
/// </summary>
public static class DemoLooks
{
    private static readonly string[] MakeupOfPlayer = ["Lipstick"];

    public static (List<string> player, List<string> opponent) For(ListDataItem catalogue, string stat, string time)
    {
        var player = new List<string>();
        var opponent = new List<string>();
        foreach (var type in catalogue.ListType)
        {
            var ranked = catalogue.GetListItem(type).OrderByDescending(row => row.GetScore(stat, time)).ThenBy(row => row.name, StringComparer.Ordinal).ToList();
            if (ranked.Count == 0) continue;
            bool isMakeup = catalogue.ListTypeMakeUp.Contains(type);
            if (type is not (ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM) && (!isMakeup || MakeupOfPlayer.Contains(type)))
                player.Add(ranked[0].name);
            if (type != ListDataItem.ITEM_DRESS) opponent.Add(ranked[Math.Min(1, ranked.Count - 1)].name);
        }
        return (player, opponent);
    }
}
