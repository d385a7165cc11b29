namespace StyleDuel.Game.Data;

public partial class DataItemOnlyWatchAds
{
    /// <summary>One advert-only item; only its name is read, the other columns travel with the sheet.</summary>
    public class DataItem
    {
        public string item = "";
        public string imageitem = "";
        public int renttimes;
        public string rarity = "";
        public string category = "";
        public string setTag = "";
    }
}
