using StyleDuel.Engine;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Bench;

/// <summary>
/// A fresh data folder of a player who accepted the terms on an earlier start, so the game opens straight on its
/// main menu, as it does on every start after the first.
/// </summary>
internal static class BenchDataFolder
{
    public static string Create(string prefix)
    {
        string folder = Directory.CreateTempSubdirectory(prefix).FullName;
        var store = new KeyValueStore(folder);
        store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
        store.Flush();
        return folder;
    }
}
