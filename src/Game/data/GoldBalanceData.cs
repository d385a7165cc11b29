using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Data;

/// <summary>
/// One row of the gold-balance sheet: a won or lost match's gold range, a chest's gold amount with its
/// chance, or the chance of an item reward of one rarity.
/// </summary>
public partial class GoldBalanceData
{
    public string type = "";
    public int goldMin;
    public int goldMax;
    public float percent;
    [DerivedColumn]
    public bool isChest;
    [DerivedColumn]
    public bool isRewardType;

    public void RefactorData()
    {
        isChest = type is "Coin" or "Chest";
        isRewardType = type.Contains("Item", StringComparison.Ordinal);
    }
}
