namespace StyleDuel.Engine;

/// <summary>A call made when its delay has passed: a delayed call, or a callback placed in a sequence.</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action _callback;

    public CallbackTween(World world, Action callback) : base(world, 0f) => _callback = callback;

    private protected override void Render(int loop, float fraction)
    {
        if (!IsComplete) _callback();
    }
}
