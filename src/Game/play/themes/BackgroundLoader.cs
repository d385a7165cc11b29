using System.Collections;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Play.Themes;

/// <summary>
/// Reads the eight style pictures from the streaming-assets folder at start and signals once they are all in,
/// which is when the first match may start by itself. A picture that cannot be read is logged and still counts
/// as finished, so one missing file never keeps the game behind its loading view. Nothing shows these pictures
/// at start, so only their sizes are read then, on a worker; their pixels are decoded the first time one is shown.
/// </summary>
public sealed class BackgroundLoader : _BaseBehaviour
{
    public const int PICTURE_COUNT = 8;
    public const float DONE_DELAY = 0.2f;

    public static readonly IReadOnlyList<string> Words = ["beach", "casual", "glam", "party"];

    /// <summary>The loaded pictures, in the order they arrived.</summary>
    public List<Sprite> listLoaded = new();

    public Action? m_OnLoadDone;

    /// <summary>Scene setting: the store to read from; the shared one when none is set.</summary>
    public AssetStore? assetStore;

    private int m_Finished;
    private bool m_Started;

    /// <summary>Every one of the eight loads has finished, whether its picture arrived or not.</summary>
    public bool IsLoadDone => m_Finished >= PICTURE_COUNT;

    public SpriteRenderer? Render => SingleGet<SpriteRenderer>();

    /// <summary>Runs <paramref name="callback"/> once the pictures are in: at once when they are, else later (replacing a held one).</summary>
    public void SetOnLoadDone(Action callback)
    {
        if (IsLoadDone)
        {
            callback();
            return;
        }
        m_OnLoadDone = callback;
    }

    public Sprite? GetRandom(string subject)
    {
        var matches = listLoaded.Where(sprite => sprite.Name.Contains(subject, StringComparison.Ordinal)).ToList();
        return matches.Count == 0 ? null : matches[UniformGenerator.Shared.Range(0, matches.Count)];
    }

    public void ShowRandom(string subject)
    {
        if (Render is { } render && GetRandom(subject) is { } sprite) render.Sprite = sprite;
    }

    protected override void OnStart() => StartLoading();

    /// <summary>Starts the eight loads; a second call does nothing.</summary>
    public void StartLoading()
    {
        if (m_Started) return;
        m_Started = true;
        var store = assetStore ?? AssetStore.Shared;
        string prefix = Game.isVeloaUI ? "veloa/" : "";
        foreach (var word in Words)
        {
            for (int i = 1; i <= 2; i++)
            {
                string name = prefix + word + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                store.LoadAsync<Texture>(ContentPaths.StreamingAssetsFolder + "/" + name + ".png", PixelUse.Later)
                    .Then(texture => OnLoaded(name, texture));
            }
        }
    }

    private void OnLoaded(string name, Texture? texture)
    {
        // The store has logged why a picture is missing or is no picture.
        if (texture is null) Log.Error($"BackgroundLoader: the picture {name}.png could not be read");
        else listLoaded.Add(new Sprite(texture, name));
        m_Finished++;
        if (m_Finished == PICTURE_COUNT && !IsDestroyed) StartRoutine(RunDoneLater());
    }

    private IEnumerator RunDoneLater()
    {
        yield return new WaitSeconds(DONE_DELAY);
        var callback = m_OnLoadDone;
        m_OnLoadDone = null;
        callback?.Invoke();
    }
}
