using StyleDuel.Engine;

namespace StyleDuel.Game.Tests.services;

/// <summary>A key-value store in a folder of its own, removed when the test ends.</summary>
internal sealed class TempStore : IDisposable
{
    public TempStore()
    {
        Folder = Path.Combine(Path.GetTempPath(), "styleduel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = new KeyValueStore(Folder);
    }

    public string Folder { get; }

    public KeyValueStore Store { get; private set; }

    /// <summary>Flushes and opens the store file again, as the next start of the app would.</summary>
    public KeyValueStore Reopen()
    {
        Store.Flush();
        return Store = new KeyValueStore(Folder);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
