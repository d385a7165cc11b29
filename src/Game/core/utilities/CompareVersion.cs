using System.Globalization;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// Compares version texts of two to four dot-separated numbers part by part; a missing part counts
/// lower than any present one, so "1.2" is lower than "1.2.0".
/// </summary>
public static class CompareVersion
{
    public static bool IsHigher(string a, string b) => Compare(a, b) > 0;

    public static bool IsLower(string a, string b) => Compare(a, b) < 0;

    public static bool IsEqual(string a, string b) => Compare(a, b) == 0;

    public static bool IsHigherOrEqual(string a, string b) => Compare(a, b) >= 0;

    public static bool IsLowerOrEqual(string a, string b) => Compare(a, b) <= 0;

    private static int Compare(string a, string b)
    {
        var left = Parts(a);
        var right = Parts(b);
        for (int i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            int l = i < left.Length ? left[i] : -1;
            int r = i < right.Length ? right[i] : -1;
            if (l != r) return l.CompareTo(r);
        }
        return 0;
    }

    private static int[] Parts(string version) =>
        version.Split('.').Select(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0).ToArray();
}
