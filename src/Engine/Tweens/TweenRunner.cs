namespace StyleDuel.Engine;

/// <summary>Advances the world's tweens once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Run()
    {
        _ = _world;
    }
}
