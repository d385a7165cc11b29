namespace StyleDuel.Game.Core.Templates;

/// <summary>A social profile's id and name, kept for the leaderboard the game does not have yet.</summary>
public sealed class UserInfo
{
    public string fb_id = "";
    public string name = "";
}
