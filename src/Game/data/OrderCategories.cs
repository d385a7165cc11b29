using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>The order of the item-type buttons, split at import into the dress-up tab and the makeup tab.</summary>
public class OrderCategories : BaseConfig, ISheetTable
{
    /// <summary>The sort key of a button whose type has no row.</summary>
    public const int UNLISTED_ORDER = 99;

    public string docUrl = "";
    public List<DataOrder> listDataOrder = new();
    public List<DataOrder> listDataOrderDressup = new();
    public List<DataOrder> listDataOrderMakeup = new();

    /// <summary>The sort key of an item type's button.</summary>
    public int GetOrder(string itemType) => listDataOrder.Find(row => row.order == itemType)?.id ?? UNLISTED_ORDER;

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listDataOrder);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        // A row with any other tab value is on neither tab, which keeps its type's button out of both.
        listDataOrderDressup = listDataOrder.Where(row => row.dressup == 1).ToList();
        listDataOrderMakeup = listDataOrder.Where(row => row.dressup == 0).ToList();
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }
}
