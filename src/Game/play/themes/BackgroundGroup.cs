using System.Numerics;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;

namespace StyleDuel.Game.Play.Themes;

/// <summary>
/// The picture behind the models: the theme's in-game background, the makeup close-up, and the matching cards'
/// backgrounds, loaded from the packaged resources when asked for. It is a world sprite on the background layer,
/// scaled to cover the camera's view, because canvases draw over the world and would hide the models.
/// </summary>
public sealed class BackgroundGroup : _BaseBehaviour, IGroup
{
    public const string FOLDER_VELOA = "Background-Veloa";
    public const string MAKEUP = "makeup";

    /// <summary>The theme words a background file name may be built from; anything else never reaches a path.</summary>
    public static readonly IReadOnlyList<string> KnownStats = ["beach", "casual", "glam", "party"];

    public static readonly IReadOnlyList<string> KnownTimes = ["mid", "day", "night"];

    /// <summary>The renderer that shows the background.</summary>
    public SpriteRenderer? ingameBG;

    /// <summary>The camera whose view the background covers; the main camera when none is set.</summary>
    public Camera? viewCamera;

    public Texture? m_TextureIngameBG;

    private Texture? m_Shown;

    // Only the newest request may show: a slow earlier load must not replace a later choice.
    private int m_Request;

    public Texture? CurrentTexture => m_Shown;

    private static ResourceLoader Loader => Pool.Get<ResourceLoader>()!;

    public void LocateGroup() => Pool.Set(this);

    public Promise<Texture?> ShowBackground(string fileName, string folder)
    {
        int request = ++m_Request;
        if (ingameBG is not null) ingameBG.Enabled = true;
        return Loader.RequestBackground(fileName, folder).Then(texture =>
        {
            if (texture is null)
            {
                Log.Warning($"BackgroundGroup: background {folder}/{fileName} could not be loaded; the previous one stays");
                return texture;
            }
            if (request == m_Request) Show(texture);
            return texture;
        });
    }

    /// <summary>
    /// The in-game background of a theme: day is picture 1, mid picture 2, night 2 (3 in the Veloa layout). The
    /// words come from stored records, so only the known style and time words are accepted.
    /// </summary>
    public Promise<Texture?> ShowIngameBG(string themeStat, string themeTime)
    {
        string stat = (themeStat ?? "").ToLowerInvariant();
        string time = (themeTime ?? "").ToLowerInvariant();
        if (!KnownStats.Contains(stat) || !KnownTimes.Contains(time))
        {
            Log.Error($"BackgroundGroup: unknown theme \"{themeStat}\".\"{themeTime}\"; the background stays as it was");
            return Promise<Texture?>.Resolved(null);
        }
        bool isVeloa = Game.isVeloaUI;
        int n = time switch
        {
            "day" => 1,
            "mid" => 2,
            _ => isVeloa ? 3 : 2,
        };
        return ShowBackground(stat + n.ToString(System.Globalization.CultureInfo.InvariantCulture),
            isVeloa ? FOLDER_VELOA : ResourceLoader.FOLDER_BACKGROUND);
    }

    public void ShowMakeupBG()
    {
        m_TextureIngameBG = m_Shown;
        ShowBackground(MAKEUP, ResourceLoader.FOLDER_BACKGROUND);
    }

    public void ShowIngameBG()
    {
        if (m_TextureIngameBG is null) return;
        ++m_Request;
        Show(m_TextureIngameBG);
    }

    /// <summary>Releases the shown background and shows the loader's default picture, hidden.</summary>
    public void UnloadIngameBG(string themeStat, string themeTime)
    {
        ++m_Request;
        if (m_Shown is not null) Loader.UnloadBackground(m_Shown.Name);
        m_Shown = null;
        m_TextureIngameBG = null;
        if (ingameBG is null) return;
        ingameBG.Sprite = Loader.defaultSprite;
        ingameBG.Enabled = false;
    }

    protected override void OnAfterFrame() => Cover();

    private void Show(Texture texture)
    {
        m_Shown = texture;
        if (ingameBG is null) return;
        ingameBG.Sprite = new Sprite(texture, texture.Name);
        ingameBG.Enabled = true;
        Cover();
    }

    /// <summary>Scales the picture so it fills the camera's view, cropping the longer side, centred on the camera.</summary>
    private void Cover()
    {
        var camera = viewCamera ?? Camera.Main;
        if (ingameBG?.Sprite is not { } sprite || camera is null) return;
        var view = camera.WorldView;
        var size = sprite.WorldSize;
        if (size.X <= 0 || size.Y <= 0) return;
        float scale = MathF.Max(view.Width / size.X, view.Height / size.Y);
        var holder = ingameBG.Transform;
        holder.LocalScale = new Vector3(scale, scale, 1f);
        holder.Position = new Vector3(view.X + view.Width / 2f, view.Y + view.Height / 2f, holder.Position.Z);
    }
}
