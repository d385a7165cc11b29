/*
 * Times the bot's look search over twelve themes and checks its looks against two exact
 * calculations. Run loads the shipped configuration, fills the pool and calls Report twice,
 * without and then with set bonuses. Report runs the searches theme by theme, prints a row for
 * each, and adds the theme's counts to totals that feed the summary and the verdict. Only the
 * verdict without set bonuses reaches the exit code, because the exact calculations leave those
 * bonuses out.
 */
using System.Diagnostics;
using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Bench;

/// <summary>
/// The bot's look search on the shipped catalogue, for every theme (style and time of day) and difficulty step
/// and three player looks (40, 60 and 80% of the theme's best full look), each range drawn as the adaptive
/// table draws it, twice: median and worst time, how often the search found a look inside the range when the
/// exact check says one exists, and how often its look holds the most rows an in-range look of the search can
/// hold (<see cref="ExactRowCount"/>). Then the same searches with set bonuses on, which no exact peer covers.
/// </summary>
public static class BotSearchReport
{
    private static readonly string[] s_Styles = ["beach", "casual", "glam", "party"];
    private static readonly string[] s_Times = ["mid", "day", "night"];
    private static readonly float[] s_PlayerShares = [0.4f, 0.6f, 0.8f];
    private const int REPEATS = 2;
    /// <summary>
    /// Handed to each search as its time limit; a search that takes this long also fails the goals.
    /// </summary>
    private const double LIMIT_SECONDS = 1;
    /// <summary>
    /// The share of in-range looks that must hold the largest possible number of rows.
    /// </summary>
    private const double MOST_ROWS_GOAL = 0.95;

    public static int Run(TextWriter output)
    {
        Log.WritesToConsole = false;
        var config = GameConfigAssets.Load(GameConfigAssets.FromFolder(ConfigFolder()));
        Pool.Set(new Game.Data.Game());
        Pool.Set(config);
        var catalogue = config.listVersionDataItem[0];

        output.WriteLine("Set bonuses off:");
        output.WriteLine();
        bool isMet = Report(output, config, catalogue, isScoreBonusSet: false);
        output.WriteLine();
        output.WriteLine("Set bonuses on (no exact peer; rows are the look's own):");
        output.WriteLine();
        // The result is dropped on purpose: with bonuses on, the exact counts are no fair measure,
        // so this table only informs.
        Report(output, config, catalogue, isScoreBonusSet: true);
        return isMet ? 0 : 1;
    }

