namespace StyleDuel.Game.Core.Templates;

/// <summary>The pattern of a configuration asset; unlike the tables it keeps no look-up cache.</summary>
public sealed class _EmptyConfig
{
    public int configData;
}
