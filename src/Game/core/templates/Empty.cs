namespace StyleDuel.Game.Core.Templates;

/// <summary>The pattern of a plain record.</summary>
public sealed class Empty
{
    public int emptyData;
}
