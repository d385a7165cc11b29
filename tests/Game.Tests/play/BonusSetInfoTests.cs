/*
 * Checks the set bonus lines of a worn look: a tag gives a line when at least two worn items of
 * the same set type share it, with the total counted over the catalogue rows of that type.
 */
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

public sealed class BonusSetInfoTests
{
    /// <summary>
    /// For clothes, tag A has a total of 3: the top, the dress, and the bottom through its second
    /// tag. The bag and the lipstick carry A too but do not count towards it.
    /// </summary>
    private static readonly DataItem[] Rows =
    [
        Row("TOP_A", "Top", setTag: "A"),
        Row("BOTTOM_A", "Bottom", setTag: "B", setTag2: "A"),
        Row("DRESS_A", "Dress", setTag: "A"),
        Row("BAG_A", "Bag", setTag: "A"),
        Row("NECK_B", "Necklace", setTag: "B"),
        Row("LIP_A", "Lipstick", setTag: "A"),
    ];

    /// <summary>
    /// A top and a bag share A, and a bottom and a necklace share B, but each pair spans clothes
    /// and accessories, so no line appears. Adding the lipstick leaves the line at 2/3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "TOP_A", "BOTTOM_A" }, "SET_CLOTHES", new[] { "A:2/3" })]
    [InlineData(new[] { "TOP_A" }, "SET_CLOTHES", new string[0])]
    [InlineData(new[] { "TOP_A", "BAG_A" }, "SET_CLOTHES", new string[0])]
    [InlineData(new[] { "TOP_A", "BAG_A" }, "SET_ACCESSORIES", new string[0])]
    [InlineData(new[] { "BOTTOM_A", "NECK_B" }, "SET_ACCESSORIES", new string[0])]
    [InlineData(new[] { "TOP_A", "BOTTOM_A", "LIP_A" }, "SET_CLOTHES", new[] { "A:2/3" })]
    public void Set_lines_count_tags_worn_twice_within_one_set_type(string[] look, string setType, string[] lines)
    {
        var model = new ModelFixture(false, Rows);
        model.human.SetWearItems(look);

        var found = model.human.GetCurWearSetTag(setType).Select(line => $"{line.tag}:{line.current}/{line.total}");

        Assert.Equal(lines, found);
    }

    [Fact]
    public void A_line_names_its_set_type()
    {
        var model = new ModelFixture(false, Rows);
        model.human.SetWearItems(["TOP_A", "BOTTOM_A"]);

        Assert.Equal([new BonusSetInfo { type = Human.SET_CLOTHES, tag = "A", current = 2, total = 3 }],
            model.human.GetCurrentClothesSetTag());
        Assert.Empty(model.human.GetCurrentAccessoriesSetTag());
    }
}
