/*
 * Checks that names used in a world map table are looked up in the item catalogue. Both tables are
 * built in memory with three deliberate misspellings among valid names, and `CrossTableCheck.Run`
 * must report each misspelling by file, row and column.
 */
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Import;

namespace StyleDuel.Game.Tests.tools;

public class CrossTableCheckTests
{
    [Fact]
    public void A_world_map_row_naming_a_set_or_item_the_catalogue_lacks_is_named_by_its_row_and_column()
    {
        var catalogue = new ListDataItem
        {
            docUrl = "ListDataItem.v1.csv",
            listData = [new DataItem { name = "TOP_TEE", type = "Top" }, new DataItem { name = "BAG_PEARL", type = "Bag" }],
            listItemSet = [new ItemSet { tag = "PEARL", listItem = ["BAG_PEARL"] }],
        };
        // Row numbers count the header as row 1, so Paris is row 2 and BAG_PERL is row 4. A cell
        // may hold several names split by line breaks, and each is checked by itself: PEARL passes
        // while PERAL beside it is reported. The Gold row has type Item but matches no catalogue
        // item, and it still adds no error.
        var map = new WorldMapConfig
        {
            docUrl = "WorldMapConfig.v1.csv",
            listData =
            [
                new DataWorldMap { name = "Paris", type = "City", itemSets = "PEARL\nPERAL", item = "TOP_TEE\nTOP_TEA" },
                new DataWorldMap { name = "Gold", type = "Item", milestone = 1, amount = 50 },
                new DataWorldMap { name = "BAG_PERL", type = "Item", milestone = 2 },
            ],
        };
        var output = new StringWriter();

        int problems = CrossTableCheck.Run(new GameConfig { listVersionDataItem = [catalogue], listWorldMapConfig = [map] }, output);

        // The count is one per wrong name, not one per row: Paris gives two and BAG_PERL one.
        Assert.Equal(3, problems);
        Assert.Equal(
            "error: WorldMapConfig.v1.csv: row 2, column \"itemSets\": \"PERAL\" is not an item set of ListDataItem.v1.csv\n" +
            "error: WorldMapConfig.v1.csv: row 2, column \"item\": \"TOP_TEA\" is not an item of ListDataItem.v1.csv\n" +
            "error: WorldMapConfig.v1.csv: row 4, column \"name\": \"BAG_PERL\" is not an item of ListDataItem.v1.csv\n",
            output.ToString().ReplaceLineEndings("\n"));
    }
}
