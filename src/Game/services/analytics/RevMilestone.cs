using System.Globalization;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>A revenue milestone: fires each time the total advert revenue passes the next multiple of its step.</summary>
public sealed class RevMilestone
{
    public const string CENT_PREFIX = "rev_all_ad_";
    public const string CENT_SUFFIX = "_cent";

    public double step;
    public double value;
    public string? eventName;

    public RevMilestone()
    {
    }

    public RevMilestone(string eventName, double step)
    {
        this.eventName = eventName;
        this.step = step;
        value = step;
    }

    /// <summary>The milestone of <paramref name="cents"/> cents, "rev_all_ad_" + N + "_cent".</summary>
    public static RevMilestone OfCents(int cents) =>
        new(CENT_PREFIX + cents.ToString(CultureInfo.InvariantCulture) + CENT_SUFFIX, CentStep(cents));

    /// <summary>
    /// The step of a cent milestone, which is also its key in the saved record. Every key is made here,
    /// from whole cents, so the built-in list, the event table and a reloaded record agree on it.
    /// </summary>
    public static double CentStep(int cents) => cents / 100.0;

    /// <summary>The key a saved step stands for, however it was written.</summary>
    public static double NormalStep(double savedStep) => CentStep((int)Math.Round(savedStep * 100.0));

    /// <summary>Sets the next threshold above the revenue of the milestone's last firing.</summary>
    public void InitRev(double savedRev)
    {
        value = NextAbove(savedRev);
        if (Log.IsLogged(LogType.Message))
            Log.Message(string.Format(CultureInfo.InvariantCulture, "Init Rev: {0} Init Last Rev: {1} Init new milestone: {2}", eventName, savedRev, value));
    }

    /// <summary>True once <paramref name="rev"/> reaches the threshold, which then moves past it; a jump over several steps fires once.</summary>
    public bool IsEnoughRev(double rev)
    {
        if (rev < value) return false;
        value = NextAbove(rev);
        if (Log.IsLogged(LogType.Message))
            Log.Message(string.Format(CultureInfo.InvariantCulture, "{0} new milestone: {1}", eventName, value));
        return true;
    }

    public double RaiseRev(double rev, double lastRev)
    {
        if (Log.IsLogged(LogType.Message))
        {
            Log.Message(string.Format(CultureInfo.InvariantCulture, "{0} lastRev: {1}", eventName, lastRev));
            Log.Message(string.Format(CultureInfo.InvariantCulture, "{0} valueToSum: {1}", eventName, rev - lastRev));
        }
        return rev - lastRev;
    }

    // A total that is a whole number of steps (0.03 after 0.01 + 0.02) divides to 2.9999999999999996;
    // rounding the quotient first keeps such a total on its own multiple instead of one below it.
    private double NextAbove(double rev) =>
        step <= 0 ? double.MaxValue : step * (Math.Floor(Math.Round(rev / step, 9)) + 1);
}
