namespace StyleDuel.Engine.UI;

/// <summary>Where content sits inside a larger box: three rows by three columns.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
