using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>
/// One rank-up row: from <see cref="levelUnlock"/> on, the listed item types are unlocked for one rarity
/// (or "All"); a row with a <see cref="rank"/> also marks a rank title.
/// </summary>
public class RankUpData
{
    public const string ALL_RARITY = "All";

    public string rank = "";
    public int levelUnlock;
    public string type = "";
    public string rarity = "";
    public int coin;
    [DerivedColumn]
    public List<string> listType = new();

    public void RefactorData() =>
        listType = string.IsNullOrEmpty(type)
            ? new List<string>()
            : type.Split(',').Select(part => part.Trim()).ToList();
}
