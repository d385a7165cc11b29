using System.Numerics;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The UI kit's pictures, loaded by name from the packaged resources once and kept for the scene's life (held
/// as a user, so unloading unused assets never frees a picture a screen shows later). A picture that is not
/// there is said once in the log and drawn as a plain tinted panel.
/// </summary>
public sealed class UIArt
{
    public const string ROOT = "Resources/UI/";

    private readonly AssetStore m_Store;
    private readonly Dictionary<string, Sprite?> m_Sprites = new();
    private readonly Dictionary<string, Vector4> m_Borders = new()
    {
        ["Panels/panel"] = new(44, 48, 44, 44),
        ["Panels/popup-frame"] = new(96, 100, 96, 96),
        ["Panels/popup-header"] = new(80, 0, 80, 0),
        ["Panels/pill"] = new(48, 46, 48, 46),
        ["Panels/slot"] = new(40, 40, 40, 40),
        ["Panels/input-field"] = new(40, 40, 40, 40),
        ["Panels/tab-bar"] = new(56, 24, 56, 72),
        ["Panels/tab-bg-on"] = new(60, 60, 60, 60),
        ["Panels/tab-bg-off"] = new(60, 60, 60, 60),
        ["Panels/tooltip"] = new(40, 40, 40, 40),
        ["Panels/progress-track"] = new(24, 22, 24, 22),
        ["Panels/progress-fill"] = new(24, 22, 24, 22),
        ["DressUp/cell"] = new(48, 48, 48, 48),
        ["DressUp/cell-rarity"] = new(48, 48, 48, 48),
        ["DressUp/outline"] = new(48, 48, 48, 48),
        ["DressUp/blur-cover"] = new(40, 40, 40, 40),
        ["DressUp/rent-backdrop"] = new(22, 0, 22, 0),
        ["DressUp/pen-panel"] = new(48, 48, 48, 48),
        ["DressUp/tip-bubble"] = new(36, 36, 36, 36),
    };

    public UIArt(AssetStore store) => m_Store = store;

    /// <summary>A picture under the UI folder, such as "Icons/close"; none when it is not there.</summary>
    public Sprite? Get(string name) => Load(ROOT + name, name);

    /// <summary>Any packaged picture by its path under the content folder, such as "Resources/Background/glam1".</summary>
    public Sprite? Load(string path) => Load(path, path);

    /// <summary>The nine-slice borders of a UI picture (left, bottom, right, top); zero for a simple picture.</summary>
    public Vector4 BorderOf(string name)
    {
        if (m_Borders.TryGetValue(name, out var border)) return border;
        return name.StartsWith("Buttons/", StringComparison.Ordinal) ? new Vector4(64, 72, 64, 56) : Vector4.Zero;
    }

    private Sprite? Load(string path, string key)
    {
        if (m_Sprites.TryGetValue(key, out var known)) return known;
        Sprite? sprite = null;
        if (File.Exists(Path.Combine(m_Store.ContentRoot, path + ".png")))
        {
            sprite = m_Store.Load<Sprite>(path);
            sprite?.Texture.AddUser();
        }
        else
        {
            Log.Warning($"UI art: the picture {path}.png is not there; a plain panel is drawn in its place");
        }
        m_Sprites[key] = sprite;
        return sprite;
    }
}
