namespace StyleDuel.Game.Data;

public partial class GoldBalanceData
{
    /// <summary>A reward kind with its chance; kept for sheets that still carry it.</summary>
    public class RewardType
    {
        public string type = "";
        public float percent;
    }
}
