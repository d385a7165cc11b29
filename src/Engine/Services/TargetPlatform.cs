namespace StyleDuel.Engine;

/// <summary>The phone platform the game behaves as; its rules branch on it in a few places.</summary>
public enum TargetPlatform
{
    Android,
    Ios,
}
