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
/// table draws it, twice: median and worst time, and how often the search found a look inside the range when
/// the exact check says one exists.
/// </summary>
public static class BotSearchReport
{
    private static readonly string[] s_Styles = ["beach", "casual", "glam", "party"];
    private static readonly string[] s_Times = ["mid", "day", "night"];
    private static readonly float[] s_PlayerShares = [0.4f, 0.6f, 0.8f];
    private const int REPEATS = 2;

    public static int Run(TextWriter output)
    {
        Log.WritesToConsole = false;
        var config = GameConfigAssets.Load(GameConfigAssets.FromFolder(ConfigFolder()));
        Pool.Set(new Game.Data.Game());
        Pool.Set(config);
        var catalogue = config.listVersionDataItem[0];
        var random = new UniformGenerator(2026);

        var times = new List<double>();
        int meetable = 0, met = 0, unmeetable = 0, conflicts = 0;
        output.WriteLine("| theme | best full look | searches | median ms | worst ms | in range / meetable |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|");
        foreach (var style in s_Styles)
        {
            foreach (var time in s_Times)
            {
                var scoring = new LookScoring(style, time, Array.Empty<string>(), false, false, null);
                var exact = new ExactRangeCheck(catalogue, scoring);
                var themeTimes = new List<double>();
                int themeMeetable = 0, themeMet = 0;
                foreach (var difficult in Enum.GetValues<Difficult>())
                {
                    foreach (float share in s_PlayerShares)
                    {
                        for (int repeat = 0; repeat < REPEATS; repeat++)
                        {
                            int player = (int)(share * exact.BestFullLook);
                            var range = config.levelDifficult.GetPointBot(player, difficult, random.Range(0f, 100f), out bool isNeedWin);
                            var search = new BotSearch(scoring, catalogue, range, catalogue.GetMinScore(style),
                                isPreferSetItem: difficult > Difficult.Normal, isNeedWin, isFilterItemType: false,
                                limitRunTime: 1, settleRunTime: 0.01, new SystemClock(), new RandomPro(random.Range(0, int.MaxValue)));
                            var watch = Stopwatch.StartNew();
                            search.Run(CancellationToken.None);
                            themeTimes.Add(watch.Elapsed.TotalMilliseconds);

                            var rows = search.Result.Select(id => catalogue.DictData[id]).ToList();
                            if (rows.Any(a => rows.Any(b => a != b && (a.type == b.type || catalogue.IsConflictType(a.type, b.type))))) conflicts++;
                            bool isInRange = rows.Count > 0 && search.IsScoreInRange(scoring.GetScore(rows));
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
                output.WriteLine(Invariant("| {0}.{1} | {2} | {3} | {4:0.00} | {5:0.0} | {6} / {7} |", style, time, exact.BestFullLook,
                    themeTimes.Count, Median(themeTimes), themeTimes.Max(), themeMet, themeMeetable));
                times.AddRange(themeTimes);
                meetable += themeMeetable;
                met += themeMet;
            }
        }
        output.WriteLine();
        output.WriteLine(Invariant("all {0} searches: median {1:0.00} ms, worst {2:0.0} ms; in range {3} of {4} meetable; {5} ranges no look can meet; {6} looks with two rows of one slot",
            times.Count, Median(times), times.Max(), met, meetable, unmeetable, conflicts));
        return met == meetable && conflicts == 0 ? 0 : 1;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string ConfigFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "content", "config");
    }

    private static string Invariant(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
