using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Play.Themes;

/// <summary>One way a style's requirements can be drawn: the keys joined by "&amp;" and the row's weight.</summary>
public class ThemeRequirement
{
    public string theme = "";
    public string requirement = "";
    public float randomRatio;
    [DerivedColumn]
    public List<string> listRequirement = new();

    /// <summary>Keys trimmed and lower-cased, empty parts kept; the style lower-cased.</summary>
    public void Refactor()
    {
        theme = theme.Trim().ToLowerInvariant();
        listRequirement = requirement.Split('&').Select(key => key.Trim().ToLowerInvariant()).ToList();
    }
}
