using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>The items that can be had only by watching adverts, with no gold price offered.</summary>
public partial class DataItemOnlyWatchAds : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<DataItem> lstData = new();
    public List<string> lstNameItem = new();

    public void GetLstNameData() => lstNameItem = lstData.Select(row => row.item).ToList();

    /// <summary>
    /// Compared without case: the sheet writes names as designers type them, the catalogue upper-cases its
    /// ids at import, and both must still meet.
    /// </summary>
    public bool IsItemOnlyWatchAds(string name) =>
        lstNameItem.Any(item => string.Equals(item, name, StringComparison.OrdinalIgnoreCase));

    public void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, lstData);
        GetLstNameData();
    }
}
