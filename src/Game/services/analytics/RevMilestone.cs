using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>A revenue milestone: fires each time the total advert revenue passes the next multiple of its step.</summary>
public sealed class RevMilestone
{
    public float step;
    public float value;
    public string? eventName;

    public RevMilestone()
    {
    }

    public RevMilestone(string eventName, float step)
    {
        this.eventName = eventName;
        this.step = step;
        value = step;
    }

    /// <summary>Sets the next threshold above the revenue of the milestone's last firing.</summary>
    public void InitRev(float savedRev)
    {
        value = NextAbove(savedRev);
        Log.Message($"Init Rev: {eventName} Init Last Rev: {savedRev} Init new milestone: {value}");
    }

    /// <summary>True once <paramref name="rev"/> reaches the threshold, which then moves past it; a jump over several steps fires once.</summary>
    public bool IsEnoughRev(float rev)
    {
        if (rev < value) return false;
        value = NextAbove(rev);
        Log.Message($"{eventName} new milestone: {value}");
        return true;
    }

    public float RaiseRev(float rev, float lastRev)
    {
        Log.Message($"{eventName} lastRev: {lastRev}");
        Log.Message($"{eventName} valueToSum: {rev - lastRev}");
        return rev - lastRev;
    }

    private float NextAbove(float rev) => step <= 0 ? float.MaxValue : step * ((int)(rev / step) + 1);
}
