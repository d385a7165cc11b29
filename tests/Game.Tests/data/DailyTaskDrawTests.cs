using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

/// <summary>The day's set drawn from the shipped pools: the same for a day number on every device, another the next day.</summary>
public class DailyTaskDrawTests
{
    private static GameConfig Shipped()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent!;
        return GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(dir.FullName, "content", "config")));
    }

    private static readonly Lazy<GameConfig> s_Config = new(Shipped);

    /// <summary>
    /// The draw as designed, on the runtime's own seeded generator (the same subtractive generator): the easy pool
    /// shuffled from its end, then, from day 3, one hard task of another kind by one more draw.
    /// </summary>
    private static List<int> Designed(DailyTaskConfig table, int day)
    {
        var random = new Random(day);
        var easy = table.poolEasy.Where(row => !row.isDisable).ToList();
        for (int i = easy.Count; i >= 2; i--)
        {
            int j = random.Next(0, i);
            (easy[j], easy[i - 1]) = (easy[i - 1], easy[j]);
        }
        if (day < 3) return easy.Take(3).Select(row => row.id).ToList();
        var kinds = easy.Take(2).Select(row => row.codeName).ToList();
        var hard = table.poolHard.Where(row => !row.isDisable && !kinds.Contains(row.codeName)).ToList();
        return easy.Take(2).Append(hard[random.Next(0, hard.Count)]).Select(row => row.id).ToList();
    }

    public static TheoryData<int, int> VersionsAndDays()
    {
        var data = new TheoryData<int, int>();
        for (int version = 1; version <= 4; version++)
            foreach (int day in new[] { 1, 2, 3, 4, 5, 17, 365 }) data.Add(version, day);
        return data;
    }

    [Theory]
    [MemberData(nameof(VersionsAndDays))]
    public void A_day_number_always_draws_the_designed_set_of_three_different_tasks(int version, int day)
    {
        var table = s_Config.Value.listDailyTaskConfig[version - 1];

        var set = table.GetDailyTask(day).Select(row => row.id).ToList();

        Assert.Equal(Designed(table, day), set);
        Assert.Equal(set, table.GetDailyTask(day).Select(row => row.id));
        Assert.Equal(3, set.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_month_of_days_changes_its_set_from_one_day_to_the_next(int version)
    {
        var table = s_Config.Value.listDailyTaskConfig[version - 1];
        var sets = Enumerable.Range(1, 30).Select(day => string.Join(",", table.GetDailyTask(day).Select(row => row.id).Order())).ToList();

        int repeats = sets.Zip(sets.Skip(1)).Count(pair => pair.First == pair.Second);

        // Eight easy tasks give 56 sets of three, so a day now and then may repeat the one before, never most days.
        Assert.InRange(repeats, 0, 3);
        Assert.NotEqual(sets[2], sets[3]);
    }
}
