/*
 * Holds the requirement values of items as sheet rows, with a dictionary by id built from them for
 * lookups. After LoadFromGoogleDoc fills the rows, RefactorDataAfterLoad must run to derive each
 * row's scores and save the table.
 */
using System.Text.Json.Serialization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>Per-item requirement scores (comfort, jolly, steady) that theme requirements read.</summary>
public partial class ListItemRequirement : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<ItemRequirement> listData = new();

    [JsonIgnore]
    public Dictionary<string, ItemRequirement> DictData => SingleCreateIfNotExist(BuildDictData, "DictData")!;

    /// <summary>
    /// Null when no row has this id.
    /// </summary>
    public ItemRequirement? GetItemRequirement(string id) => DictData.GetValueOrDefault(id);

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        var seen = new HashSet<string>();
        for (int i = 0; i < listData.Count; i++)
        {
            // Throwing here skips the save below, though earlier rows are already refactored.
            if (!seen.Add(listData[i].id)) throw TableCheck.Cell(nameof(ListItemRequirement), i, "id", $"\"{listData[i].id}\" is listed twice");
            // Ties are all named: comfort 3, jolly 3, steady 1 gives "comfort.jolly".
            listData[i].Refactor();
        }
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }

    private Dictionary<string, ItemRequirement> BuildDictData()
    {
        var dict = new Dictionary<string, ItemRequirement>(listData.Count);
        foreach (var row in listData)
        {
            // The first row with an id wins; a repeat is only logged, so lookups keep working.
            if (!dict.TryAdd(row.id, row)) CoreLog.Error($"{nameof(ListItemRequirement)}: the item \"{row.id}\" is listed twice");
        }
        return dict;
    }
}
