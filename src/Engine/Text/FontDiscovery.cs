using System.ComponentModel;
using System.Diagnostics;

namespace StyleDuel.Engine;

/// <summary>
/// Finds font files on the system through fontconfig's fc-match. fc-match always answers with its closest
/// font, so the answer counts only when it belongs to the family that was asked for.
/// </summary>
public static class FontDiscovery
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The file of the family in the given weight, or none when fontconfig has no such family.</summary>
    public static string? FindFile(string family, bool bold)
    {
        string pattern = bold ? family + ":bold" : family;
        string? output = RunFcMatch(pattern);
        return output is null ? null : ParseMatch(output, family);
    }

    /// <summary>
    /// Reads fc-match's "family NL file" answer; the family field may list several names separated by commas.
    /// </summary>
    internal static string? ParseMatch(string output, string family)
    {
        string[] lines = output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
        {
            return null;
        }
        bool sameFamily = lines[0].Split(',', StringSplitOptions.TrimEntries)
            .Any(name => string.Equals(name, family, StringComparison.OrdinalIgnoreCase));
        return sameFamily && Path.IsPathRooted(lines[1]) ? lines[1] : null;
    }

    private static string? RunFcMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{family}\n%{file}\n");
        start.ArgumentList.Add(pattern);
        try
        {
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                Log.Warning($"fc-match did not answer within {Timeout.TotalSeconds} s for \"{pattern}\"");
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this machine: the caller falls back to the fixed font.
            return null;
        }
    }
}
