using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Play.Themes;

/// <summary>
/// A theme card of the matching screen: a style and a time of day, the card's title, picture and background
/// name, and the requirement icons shown once the theme's requirements are drawn.
/// </summary>
public sealed partial class MatchingSubject : _BaseBehaviour
{
    public const float REQUIREMENT_FADE_TIME = 0.3f;

    public ThemeStat stat = ThemeStat.glam;
    public ThemeTime time = ThemeTime.night;
    public TextLabel? subjectName;
    public Image? subjectImage;

    /// <summary>The card's background file name for the second and third background versions.</summary>
    public string textThemeID = "";

    public SceneObject? textTheme;

    /// <summary>One child per requirement icon, named by its requirement key.</summary>
    public SceneObject? groupRequirements;

    public string Stat => stat.ToString().ToLowerInvariant();

    public string Time => time.ToString().ToLowerInvariant();

    /// <summary>"glam.night" and the like.</summary>
    public string ID => SingleCreateIfNotExist(() => Stat + "." + Time, "ID")!;

    /// <summary>True for a style word the game knows ("beach", "casual", "glam", "party").</summary>
    public static bool IsThemeStat(string? word) =>
        word is not null && Enum.GetNames<ThemeStat>().Contains(word, StringComparer.Ordinal);

    /// <summary>True for a time word the game knows ("mid", "day", "night").</summary>
    public static bool IsThemeTime(string? word) =>
        word is not null && Enum.GetNames<ThemeTime>().Contains(word, StringComparer.Ordinal);

    /// <summary>Shows exactly the icons whose names are in the list, fading the group in.</summary>
    public void ShowRequirements(List<string> listRequirement)
    {
        if (groupRequirements is null) return;
        var group = groupRequirements.Transform;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var icon = group.GetChild(i).SceneObject;
            icon.SetActive(listRequirement.Contains(icon.Name));
        }
        groupRequirements.SetActive(true);
        var fade = groupRequirements.GetOrAddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        fade.TweenAlpha(1f, REQUIREMENT_FADE_TIME);
    }

    /// <summary>Before the cards shuffle: the title shows unless requirements are drawn, the icons hide.</summary>
    public void SetBeforeShuffle()
    {
        textTheme?.SetActive(!Game.isThemeRequirement);
        groupRequirements?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (subjectName is null) return;
        string name = stat.ToString();
        subjectName.SetPlainText(Game.isVeloaUI ? StringHelper.FirstCharToUpper(name) : name);
    }
}
