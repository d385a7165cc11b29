using System.Globalization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The fixed level table: every level's theme, time, difficulty and opponent score. Beyond the last listed
/// level the levels cycle through the loop rows, with theme, time and score drawn from the level number
/// so that one level gives the same match on every device.
/// </summary>
public class LevelDifficulty : BaseConfig, ISheetTable
{
    public const string RANDOM_TIME = "random";

    private static readonly string[] s_Times = ["mid", "day", "night"];
    private static readonly string[] s_Themes = ["beach", "casual", "glam", "party"];

    public string docUrlLevelDifficulty = "";
    public string docUrlDifficulty = "";
    public List<LevelDifficultyData> ListLevelDifficultyDatas = new();
    public List<DifficultyData> ListDifficultyDatas = new();
    public int seed;
    public List<LevelPointData> ListLevelPointData = new();
    public List<LevelDifficultyData> ListLevelLoopPointData = new();

    /// <summary>
    /// The level's entry; null, with a logged error, when the table cannot give one (a gap in the listed
    /// levels, no loop rows, or no score band for a loop level).
    /// </summary>
    public LevelPointData? GetLevelPointData(int level)
    {
        int lastLevel = ListLevelPointData.Count == 0 ? 0 : ListLevelPointData[^1].level;
        if (level <= lastLevel)
        {
            var entry = ListLevelPointData.Find(row => row.level == level);
            if (entry is null)
            {
                CoreLog.Error($"{nameof(LevelDifficulty)}: level {level} is not in the table");
                return null;
            }
            if (entry.time == RANDOM_TIME) entry.time = DrawTime(level);
            return entry;
        }

        if (ListLevelLoopPointData.Count == 0)
        {
            CoreLog.Error($"{nameof(LevelDifficulty)}: level {level} is past the table and there are no loop rows");
            return null;
        }
        var loop = ListLevelLoopPointData[(level - lastLevel - 1) % ListLevelLoopPointData.Count];
        string theme = DrawTheme(level);
        var band = ListDifficultyDatas.Find(row => row.Category == theme && row.Difficulty == loop.difficulty);
        if (band is null)
        {
            CoreLog.Error($"{nameof(LevelDifficulty)}: no score band for {theme} at difficulty {loop.difficulty} (level {level})");
            return null;
        }
        return new LevelPointData
        {
            level = level,
            theme = theme,
            time = DrawTime(level),
            difficulty = loop.difficulty,
            point = CalculatorPoint(level, band.MinPoint, band.MaxPoint),
        };
    }

    public void GetPoint(int level)
    {
    }

    /// <summary>A loop level's opponent score: the band's low end plus the level's first draw across the band.</summary>
    public int CalculatorPoint(int level, int minPoint, int maxPoint) => minPoint + FirstDraw(level, maxPoint - minPoint);

    public string DrawTime(int level) => s_Times[FirstDraw(level, s_Times.Length)];

    public string DrawTheme(int level) => s_Themes[FirstDraw(level, s_Themes.Length)];

    public void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlLevelDifficulty, this, ListLevelDifficultyDatas);
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlDifficulty, this, ListDifficultyDatas);
    }

    public void RefactorDataAfterLoad()
    {
        const string table = nameof(LevelDifficulty);
        if (ListLevelDifficultyDatas.Count == 0) throw TableCheck.Table(table, "the level sheet has no rows");
        ListLevelPointData = new List<LevelPointData>();
        ListLevelLoopPointData = new List<LevelDifficultyData>();
        seed = ListLevelDifficultyDatas[0].seed;
        for (int i = 0; i < ListDifficultyDatas.Count; i++)
        {
            var band = ListDifficultyDatas[i];
            band.Category = band.Category.Trim().ToLowerInvariant();
            if (!s_Themes.Contains(band.Category)) throw TableCheck.Cell(table + " bands", i, "Category", $"\"{band.Category}\" is not a theme style");
            TableCheck.Range(table + " bands", i, "MinPoint", "MaxPoint", band.MinPoint, band.MaxPoint);
        }
        for (int i = 0; i < ListLevelDifficultyDatas.Count; i++)
        {
            var row = ListLevelDifficultyDatas[i];
            row.theme = WithoutBlanks(row.theme);
            row.time = WithoutBlanks(row.time);
            if (row.time.Length == 0)
            {
                CheckLoopRow(i, row);
                ListLevelLoopPointData.Add(row);
                continue;
            }
            CheckLevelRow(i, row);
            ListLevelPointData.Add(new LevelPointData
            {
                level = row.level, theme = row.theme, time = row.time, point = row.point, difficulty = row.difficulty,
            });
        }
        if (ListLevelLoopPointData.Count == 0) throw TableCheck.Table(table, "there is no loop row (a row with an empty time), so levels past the table have no match");
        SetDirtyAndSave();
    }

    /// <summary>
    /// The first draw below <paramref name="n"/> of a generator seeded with the level plus the table's seed;
    /// every draw of a level starts a new generator, so theme, time and score repeat on every call.
    /// </summary>
    private int FirstDraw(int level, int n) => new SubtractiveGenerator(level + seed).Next(n);

    private static string WithoutBlanks(string text) =>
        new string(text.Where(c => !char.IsWhiteSpace(c)).ToArray()).ToLowerInvariant();

    private void CheckLevelRow(int i, LevelDifficultyData row)
    {
        const string table = nameof(LevelDifficulty);
        int expected = ListLevelPointData.Count + 1;
        if (row.level != expected)
        {
            throw TableCheck.Cell(table, i, "level", string.Format(CultureInfo.InvariantCulture,
                "level {0} is out of order; the table lists levels 1, 2, 3 … and expected {1} here", row.level, expected));
        }
        if (!s_Themes.Contains(row.theme)) throw TableCheck.Cell(table, i, "theme", $"\"{row.theme}\" is not a theme style");
        if (row.time != RANDOM_TIME && !s_Times.Contains(row.time)) throw TableCheck.Cell(table, i, "time", $"\"{row.time}\" is not mid, day, night or random");
        if (row.point <= 0) throw TableCheck.Cell(table, i, "point", "the opponent's score must be above 0");
    }

    private void CheckLoopRow(int i, LevelDifficultyData row)
    {
        const string table = nameof(LevelDifficulty);
        foreach (var theme in s_Themes)
        {
            if (!ListDifficultyDatas.Any(band => band.Category == theme && band.Difficulty == row.difficulty))
                throw TableCheck.Cell(table, i, "difficulty", $"no score band for {theme} at difficulty {row.difficulty}");
        }
    }
}
