using StyleDuel.Engine.UI;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The profile with the player's rank title, used while rank-ups are switched on.</summary>
public sealed class PopupPlayerProfileWithBadge : PopupPlayerProfile
{
    public TextLabel? textBadgeText;

    /// <summary>Before a rank title is stored, the title of the last titled row below the player's rank row stands in.</summary>
    public override void Show()
    {
        base.Show();
        if (textBadgeText is null) return;
        var title = PlayerData.rankTitle;
        textBadgeText.Text = string.IsNullOrEmpty(title) ? Config.rankUp?.GetPreRankUpData()?.rank ?? "" : title;
    }
}