    /// <summary>One table over every theme; true when the goals are met.</summary>
    private static bool Report(TextWriter output, GameConfig config, ListDataItem catalogue, bool isScoreBonusSet)
    {
        // The fixed seed restarts the same random sequence in each call, so both tables and
        // repeated runs draw alike; timings still vary with the machine.
        var random = new UniformGenerator(2026);
        var times = new List<double>();
        int meetable = 0, met = 0, unmeetable = 0, conflicts = 0, atMost = 0, withLook = 0;
        output.WriteLine("| theme | best full look | searches | median ms | worst ms | in range / meetable | most rows / in range | rows worn |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var style in s_Styles)
        {
            foreach (var time in s_Times)
            {
                var scoring = new LookScoring(style, time, Array.Empty<string>(), false, isScoreBonusSet, null);
                // Built once per theme, since it depends on the catalogue and the scoring but not
                // on the range being searched.
                var exact = new ExactRangeCheck(catalogue, scoring);
                var themeTimes = new List<double>();
                var themeRows = new List<int>();
                int themeMeetable = 0, themeMet = 0, themeAtMost = 0;
                foreach (var difficult in Enum.GetValues<Difficult>())
                {
                    foreach (float share in s_PlayerShares)
                    {
                        for (int repeat = 0; repeat < REPEATS; repeat++)
                        {
                            // The simulated player's score, cut to a whole number: 40% of a best
                            // look of 333 is 133.
                            int player = (int)(share * exact.BestFullLook);
                            var range = config.levelDifficult.GetPointBot(player, difficult, random.Range(0f, 100f), out bool isNeedWin);
                            // Relies on the order of the difficulty values: those above Normal
                            // prefer set items.
                            bool isPreferSetItem = difficult > Difficult.Normal;
                            var search = new BotSearch(scoring, catalogue, range, catalogue.GetMinScore(style),
                                isPreferSetItem, isNeedWin, isFilterItemType: false,
                                LIMIT_SECONDS, new SystemClock(), new RandomPro(random.Range(0, int.MaxValue)));
                            // Started after the search is constructed, so only Run is timed.
                            var watch = Stopwatch.StartNew();
                            search.Run(CancellationToken.None);
                            themeTimes.Add(watch.Elapsed.TotalMilliseconds);

                            var rows = search.Result.Select(id => catalogue.DictData[id]).ToList();
                            // Two different rows clash when they share a type or their types
                            // exclude each other. A look counts once however many clashes it has,
                            // and a single one fails the report.
                            if (rows.Any(a => rows.Any(b => a != b && (a.type == b.type || catalogue.IsConflictType(a.type, b.type))))) conflicts++;
                            // An empty look never counts as in range, in line with CanMeet, which
                            // starts at a score of 1.
                            bool isInRange = rows.Count > 0 && search.IsScoreInRange(scoring.GetScore(rows));
                            if (isInRange)
                            {
                                themeRows.Add(rows.Count);
                                // Uses this search's own type order and bounds, because the
                                // largest row count depends on the order in which the search walks
                                // the types.
                                if (rows.Count == ExactRowCount.MostRows(search.Types, catalogue, scoring, isPreferSetItem, search.Low, search.High)) themeAtMost++;
                            }
                            // A miss counts against the search only when some look could have met
                            // the range; other ranges are tallied apart as unmeetable.
                            if (exact.CanMeet(search.Low, search.High))
                            {
                                themeMeetable++;
                                if (isInRange) themeMet++;
                            }
                            else
                            {
                                unmeetable++;
                            }
                        }
                    }
                }
                // The average falls back to 0 for a theme without in-range looks, where Average
                // would throw. The row-count column shows a dash with bonuses on, as its peer
                // ignores them.
                output.WriteLine(Invariant("| {0}.{1} | {2} | {3} | {4:0.00} | {5:0.0} | {6} / {7} | {8} | {9:0.0} |", style, time, exact.BestFullLook,
                    themeTimes.Count, Median(themeTimes), themeTimes.Max(), themeMet, themeMeetable,
                    isScoreBonusSet ? "-" : Invariant("{0} / {1}", themeAtMost, themeRows.Count), themeRows.DefaultIfEmpty(0).Average()));
                times.AddRange(themeTimes);
                meetable += themeMeetable;
                met += themeMet;
                atMost += themeAtMost;
                withLook += themeRows.Count;
            }
        }
        output.WriteLine();
        output.WriteLine(Invariant("all {0} searches: median {1:0.00} ms, worst {2:0.0} ms, {3} ran to the time limit; in range {4} of {5} meetable; {6} ranges no look can meet; {7} looks with two rows of one slot",
            times.Count, Median(times), times.Max(), times.Count(ms => ms >= LIMIT_SECONDS * 1000), met, meetable, unmeetable, conflicts));
        if (!isScoreBonusSet)
        {
            // The divisor is at least 1, so having no in-range looks prints 0.0% instead of
            // dividing by zero.
            output.WriteLine(Invariant("the most rows the search can hold: {0} of {1} in-range looks ({2:0.0}%)", atMost, withLook, 100.0 * atMost / Math.Max(1, withLook)));
        }
        // Demands that every meetable range was met, no look had clashing rows, the worst time
        // stayed under the limit and the median under 20 ms. Of 200 in-range looks, at least 190
        // must hold the most rows.
        return met == meetable && conflicts == 0 && times.Max() < LIMIT_SECONDS * 1000 && Median(times) < 20
            && atMost >= MOST_ROWS_GOAL * withLook;
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's list in order of measurement, and averages the middle two
    /// of an even count: 1, 3, 4, 10 gives 3.5. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>
    /// Climbs from the program's folder until a parent holds the solution file, so it works from
    /// any build output depth inside the repository. If the climb passes the root, the path is
    /// taken relative to the current directory.
    /// </summary>
    internal static string ConfigFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "content", "config");
    }

    /// <summary>
    /// Keeps the decimal point the same whatever the machine's locale.
    /// </summary>
    private static string Invariant(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
