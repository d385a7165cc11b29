using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>The uses a rental by advert grants per rarity, when rentals count uses.</summary>
public class WatchAdsByRarity : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<NumberUseByRarity> ListNumberUseByRarities = new();

    /// <summary>The uses for a rarity, compared without case on both sides; 1 when no row matches.</summary>
    public int GetNumberUse(string rarity)
    {
        foreach (var row in ListNumberUseByRarities)
        {
            if (string.Equals(row.rarity, rarity, StringComparison.OrdinalIgnoreCase)) return row.number_use;
        }
        return 1;
    }

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, ListNumberUseByRarities);

    public void RefactorDataAfterLoad()
    {
        for (int i = 0; i < ListNumberUseByRarities.Count; i++)
        {
            if (ListNumberUseByRarities[i].number_use < 1)
                throw TableCheck.Cell(nameof(WatchAdsByRarity), i, "number_use", "an advert must grant at least one use");
        }
    }
}
