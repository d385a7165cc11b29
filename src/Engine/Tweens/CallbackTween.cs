namespace StyleDuel.Engine;

/// <summary>
/// A call made at the end of each of its loops: a delayed call (its duration is the delay, so looping
/// it repeats the call at that pace), or a callback placed in a sequence (no duration, called once).
/// </summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action _callback;
    private int _calls;

    public CallbackTween(World world, Action callback, float delay = 0f) : base(world, delay) => _callback = callback;

    private protected override void Render(int loop, float fraction)
    {
        // A frame that skips past several loop ends still makes one call for each.
        var ended = fraction >= 1f ? loop + 1 : loop;
        while (_calls < ended)
        {
            _calls++;
            _callback();
        }
    }

    private protected override void Rewound() => _calls = 0;
}
