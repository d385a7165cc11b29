namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// Where the spreadsheet relay answers and the access token it expects. Both are settings of the import
/// tool; the token is never logged.
/// </summary>
public sealed record SheetRelaySettings(string Address, string Token)
{
    public const string RELAY_PATH = "/google-middle-man";

    public bool IsConfigured => Address.Length > 0 && Token.Length > 0;

    /// <summary>The token is kept out of the text form, so printing the settings cannot leak it.</summary>
    public override string ToString() => $"relay {Address} (token {(Token.Length > 0 ? "set" : "missing")})";
}
