namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// Where the spreadsheet relay answers and the access token it expects. Both are settings of the import
/// tool; the token is never logged.
/// </summary>
public sealed record SheetRelaySettings(string Address, string Token)
{
    public const string RELAY_PATH = "/google-middle-man";

    public bool IsConfigured => Address.Length > 0 && Token.Length > 0;

    /// <summary>
    /// Why the address cannot be used, or null: the token travels in every request, so only an absolute
    /// https address is accepted and plain http is refused.
    /// </summary>
    public string? AddressProblem =>
        Uri.TryCreate(Address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
            ? null
            : $"the relay address \"{Address}\" is not an https address; the access token would travel in the clear, so the relay is not asked";

    /// <summary>The token is kept out of the text form, so printing the settings cannot leak it.</summary>
    public override string ToString() => $"relay {Address} (token {(Token.Length > 0 ? "set" : "missing")})";
}
