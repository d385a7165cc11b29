using System.Text.Json;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Import;

/// <summary>
/// Reads the relay settings from tools/Import/relay.settings.json; the environment variables
/// STYLEDUEL_RELAY_ADDRESS and STYLEDUEL_RELAY_TOKEN override them, so a personal token stays out of the repository.
/// </summary>
public static class RelaySettingsFile
{
    private sealed class Stored
    {
        public string relayAddress { get; set; } = "";
        public string relayToken { get; set; } = "";
    }

    public static SheetRelaySettings Load(string root)
    {
        var path = Path.Combine(root, "tools", "Import", "relay.settings.json");
        var stored = File.Exists(path) ? JsonSerializer.Deserialize<Stored>(File.ReadAllText(path)) ?? new Stored() : new Stored();
        return new SheetRelaySettings(
            Environment.GetEnvironmentVariable("STYLEDUEL_RELAY_ADDRESS") ?? stored.relayAddress,
            Environment.GetEnvironmentVariable("STYLEDUEL_RELAY_TOKEN") ?? stored.relayToken);
    }
}
