/*
 * Tests the world map table in two ways: its lookups on tables built in code, and its import check
 * on CSV text. The lookups cover the player's current and next city, neighbouring cities, the
 * reward rows between cities and the items a city gives. Lookups by level read the player from
 * Pool, so the constructor registers a new record and Dispose clears it. The import tests parse
 * rows into a table and then call RefactorDataAfterLoad, which throws on a refused table.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Tests.core;
using _OrvModules;

namespace StyleDuel.Game.Tests.progression;

[Collection(LogCollection.Name)]
public sealed class WorldMapConfigTests : IDisposable
{
    /// <summary>
    /// Counts as row 1 in the error messages, so the first row of test data is reported as row 2.
    /// </summary>
    private const string HEADER = "name,type,milestone,amount,itemSets,item\n";

    private readonly PlayerSecret m_Player = new();

    public WorldMapConfigTests()
    {
        Pool.ClearAll();
        Pool.Set(m_Player);
    }

    public void Dispose() => Pool.ClearAll();

    /// <summary>Paris at 0, a gold row at 2, an item row at 3, London at 5, Milan at 9.</summary>
    internal static WorldMapConfig ThreeCities() => new()
    {
        listData =
        [
            City("Paris", 0, 100),
            new DataWorldMap { name = "Gold", type = "Item", milestone = 2, amount = 60 },
            new DataWorldMap { name = "TOP_LACE_CAMI", type = "Item", milestone = 3 },
            City("London", 5, 200),
            City("Milan", 9, 300),
        ],
    };

    internal static DataWorldMap City(string name, int milestone, int amount, string sets = "", string items = "") =>
        new() { name = name, type = "City", milestone = milestone, amount = amount, itemSets = sets, item = items };

    [Theory]
    // the level is the milestone plus one; the record's level 0 plays as level 1
    [InlineData(0, "Paris", "London", "Paris")]
    [InlineData(1, "Paris", "London", "Paris")]
    [InlineData(3, "Paris", "London", "Gold")]
    [InlineData(4, "Paris", "London", "TOP_LACE_CAMI")]
    [InlineData(6, "London", "Milan", "London")]
    [InlineData(10, "Milan", null, "Milan")]
    [InlineData(40, "Milan", null, "Milan")]
    public void The_player_level_gives_the_current_and_next_city_and_the_last_row_reached(int level, string current, string? next, string milestone)
    {
        // A row counts as reached when its milestone is at most the level minus one. Level 4 gives
        // 3, so the item row at 3 is the last reached while Paris stays the current city; level 6
        // gives 5 and moves on to London.
        m_Player.level = level;
        var table = ThreeCities();

        Assert.Equal(current, table.GetCurrentCityData()?.name);
        Assert.Equal(next, table.GetNextCityData()?.name);
        Assert.Equal(milestone, table.GetCurrentMilestone()?.name);
    }

    [Fact]
    public void Neighbours_and_the_rows_between_two_cities_follow_the_table_order()
    {
        var table = ThreeCities();
        // ListDataCity leaves out the reward rows, so London is index 1 here although it is the
        // fourth row of the table.
        var paris = table.ListDataCity[0];
        var milan = table.ListDataCity[2];

        Assert.Equal(["Gold", "TOP_LACE_CAMI"], table.GetMidDataItems(paris)!.Select(row => row.name));
        // Empty and null differ: London has a next city but no rows before it, while Milan, the
        // last city, has no stretch to look at and gives null.
        Assert.Empty(table.GetMidDataItems(table.ListDataCity[1])!);
        Assert.Null(table.GetMidDataItems(milan));
        Assert.Null(table.GetPrevCityData(paris));
        Assert.Equal("London", table.GetNextCityData(paris)?.name);
        Assert.Equal("London", table.GetPrevCityData(milan)?.name);
        Assert.Null(table.GetNextCityData(milan));
    }

    [Fact]
    public void A_city_gives_its_sets_items_then_its_single_ids_and_an_unknown_tag_gives_nothing()
    {
        var catalogue = new ListDataItem
        {
            listItemSet =
            [
                new ItemSet { tag = "PEARL", listItem = ["BAG_PEARL", "EARRINGS_PEARL_DROP"] },
                new ItemSet { tag = "DIAMOND", listItem = ["EARRINGS_PEARL_DROP", "NECKLACE_DIAMOND"] },
            ],
        };
        // Mixes both kinds of line break, blank lines and padding, which must all be ignored.
        // PEARL gives two ids, NO_SUCH_SET none, DIAMOND two and the single ids two, so six come
        // out. Repeats are kept, and the order is sets first.
        var city = City("Shanghai", 4, 0, "PEARL\r\nNO_SUCH_SET\nDIAMOND\n", " TOP_SILK \n\nBAG_PEARL");

        Assert.Equal(["BAG_PEARL", "EARRINGS_PEARL_DROP", "EARRINGS_PEARL_DROP", "NECKLACE_DIAMOND", "TOP_SILK", "BAG_PEARL"], city.GetListItem(catalogue));
        Assert.Empty(City("Paris", 0, 0).GetListItem(catalogue));
        // The same city without sets or items gives an empty list from GetListItem but null from
        // GetListItemFromSet, so callers of the latter must handle null.
        Assert.Null(City("Paris", 0, 0).GetListItemFromSet(catalogue));
    }

    [Theory]
    [InlineData("TOP_LACE_CAMI", "", "TOP_LACE_CAMI")]
    [InlineData("", "DRESS_GALA\nTOP_TEE", "DRESS_GALA")]
    [InlineData("", "", null)]
    public void A_reward_row_gives_its_name_else_its_first_single_id(string name, string items, string? expected) =>
        Assert.Equal(expected, new DataWorldMap { name = name, type = "Item", item = items }.GetItemSingle());

    /// <summary>
    /// A null reason marks a table that must be accepted. In the last case Paris is row 2 and the
    /// five gold rows are rows 3 to 7, so the fifth, one over the limit of 4, is the one reported.
    /// </summary>
    [Theory]
    [InlineData("Paris,City,0,100,,\nGold,Item,2,50,,\nLondon,City,3,150,,\n", null)]
    [InlineData("Gold,Item,0,50,,\n", "row 2, column \"type\": a reward row comes before the first city")]
    [InlineData("Paris,City,1,100,,\nLondon,City,3,150,,\n", "row 2, column \"milestone\": the first city must stand at milestone 0")]
    [InlineData("Paris,City,0,100,,\nLondon,City,3,150,,\nGold,Item,2,50,,\n", "row 4, column \"milestone\": milestone 2 comes after milestone 3")]
    [InlineData("Paris,City,0,100,,\nLondon,city,3,150,,\n", "row 3, column \"type\": \"city\" is neither City nor Item")]
    [InlineData("Paris,City,0,100,,\nParis,City,3,150,,\n", "row 3, column \"name\": the city \"Paris\" is listed twice")]
    [InlineData("Paris,City,0,100,,\nLondon,City,0,150,,\n", "row 3, column \"milestone\": the city \"London\" stands at the milestone of \"Paris\"")]
    [InlineData("Paris,City,0,100,,\n,City,3,150,,\n", "row 3, column \"name\": a city needs a name")]
    [InlineData("Paris,City,0,100,,\nGold,Item,1,5,,\nGold,Item,2,5,,\nGold,Item,3,5,,\nGold,Item,4,5,,\nGold,Item,5,5,,\nLondon,City,9,150,,\n",
        "row 7, column \"type\": more than 4 reward rows after the city \"Paris\"; its cell on the map has 4 markers")]
    public void The_import_refuses_a_table_that_would_leave_a_player_without_a_city_or_a_marker(string rows, string? why)
    {
        var table = new WorldMapConfig();
        // Parsing stays outside Record.Exception, so an error in reading the CSV fails the test
        // instead of passing for a refusal.
        GoogleSheetUtility.ParseCSVToScrivel(GoogleSheetToCSV.ParseCSV(HEADER + rows, false), table, null, table.listData);

        var refusal = Record.Exception(table.RefactorDataAfterLoad);

        if (why is null)
        {
            Assert.Null(refusal);
            return;
        }
        Assert.IsType<SheetImportException>(refusal);
        // Looks for the reason within the message, so text around it may change, but the row,
        // column and wording may not.
        Assert.Contains(why, refusal.Message);
    }
}
