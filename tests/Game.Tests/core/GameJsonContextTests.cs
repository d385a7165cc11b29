/*
 * Guards the source-generated JSON metadata by comparing it with reflection. Each shipped config
 * table is read and written once with either set of options, and the two texts must match; player
 * and service records are compared in the same way. The table types come from the attributes on
 * GameJsonContext, so a shipped table whose type is not registered there fails its test.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Game.Tests.core;

/// <summary>The tables and records read with the generated metadata give the same values and text as by reflection.</summary>
public class GameJsonContextTests
{
    private static readonly JsonSerializerOptions s_Reflection = Json.CreateOptions(null);
    private static readonly JsonSerializerOptions s_Generated = Json.CreateOptions(GameJsonContext.Default);

    public static TheoryData<string> ShippedAssets()
    {
        var data = new TheoryData<string>();
        // Sorted, because the order in which GetFiles returns names is not guaranteed.
        foreach (var file in Directory.GetFiles(ConfigFolder(), "*.json").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedAssets))]
    public void EveryShippedTableReadsAndWritesAlike(string file)
    {
        string text = File.ReadAllText(Path.Combine(ConfigFolder(), file));
        // The type name is the part before the first dot, so ListDataItem.x.json would be read as
        // ListDataItem. Single fails when no type or more than one matches.
        var type = TableTypes().Single(table => table.Name == file.Split('.')[0]);

        string byReflection = JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, s_Reflection), type, s_Reflection);
        string generated = JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, s_Generated), type, s_Generated);

        Assert.Equal(byReflection, generated);
    }

    [Fact]
    public void ThePlayerAndServiceRecordsAreStoredAlike()
    {
        // Filled in so that a number, a text, a list and a nested record all take part in the
        // comparison.
        var player = new PlayerSecret { gold = 75, listItemSaleOff = ["DRESS_A"], firstDailyTaskTick = "638700000000000000" };
        player.listDailyTask = [new DailyTask { id = 4, codeName = "Win", endValue = 5, goldReward = 60 }];
        var service = new ServiceData();

        Assert.Equal(JsonSerializer.Serialize(player, s_Reflection), JsonSerializer.Serialize(player, s_Generated));
        Assert.Equal(JsonSerializer.Serialize(service, s_Reflection), JsonSerializer.Serialize(service, s_Generated));
        Assert.Equal(JsonSerializer.Serialize(player, s_Reflection), Json.ToJson(player));
    }

    /// <summary>The record types the context was generated for.</summary>
    private static IEnumerable<Type> TableTypes() =>
        typeof(GameJsonContext).GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!);

    /// <summary>
    /// Climbs from the test output folder to the one holding StyleDuel.sln, so the tests must run
    /// from inside the solution tree.
    /// </summary>
    private static string ConfigFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent!;
        return Path.Combine(dir.FullName, "content", "config");
    }
}
