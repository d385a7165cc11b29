/*
 * Checks daily tasks on two levels: one DailyTask measured against the player's counters, and the
 * DailyTaskConfig table that validates its pools and draws a day's set. A task reaches its player
 * through Pool, which is shared state, so each task test calls UsePlayer before Task. Building the
 * task fixes the counter it starts from; the test then changes the same player object and reads
 * the progress as a difference. The table tests need no player: they either run
 * RefactorDataAfterLoad and read its refusal, or call GetDailyTask on the small pools of Pools.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class DailyTaskTests
{
    /// <summary>
    /// Returns the very object it pooled, so a test can raise its counters later and the task sees
    /// the change.
    /// </summary>
    private static PlayerSecret UsePlayer(PlayerSecret player)
    {
        Pool.Set(player);
        return player;
    }

    /// <summary>
    /// Needs a pooled player first, because SetData takes the starting counter from it. The reward
    /// of 150 is what the win test expects back as goldReward.
    /// </summary>
    private static DailyTask Task(string code, int count) =>
        new DailyTask().SetData(new DailyTaskData { id = 7, codeName = code, count = count, rewardAmount = 150 });

    /// <summary>
    /// The goal is the counter at creation plus the count, 10 + 3 = 13, so 12 wins are not enough
    /// and 13 are. Once claimed, the task stays closed even at 14 wins.
    /// </summary>
    [Fact]
    public void AWinTaskCompletesWhenItsCounterHasGrownByItsCount()
    {
        var player = UsePlayer(new PlayerSecret { totalWins = 10 });
        var task = Task("Win", 3);

        var claimable = new List<bool>();
        foreach (int wins in new[] { 12, 13 })
        {
            player.totalWins = wins;
            claimable.Add(task.IsCanClaim());
        }
        task.isClaimed = true;
        player.totalWins = 14;

        Assert.Equal((13, 150), (task.endValue, task.goldReward));
        Assert.Equal([false, true], claimable);
        Assert.False(task.IsCanClaim());
    }

    /// <summary>
    /// The noun follows the amount, "1 game" but "3 games", and a style name goes between the
    /// number and "matches". The line break in the Shop text is part of the expected string.
    /// </summary>
    [Theory]
    [InlineData("Win", 1, "Win 1 game")]
    [InlineData("Win", 3, "Win 3 games")]
    [InlineData("Play", 2, "Complete 2 games")]
    [InlineData("Chest", 2, "Open 2 chests")]
    [InlineData("Item", 1, "Get 1 new item")]
    [InlineData("Makeup", 4, "Make up 4 times")]
    [InlineData("Shop", 2, "Go to shop and\nbuy 2 items")]
    [InlineData("Boutique", 1, "Go to Boutique and buy 1 discounted item")]
    [InlineData("Play Party", 5, "Play 5 Party matches")]
    public void EachKindWritesItsAmountIntoItsText(string code, int count, string text)
    {
        UsePlayer(new PlayerSecret());

        Assert.Equal(text, Task(code, count).GetStringInfo());
    }

    /// <summary>
    /// The task starts from the 2 glam matches already played. Five party matches leave its count
    /// at 0, while glam going from 2 to 4 gives the 2 it asks for. The code says "Glam" but the
    /// counter key is lower case.
    /// </summary>
    [Fact]
    public void AStyleTaskCountsOnlyMatchesOfThatStyle()
    {
        var player = UsePlayer(new PlayerSecret { matchCount = new() { ["glam"] = 2 } });
        var task = Task("Play Glam", 2);

        player.matchCount!["party"] = 5;
        Assert.Equal(0, task.GetCurrentCount());
        player.matchCount["glam"] = 4;
        Assert.True(task.IsCanClaim());
    }

    /// <summary>
    /// The start is 2 usable items, so losing one gives 1 - 2 = -1. Progress is not held at zero:
    /// the player must regain the lost item before a new one counts.
    /// </summary>
    [Fact]
    public void AnItemTaskFallsBackWhenRentalsEnd()
    {
        var player = UsePlayer(new PlayerSecret { listItemCanUse = ["TEE", "SUN_HAT"] });
        var task = Task("Item", 1);

        player.listItemCanUse!.Remove("SUN_HAT");

        Assert.Equal(-1, task.GetCurrentCount());
        Assert.False(task.IsCanClaim());
    }

    /// <summary>
    /// SetViewed stores the progress at that moment, 6 - 4 = 2, next to the total of 3.
    /// </summary>
    [Fact]
    public void ViewingRemembersTheProgressShown()
    {
        var player = UsePlayer(new PlayerSecret { totalGames = 4 });
        var task = Task("Play", 3);

        player.totalGames = 6;
        task.SetViewed();

        Assert.Equal((2, 3), (task.GetLastViewCount(), task.GetTotalCount()));
    }

    /// <summary>
    /// The reported row is the list index plus two: "Dance" at index 2 is row 4, "play glam" at
    /// index 0 is row 2. The second case also shows that kinds are matched with their exact case.
    /// </summary>
    [Theory]
    [InlineData("poolEasy", "Win", "Dance", "DailyTaskConfig poolEasy: row 4, column \"codeName\"")]
    [InlineData("poolHard", "play glam", "Win", "DailyTaskConfig poolHard: row 2, column \"codeName\"")]
    public void APoolRowOfAnUnknownKindIsRefused(string pool, string first, string second, string where)
    {
        var rows = new List<DailyTaskData> { new() { codeName = first, count = 1 }, new() { codeName = second, count = 1 } };
        var easy = new List<DailyTaskData> { new() { codeName = "Win", count = 1 }, new() { codeName = "Play", count = 1 }, new() { codeName = "Chest", count = 1 } };
        // The rows around the bad one are of known kinds, and the hard case gets a full easy pool,
        // so the refusal can only point at the row under test.
        var table = pool == "poolEasy" ? new DailyTaskConfig { poolEasy = [easy[0], .. rows] } : new DailyTaskConfig { poolEasy = easy, poolHard = rows };

        Assert.Contains(where, Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }

    /// <summary>
    /// Later days draw two easy tasks and then a hard one of another kind. Two easy kinds can rule
    /// out two hard kinds, so a third must remain. A repeated kind counts once and a disabled row
    /// not at all, which leaves two, two and zero kinds here.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Win", "Play", "Win" }, new[] { false, false, false })]
    [InlineData(new[] { "Win", "Play", "Chest" }, new[] { false, false, true })]
    [InlineData(new string[0], new bool[0])]
    public void AHardPoolOfFewerThanThreeEnabledKindsIsRefused(string[] kinds, bool[] disabled)
    {
        var easy = new List<DailyTaskData> { new() { codeName = "Win", count = 1 }, new() { codeName = "Play", count = 1 }, new() { codeName = "Chest", count = 1 } };
        var hard = kinds.Select((kind, i) => new DailyTaskData { codeName = kind, count = 3, isDisable = disabled[i] }).ToList();
        var table = new DailyTaskConfig { poolEasy = easy, poolHard = hard };

        Assert.Contains("poolHard has enabled rows of", Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }

    /// <summary>
    /// Passes when nothing is thrown. The hard rows repeat the easy kinds, so the pools may
    /// overlap.
    /// </summary>
    [Fact]
    public void AHardPoolOfThreeKindsIsTaken()
    {
        var easy = new List<DailyTaskData> { new() { codeName = "Win", count = 1 }, new() { codeName = "Play", count = 1 }, new() { codeName = "Chest", count = 1 } };
        var table = new DailyTaskConfig { poolEasy = easy, poolHard = [.. easy.Select(row => new DailyTaskData { codeName = row.codeName, count = 4 })] };

        table.RefactorDataAfterLoad();
    }

    /// <summary>
    /// The ids tell the pools apart: 1 to 6 are easy, 11 to 13 hard. Id 5 is disabled and must not
    /// be drawn, and "Win" is in both pools so that the other-kind rule has something to exclude.
    /// </summary>
    private static DailyTaskConfig Pools() => new()
    {
        poolEasy =
        [
            new() { codeName = "Play", id = 1 }, new() { codeName = "Win", id = 2 }, new() { codeName = "Play Glam", id = 3 },
            new() { codeName = "Makeup", id = 4 }, new() { codeName = "Item", id = 5, isDisable = true }, new() { codeName = "Play Beach", id = 6 },
        ],
        poolHard = [new() { codeName = "Win", id = 11 }, new() { codeName = "Chest", id = 12 }, new() { codeName = "Shop", id = 13 }],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFirstDaysTakeThreeEasyTasks(int day)
    {
        var set = Pools().GetDailyTask(day);

        Assert.Equal(3, set.Select(row => row.id).Distinct().Count());
        Assert.All(set, row => Assert.InRange(row.id, 1, 6));
        Assert.DoesNotContain(set, row => row.isDisable);
    }

    /// <summary>
    /// From day 3 the hard task sits last, at index 2. The second draw uses a newly built table, so
    /// equal ids show that the set depends on the day number and not on earlier draws. If "Win" is
    /// among the easy two, id 11 is ruled out.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(40)]
    public void LaterDaysTakeOneHardTaskOfAnotherKind(int day)
    {
        var set = Pools().GetDailyTask(day);

        Assert.Equal(set.Select(row => row.id), Pools().GetDailyTask(day).Select(row => row.id));
        Assert.All(set.Take(2), row => Assert.InRange(row.id, 1, 6));
        Assert.InRange(set[2].id, 11, 13);
        Assert.DoesNotContain(set.Take(2), row => row.codeName == set[2].codeName);
    }
}
