namespace StyleDuel.Window.Tests;

/// <summary>A rectangle of the game's 1080 x 1920 reference canvas, measured from its top left.</summary>
public readonly record struct ReferenceArea(float Left, float Top, float Width, float Height);
