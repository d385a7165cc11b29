namespace StyleDuel.Game.Play.Themes;

public sealed partial class MatchingSubject
{
    /// <summary>A theme's style; the lower-cased names are the style words used everywhere.</summary>
    public enum ThemeStat
    {
        beach = 0,
        casual = 1,
        glam = 2,
        party = 3,
    }
}
