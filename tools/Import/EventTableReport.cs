/*
 * Loads the imported event-token asset from the config folder and prints its lists as text,
 * changing no file. Run turns a missing or unreadable asset into an error line and exit code 1,
 * and otherwise passes the table to Write. Write quietens the shared log around WriteLists, which
 * queries the table and formats each answer, with "none" for an empty list.
 */
using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Import;

/// <summary>
/// The event-token table at a glance: the numbered lists the game flow and the analytics pipeline take
/// from it, and per platform how many events have a token, which are kept out of Firebase and which
/// carry revenue.
/// </summary>
public static class EventTableReport
{
    /// <summary>
    /// Follows the type's name, while TableRegistry spells the same asset name as a literal, so
    /// renaming the type means changing that entry too.
    /// </summary>
    public const string ASSET = nameof(AdjustAnalyticEventConfig);

    public static int Run(string configFolder, TextWriter output)
    {
        var path = Path.Combine(configFolder, ASSET + ".json");
        if (!File.Exists(path))
        {
            output.WriteLine($"error: no {ASSET}.json; run the import first");
            return 1;
        }
        // A file holding just the JSON word null can parse without giving a table, so null is
        // refused along with malformed text.
        if (!Json.TryFromJson<AdjustAnalyticEventConfig>(File.ReadAllText(path), out var table, out var error) || table is null)
        {
            output.WriteLine($"error: {ASSET}.json cannot be read: {error}");
            return 1;
        }
        Write(table, output);
        return 0;
    }

    public static void Write(AdjustAnalyticEventConfig table, TextWriter output)
    {
        // The look-ups log what they build, as the game's start-up wants; here the report says it.
        var filter = Log.Filter;
        Log.Filter = LogType.Error;
        try
        {
            WriteLists(table, output);
        }
        finally
        {
            // The filter is static and outlives this call, so it is put back even when a look-up
            // throws.
            Log.Filter = filter;
        }
    }

    private static void WriteLists(AdjustAnalyticEventConfig table, TextWriter output)
    {
        output.WriteLine($"Event-token table: {table.listData.Count} events");
        output.WriteLine($"  levels with their own start event (play_level_N):     {Numbers(table.GetListPlayLevel())}");
        output.WriteLine($"  levels with their own first-start event:             {Numbers(table.GetListPlayLevelFirstTime())}");
        output.WriteLine($"  interstitial counts (inter_N):                        {Numbers(table.GetListInter())}");
        foreach (var (type, milestones) in table.GetListMilestone())
            output.WriteLine($"  advert-count milestones {type,-15} ({ServiceData.GetPrefixEvent(type)}N): {Numbers(milestones)}");
        var cents = table.GetListRevAllAdCentMilestone();
        // Steps are joined in the invariant culture, so a fraction prints with a point, as in 0.5,
        // on any machine.
        output.WriteLine("  revenue milestones (rev_all_ad_N_cent), in USD:        " +
            (cents.Count == 0 ? "none" : string.Join(", ", cents.Select(m => m.step.ToString(CultureInfo.InvariantCulture)))));
        // Platforms come from the enum itself, so a new member gets its line without a change
        // here.
        foreach (var platform in Enum.GetValues<TargetPlatform>())
        {
            output.WriteLine($"  {platform}: {table.GetDictEvent(platform).Count} with a token; " +
                $"kept out of Firebase: {Names(table.GetListIgnoreFirebase(platform))}; " +
                $"with revenue: {Names(table.GetListEventRev(platform))}");
        }
    }

    private static string Numbers(List<int> list) =>
        list.Count == 0 ? "none" : string.Join(", ", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    private static string Names(List<string> list) => list.Count == 0 ? "none" : string.Join(", ", list);
}
