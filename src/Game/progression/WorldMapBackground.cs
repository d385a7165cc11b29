using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The picture of the current city behind the main menu. A newly reached city cross-fades in over the old one
/// through the blend material; the picture no longer shown is released.
/// </summary>
public class WorldMapBackground : _BaseBehaviour
{
    public const string FOLDER = "WorldMapBG";
    public const string FILE_PREFIX = "bg_";
    public const string BLEND = "_Blend";

    /// <summary>The blend shader's second texture, the one "_Blend" fades to.</summary>
    public const string SWAP_TEX = "_BlendTex";

    public const float FADE_TIME = 0.3f;

    private string? m_ShownFile;
    private string? m_LoadingFile;

    /// <summary>The picture's file name under the folder: "bg_" and the city's name without any whitespace.</summary>
    public static string FileName(string city) => FILE_PREFIX + string.Concat(city.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>The file shown now; none before the first city's picture has loaded.</summary>
    public string? ShownFile => m_ShownFile;

    public string TweenId => "WorldMapBG" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private Image? Picture => GetComponent<Image>();

    /// <summary>Shows the current city's picture once it has loaded, at once.</summary>
    public void ShowCurrentCity() => ShowCity(isFade: false);

    /// <summary>Fades from the picture shown to the current city's once it has loaded.</summary>
    public void ShowRankUpCity() => ShowCity(isFade: true);

    private void ShowCity(bool isFade)
    {
        if (Config.WorldMapConfig?.GetCurrentCityData() is not { } city) return;
        string file = FileName(city.name);
        if (file == m_ShownFile || file == m_LoadingFile) return;
        if (Pool.Get<ResourceLoader>() is not { IsAttached: true } loader) return;
        m_LoadingFile = file;
        loader.RequestBackground(file, FOLDER).Then(texture =>
        {
            // A later city asked for meanwhile wins; this one is no longer wanted.
            if (m_LoadingFile != file || IsDestroyed) return;
            m_LoadingFile = null;
            if (texture is null)
            {
                Log.Warning($"WorldMapBackground: no picture {FOLDER}/{file}; the old one stays");
                return;
            }
            if (isFade && m_ShownFile is not null) CrossFade(loader, texture, file);
            else ShowNow(loader, texture, file);
        });
    }

    private void ShowNow(ResourceLoader loader, Texture texture, string file)
    {
        Tweens.Kill(TweenId);
        if (Picture is not { } picture) return;
        BlendTo(picture, texture);
        picture.Sprite = new Sprite(texture, file);
        picture.Color = Color.White;
        SceneObject.SetActive(true);
        Replace(loader, file);
    }

    private void CrossFade(ResourceLoader loader, Texture texture, string file)
    {
        Tweens.Kill(TweenId, complete: true);
        if (Picture is not { } picture) return;
        var material = BlendTo(picture, texture);
        material.TweenFloat(BLEND, 1f, FADE_TIME).SetId(TweenId).OnComplete(() =>
        {
            picture.Sprite = new Sprite(texture, file);
            material.SetFloat(BLEND, 0f);
            Replace(loader, file);
        });
    }

    private void Replace(ResourceLoader loader, string file)
    {
        string? previous = m_ShownFile;
        m_ShownFile = file;
        if (previous is not null && previous != file) loader.UnloadBackground(previous, FOLDER);
    }

    /// <summary>A copy of the picture's material, given to it, with <paramref name="texture"/> to fade to and no fade yet.</summary>
    private static Material BlendTo(Image picture, Texture texture)
    {
        var material = picture.Material is { } shared ? new Material(shared) : new Material(ShaderNames.Blend, "WorldMapBG");
        material.SetTexture(SWAP_TEX, texture);
        material.SetFloat(BLEND, 0f);
        picture.Material = material;
        return material;
    }
}
