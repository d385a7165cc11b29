/*
 * Checks how a level number becomes a theme, a time, a target score and a difficulty. Levels 1 to
 * 30 are read from listed rows, and later ones cycle through three loop rows and draw the rest
 * from a generator seeded by the level. The tables go through RefactorDataAfterLoad before any
 * lookup, and that step also refuses a sheet with a gap.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Tests.play;

public class LevelDifficultyTests
{
    private static readonly string[] s_Styles = ["beach", "casual", "glam", "party"];

    /// <summary>Thirty listed levels, three loop rows of difficulties 2, 4 and 6, and a band for every style and loop difficulty.</summary>
    private static LevelDifficulty ThirtyLevels(string level2Time = "day")
    {
        var rows = Enumerable.Range(1, 30)
            .Select(level => new LevelDifficultyData { level = level, theme = "Glam", time = level == 2 ? level2Time : "night", difficulty = 1, point = 40 + level, seed = 11 })
            .Concat(new[] { 2, 4, 6 }.Select(difficulty => new LevelDifficultyData { theme = "beach", difficulty = difficulty }))
            .ToList();
        // The categories are upper case while the themes are lower case, so finding a band depends
        // on ignoring case.
        var bands = s_Styles.SelectMany(style => new[] { 2, 4, 6 }.Select(difficulty =>
            new DifficultyData { Category = style.ToUpperInvariant(), Difficulty = difficulty, MinPoint = 10 * difficulty, MaxPoint = 10 * difficulty + 30 })).ToList();
        var table = new LevelDifficulty { ListLevelDifficultyDatas = rows, ListDifficultyDatas = bands };
        table.RefactorDataAfterLoad();
        return table;
    }

    [Fact]
    public void ListedLevelsAreReadAsTheSheetWroteThem()
    {
        var entry = ThirtyLevels().GetLevelPointData(7)!;

        Assert.Equal(("glam", "night", 47, 1), (entry.theme, entry.time, entry.point, entry.difficulty));
    }

    /// <summary>
    /// Level 31 takes the first loop row, and 34 wraps round to it again.
    /// </summary>
    [Theory]
    [InlineData(31, 2)]
    [InlineData(32, 4)]
    [InlineData(33, 6)]
    [InlineData(34, 2)]
    public void LevelsPastTheTableCycleThroughTheLoopRows(int level, int difficulty)
    {
        var table = ThirtyLevels();

        var first = table.GetLevelPointData(level)!;
        // A freshly built table must give the same entry, so the draw depends on the level and not
        // on earlier lookups.
        var again = ThirtyLevels().GetLevelPointData(level)!;

        Assert.Equal(difficulty, first.difficulty);
        Assert.Equal((first.theme, first.time, first.point), (again.theme, again.time, again.point));
        Assert.Contains(first.theme, s_Styles);
        // MaxPoint is exclusive: difficulty 2 has the band 20 to 50 and gives at most 49.
        Assert.InRange(first.point, 10 * difficulty, 10 * difficulty + 29);
    }

    [Fact]
    public void ALoopLevelsThemeTimeAndScoreComeFromOneSeededDraw()
    {
        var table = ThirtyLevels();
        var entry = table.GetLevelPointData(40)!;
        // One sample is scaled twice, so theme and time are tied together: 0.5 would give index 2
        // of the four styles, glam, and index 1 of the three times, day. A second draw for the
        // time would break this.
        double sample = new Random(40 + 11).NextDouble();

        Assert.Equal(s_Styles[(int)(sample * 4)], entry.theme);
        Assert.Equal(new[] { "mid", "day", "night" }[(int)(sample * 3)], entry.time);
    }

    /// <summary>
    /// Spaces are dropped even inside the word, so both cells mean a random time.
    /// </summary>
    [Theory]
    [InlineData("random")]
    [InlineData(" Ran dom ")]
    public void ARandomTimeIsDrawnFromTheLevelNumber(string cell)
    {
        var entry = ThirtyLevels(level2Time: cell).GetLevelPointData(2)!;

        Assert.Equal(new[] { "mid", "day", "night" }[new Random(2 + 11).Next(3)], entry.time);
    }

    [Fact]
    public void ALevelTheTableCannotGiveIsNone()
    {
        var table = ThirtyLevels();
        // With no loop rows left, a level past the thirty listed ones has nothing to come from.
        table.ListLevelLoopPointData.Clear();

        Assert.Null(table.GetLevelPointData(31));
    }

    /// <summary>
    /// Level 3 follows level 1 in the second data row, which is row 3 of the sheet, counting the
    /// header.
    /// </summary>
    [Fact]
    public void TheSheetIsRefusedWithAGapInItsLevels()
    {
        var table = new LevelDifficulty
        {
            ListLevelDifficultyDatas =
            [
                new LevelDifficultyData { level = 1, theme = "glam", time = "day", point = 40 },
                new LevelDifficultyData { level = 3, theme = "glam", time = "day", point = 40 },
            ],
        };

        Assert.Contains("row 3, column \"level\"", Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }
}
