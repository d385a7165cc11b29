namespace StyleDuel.Game.Data;

public partial class GoldBalanceConfig
{
    /// <summary>A chest's gold amount and its chance weight.</summary>
    public class RewardCoin
    {
        public int gold;
        public float percent;
    }
}
