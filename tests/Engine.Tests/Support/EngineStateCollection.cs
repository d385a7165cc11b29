namespace StyleDuel.Engine.Tests;

/// <summary>Tests that change process-wide engine settings (log filter, app services) run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStateCollection
{
    public const string Name = "Engine static state";
}
