namespace StyleDuel.Game.Play.Themes;

public sealed partial class MatchingSubject
{
    /// <summary>A theme's time of day; the names are the time words used everywhere.</summary>
    public enum ThemeTime
    {
        mid = 0,
        day = 1,
        night = 2,
    }
}
