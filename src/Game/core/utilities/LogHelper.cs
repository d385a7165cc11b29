/*
 * Formats values in the invariant culture, so a number's text ignores the device's settings; one
 * overload logs, the other two return text.
 */
using System.Globalization;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>Formats pairs and triples of values for quick debug lines.</summary>
public static class LogHelper
{
    /// <summary>
    /// A third argument typed as string binds here, so the call logs and returns nothing.
    /// </summary>
    public static void Log(object x, object y, string label) =>
        CoreLog.Log(label + "\n" + "x: " + Invariant(x) + "\n" + "y: " + Invariant(y));

    public static string Log(object x, object y) => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", x, y);

    public static string Log(object x, object y, object z) => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);

    private static string Invariant(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
