using StyleDuel.Engine.UI;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The profile with the player's rank title, used while rank-ups are switched on.</summary>
public sealed class PopupPlayerProfileWithBadge : PopupPlayerProfile
{
    public TextLabel? textBadgeText;
}
