namespace StyleDuel.Game.Debug;

public sealed partial class CheatCode
{
    /// <summary>The screen corners in which the opening taps count.</summary>
    [Flags]
    public enum PositionActivate
    {
        TopLeft = 1,
        TopRight = 2,
        BotLeft = 4,
        BotRight = 8,
    }
}
