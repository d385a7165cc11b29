/*
 * Checks how the engine's JSON helper writes and reads SampleRecord: member order, map keys,
 * unknown and missing members, special floats and malformed text. Most tests go through ToJson,
 * FromJson or TryFromJson. The last one builds serializer options itself, with and without the
 * generated context, and expects both to agree.
 */
using System.Text.Json;

namespace StyleDuel.Engine.Tests.Json;

public sealed class JsonTests
{
    [Fact]
    public void Writes_fields_in_declaration_order_base_first_then_properties()
    {
        // Enums are written as numbers, so Rare becomes 1, and Total is 101 from gold 100 plus
        // baseValue 1.
        var json = Engine.Json.ToJson(new SampleRecord());

        Assert.Equal(
            "{\"baseValue\":1,\"name\":\"model\",\"gold\":100,\"rarity\":1,\"ticks\":638700000000000000," +
            "\"tags\":null,\"byLevel\":{},\"byScore\":{},\"ratio\":0.5,\"Total\":101,\"Label\":\"label\"}",
            json);
    }

    [Fact]
    public void Maps_are_keyed_by_invariant_text_whatever_the_culture()
    {
        // German formatting turns 1.5 into "1,5", so a key or number written with the current
        // culture would fail the checks below.
        using var culture = new CultureScope("de-DE");
        var record = new SampleRecord { name = null, ratio = 2.25f };
        record.byLevel[3] = "three";
        record.byScore[1.5f] = 7;

        var json = Engine.Json.ToJson(record);

        Assert.Contains("\"name\":null", json);
        Assert.Contains("\"byLevel\":{\"3\":\"three\"}", json);
        Assert.Contains("\"byScore\":{\"1.5\":7}", json);
        Assert.Contains("\"ratio\":2.25", json);
        var back = Engine.Json.FromJson<SampleRecord>(json)!;
        Assert.Equal(7, back.byScore[1.5f]);
        Assert.Equal("three", back.byLevel[3]);
    }

    [Fact]
    public void Reading_skips_unknown_and_read_only_members_and_keeps_defaults_for_missing_ones()
    {
        // Total has no setter, so the 999 is ignored and the getter gives 5 + 1 = 6. Members
        // absent from the text keep what their initializers set.
        var back = Engine.Json.FromJson<SampleRecord>(
            "{\"gold\":5,\"Total\":999,\"removedLongAgo\":[1,2],\"rarity\":2,\"tags\":[\"a\"],\"ticks\":42}")!;

        Assert.Equal(5, back.gold);
        Assert.Equal(6, back.Total);
        Assert.Equal(Rarity.Epic, back.rarity);
        Assert.Equal(new[] { "a" }, back.tags);
        Assert.Equal(42L, back.ticks);
        Assert.Equal("model", back.name);
        Assert.Equal(0.5f, back.ratio);
        Assert.Equal("label", back.Label);
    }

    [Fact]
    public void Round_trips_not_a_number_instead_of_failing_the_save()
    {
        // JSON has no number literal for NaN and System.Text.Json refuses it by default, so this
        // passes only if the options allow a named form.
        var json = Engine.Json.ToJson(new SampleRecord { ratio = float.NaN });

        Assert.True(float.IsNaN(Engine.Json.FromJson<SampleRecord>(json)!.ratio));
    }

    [Theory]
    [InlineData("{\"gold\":")]
    [InlineData("{\"gold\":\"lots\"}")]
    [InlineData("not json")]
    public void Malformed_text_is_reported_not_thrown_by_the_try_form(string text)
    {
        Assert.False(Engine.Json.TryFromJson<SampleRecord>(text, out var value, out var error));
        Assert.Null(value);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Generated_metadata_writes_and_reads_the_same_text_as_reflection()
    {
        var reflection = Engine.Json.CreateOptions(null);
        var generated = Engine.Json.CreateOptions(SampleRecordJsonContext.Default);
        // The filled list, the map entry and the infinite ratio make the compared text cover more
        // than the defaults.
        var record = new SampleRecord { tags = ["a", "b"], ratio = float.PositiveInfinity };
        record.byLevel[2] = "two";

        string text = JsonSerializer.Serialize(record, reflection);
        var back = JsonSerializer.Deserialize<SampleRecord>("{\"gold\":5,\"Total\":999,\"unknown\":1,\"ratio\":\"NaN\"}", generated)!;

        Assert.Equal(text, JsonSerializer.Serialize(record, generated));
        Assert.Equal((5, 6, "model", true), (back.gold, back.Total, back.name, float.IsNaN(back.ratio)));
    }
}
