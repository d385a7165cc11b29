/*
 * Turns the raw rows of the gold sheet into flat fields and a reward list. LoadFromGoogleDoc hands
 * the row list to the sheet parser; RefactorDataAfterLoad works on the filled rows, where each one
 * derives its flags, is checked, and is copied to the fields of its kind. The totals are checked
 * after the last row and the asset is saved last, so a sheet that fails a check throws before the
 * save.
 */
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>
/// The gold economy: the gold of a won or lost match, the chest gold rewards with their chances, and the
/// rarity odds of item rewards, all derived at import from the sheet's rows.
/// </summary>
public partial class GoldBalanceConfig : BaseConfig, ISheetTable
{
    /// <summary>The gold of the chest row that stands for the special item.</summary>
    public const int SPECIAL_ITEM_GOLD = -1;

    public string docUrl = "";
    public List<GoldBalanceData> ListGoldBalanceDatas = new();
    public int goldWinMin;
    public int goldWinMax;
    public int goldLoseMin;
    public int goldLoseMax;
    public float percentCommon;
    public float percentEpic;
    public float percentRare;
    public List<RewardCoin> ListRewardDatas = new();

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, ListGoldBalanceDatas);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        // A new list keeps a repeated run from adding the same chest rows twice.
        ListRewardDatas = new List<RewardCoin>();
        for (int i = 0; i < ListGoldBalanceDatas.Count; i++)
        {
            var row = ListGoldBalanceDatas[i];
            // Must come first: CheckRow and the branches below read the isChest and isRewardType
            // flags it sets.
            row.RefactorData();
            CheckRow(i, row);
            if (row.isChest)
            {
                // Only goldMin is read for a chest, and -1 is passed on unchanged, so code that
                // pays a reward must test for SPECIAL_ITEM_GOLD first.
                ListRewardDatas.Add(new RewardCoin { gold = row.goldMin, percent = row.percent });
            }
            else if (row.type == "Win")
            {
                goldWinMin = row.goldMin;
                goldWinMax = row.goldMax;
            }
            else if (row.type == "Lose")
            {
                goldLoseMin = row.goldMin;
                goldLoseMax = row.goldMax;
            }
            else if (row.isRewardType)
            {
                // The first match in this order wins and case counts: "ItemEpic" sets percentEpic.
                // An item row naming none of the three is skipped.
                if (row.type.Contains("Common", StringComparison.Ordinal)) percentCommon = row.percent;
                else if (row.type.Contains("Epic", StringComparison.Ordinal)) percentEpic = row.percent;
                else if (row.type.Contains("Rare", StringComparison.Ordinal)) percentRare = row.percent;
            }
        }
        CheckWeights();
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }

    private static void CheckRow(int i, GoldBalanceData row)
    {
        const string table = nameof(GoldBalanceConfig);
        if (row.percent < 0) throw TableCheck.Cell(table, i, "percent", "a chance cannot be below 0");
        if (row.type is "Win" or "Lose")
        {
            if (row.goldMin < 0) throw TableCheck.Cell(table, i, "goldMin", "gold cannot be below 0");
            TableCheck.Range(table, i, "goldMin", "goldMax", row.goldMin, row.goldMax);
        }
        // A chest row of -1 gold is the chest that holds the special item.
        if (row.isChest && row.goldMin is 0 or < SPECIAL_ITEM_GOLD)
            throw TableCheck.Cell(table, i, "goldMin", "a chest pays some gold, or holds the special item with -1");
    }

    private void CheckWeights()
    {
        const string table = nameof(GoldBalanceConfig);
        if (goldWinMax == 0) throw TableCheck.Table(table, "no \"Win\" row gives the gold of a won match");
        if (goldLoseMax == 0) throw TableCheck.Table(table, "no \"Lose\" row gives the gold of a lost match");
        // An empty list passes, so a sheet may leave chests out; All alone is true for an empty
        // list and would refuse it.
        if (ListRewardDatas.Count > 0 && ListRewardDatas.All(reward => reward.percent == 0))
            throw TableCheck.Table(table, "every chest row has a percent of 0, so no chest reward can be drawn");
        // CheckRow has refused negative percents, so the sum is 0 only when all three are 0; they
        // need not add up to 100.
        if (percentCommon + percentEpic + percentRare == 0)
            throw TableCheck.Table(table, "the item rows' percents are all 0, so no item reward rarity can be drawn");
    }
}
