/*
 * Pins down the JSON text that JsonVortaModule writes and how forgiving it is when reading. Record
 * mixes fields, an enum, a dictionary and a computed property, with defaults that differ from the
 * type defaults so that a value left untouched can be recognised.
 */
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Tests.core;

public sealed class JsonModuleTests
{
    public enum Rarity
    {
        Common,
        Rare,
        Epic,
    }

    public sealed class Record
    {
        public int gold = 5;
        public Rarity rarity = Rarity.Epic;
        public string? note;
        public Dictionary<int, float> byLevel = new() { [3] = 1.5f };
        public int Doubled => gold * 2;
        /// <summary>
        /// Declared after Doubled yet written before it, which shows that fields come first.
        /// </summary>
        public string name = "kept";
    }

    private readonly JsonVortaModule m_Json = new();

    [Fact]
    public void A_record_is_written_fields_first_in_order_then_readable_properties_on_one_line()
    {
        // The enum is written as its number, 2 for Epic, and the integer dictionary key becomes
        // the text "3".
        Assert.Equal(
            "{\"gold\":5,\"rarity\":2,\"note\":null,\"byLevel\":{\"3\":1.5},\"name\":\"kept\",\"Doubled\":10}",
            m_Json.ToJson(new Record()));
    }

    [Fact]
    public void Reading_matches_by_name_ignores_extras_and_read_only_members_and_keeps_defaults_for_the_missing()
    {
        var record = m_Json.FromJson<Record>("{\"gold\":7,\"Doubled\":99,\"unknown\":true,\"byLevel\":{\"4\":2}}")!;

        Assert.Equal(7, record.gold);
        // Computed from the gold that was read, 7 * 2; the 99 in the text is ignored.
        Assert.Equal(14, record.Doubled);
        Assert.Equal("kept", record.name);
        Assert.Equal(Rarity.Epic, record.rarity);
        Assert.Equal(2f, record.byLevel[4]);
    }

    [Fact]
    public void A_json_object_tree_is_read_for_code_without_a_record_type()
    {
        var tree = m_Json.ToJObject("{\"token\":\"t\",\"rows\":[[\"a\"]]}")!;

        Assert.Equal("t", (string?)tree["token"]);
        Assert.Null(m_Json.ToJObject("[1,2]"));
    }
}
