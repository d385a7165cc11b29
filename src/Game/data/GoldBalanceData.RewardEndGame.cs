namespace StyleDuel.Game.Data;

public partial class GoldBalanceData
{
    /// <summary>A match's gold range by result; kept for sheets that still carry it.</summary>
    public class RewardEndGame
    {
        public int goldMin;
        public int goldMax;
        public bool isWin;
    }
}
