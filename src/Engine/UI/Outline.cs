using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Draws the graphic on its object four more times, shifted diagonally in a flat colour, behind it.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>How far each copy is shifted, in canvas units.</summary>
    public Vector2 Distance { get; set; } = new(2, 2);
}
