using StyleDuel.Engine;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Window.Tests;

/// <summary>A data folder whose player accepted the terms on an earlier start, so the game opens without the terms panel.</summary>
public static class TermsAccepted
{
    public static string In(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new KeyValueStore(folder);
        store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
        store.Flush();
        return folder;
    }
}
