/*
 * Runs `ImportRunner` over small CSV sheets in a temporary folder and compares the asset files it
 * leaves behind. A test writes sheets with `WriteSheets`, imports them with `Run`, and reads the
 * result with `Assets`, usually several times over to compare the states. Together the tests hold
 * the importer to two rules: a refused sheet changes no asset, and an accepted one gives the same
 * assets whatever was there before. One further test checks the repository's own sheets against
 * its assets without writing.
 */
using StyleDuel.Game.Data;
using StyleDuel.Game.Tests.core;
using StyleDuel.Import;

namespace StyleDuel.Game.Tests.tools;

/// <summary>
/// Classes that share this collection do not run in parallel with each other, which keeps one
/// test's `LogCapture` from overlapping another's.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ImportRunnerTests : IDisposable
{
    /// <summary>
    /// Used by the header test by itself. With no catalogue in the run this sheet imports without a
    /// problem, so a failure there comes from the header.
    /// </summary>
    private static readonly SheetTable Orders = SheetTable.Of<OrderCategories>("OrderCategories", "OrderCategories.csv");

    private const string CATALOGUE_HEADER = "name,type,rarity,setTag,setTag2,bonusSet,category,glam,casual,beach,party,day,mid,night,price";

    /// <summary>
    /// The accepted starting point. The sheets depend on each other: the types Dress and Top in the
    /// order sheet are also types of the two catalogue rows. A refusal case overwrites one sheet
    /// and relies on the others being good.
    /// </summary>
    private static readonly Dictionary<string, string> s_GoodSheets = new()
    {
        ["ListDataItem.csv"] = CATALOGUE_HEADER + "\nTOP_TEE,Top,Common,,,,,1,3,3,1,2,2,1,0\nDRESS_GALA,Dress,Epic,,,,glam,5,1,1,4,1,2,5,300\n",
        ["GoldBalanceConfig.csv"] = "type,goldMin,goldMax,percent\nWin,80,121,\nLose,30,51,\nChest,50,,60\nItem Common,,,70\n",
        ["OrderCategories.csv"] = "id,order,dressup\n1,Dress,1\n2,Top,1\n",
    };

    /// <summary>
    /// Imported in one run, so that an error in one table can be seen to hold back the other two,
    /// and so that the order sheet's types can be checked against the catalogue.
    /// </summary>
    private static readonly SheetTable[] s_Tables =
    [
        SheetTable.Of<ListDataItem>("ListDataItem.v1", "ListDataItem.csv"),
        SheetTable.Of<GoldBalanceConfig>("GoldBalanceConfig.v1", "GoldBalanceConfig.csv"),
        SheetTable.Of<OrderCategories>("OrderCategories.v1", "OrderCategories.csv"),
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and no assets
    /// are left over from another. The sheets and config folders below it do not exist yet.
    /// </summary>
    private readonly string m_Root = Directory.CreateTempSubdirectory("import-runner-").FullName;

    private string Sheets => Path.Combine(m_Root, "sheets");

    private string Config => Path.Combine(m_Root, "config");

    private string Asset => Path.Combine(Config, Orders.AssetFile);

    /// <summary>
    /// Called by xUnit after each case, also when an assertion failed.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    /// <summary>
    /// The three exports are empty, only blank lines, and a first row whose cells are blank. In the
    /// last one the data row below must not be taken for the header.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData(" , \n1,Dress,1\n")]
    public void A_sheet_export_without_a_header_is_refused_and_the_asset_keeps_its_rows(string export)
    {
        Directory.CreateDirectory(Sheets);
        File.WriteAllText(Path.Combine(Sheets, "OrderCategories.csv"), "id,order,dressup\n1,Dress,1\n2,Top,1\n");
        // A good import comes first, because "the asset is unchanged" says nothing unless there is
        // an asset with rows to lose.
        Assert.Equal(0, Run([Orders], checkOnly: false, out _));
        var imported = File.ReadAllText(Asset);

        File.WriteAllText(Path.Combine(Sheets, "OrderCategories.csv"), export);

        Assert.Equal(1, Run([Orders], checkOnly: false, out var output));
        Assert.Contains("error: OrderCategories.json", output);
        Assert.Equal(imported, File.ReadAllText(Asset));
        // The check-only run must refuse the same sheet with the same count.
        Assert.Equal(1, Run([Orders], checkOnly: true, out _));
    }

    [Theory]
    // a header typo: without the check every item would be free
    [InlineData("ListDataItem.csv", "name,type,rarity,setTag,setTag2,bonusSet,category,glam,casual,beach,party,day,mid,night,prise\nTOP_TEE,Top,Common,,,,,1,3,3,1,2,2,1,0\n",
        "ListDataItem: the header has no column \"price\"; these header cells name no field: \"prise\"")]
    // a row one cell short: without the check the 300-gold dress would be free
    [InlineData("ListDataItem.csv", CATALOGUE_HEADER + "\nTOP_TEE,Top,Common,,,,,1,3,3,1,2,2,1,0\nDRESS_GALA,Dress,Epic,,,,glam,5,1,1,4,1,2,5\n",
        "row 3 has 14 cells but the header has 15")]
    [InlineData("ListDataItem.csv", CATALOGUE_HEADER + "\nTOP_TEE,Top,Common,,,,,1,3,3,1,2,2,1,0,free\n", "row 2 has 16 cells but the header has 15")]
    // a title row above the header: no column is recognised
    [InlineData("ListDataItem.csv", "Catalogue,,,,,,,,,,,,,,\n" + CATALOGUE_HEADER + "\nTOP_TEE,Top,Common,,,,,1,3,3,1,2,2,1,0\n",
        "the header has no column \"name\", \"type\"")]
    [InlineData("GoldBalanceConfig.csv", "type,goldMin,goldMax,percent\nLose,30,51,\nChest,50,,60\nItem Common,,,70\n", "no \"Win\" row")]
    [InlineData("GoldBalanceConfig.csv", "type,goldMin,goldMax,percent\n", "GoldBalanceConfig: the sheet has a header but no rows")]
    [InlineData("ListDataItem.csv", CATALOGUE_HEADER + "\nTOP\\TEE,Top,Common,,,,,1,3,3,1,2,2,1,0\n", "row 2, column \"name\": the cell \"TOP\\TEE\" would import as \"TOPTEE\"")]
    [InlineData("ListDataItem.csv", CATALOGUE_HEADER + "\n\"TOP \"\"TEE\"\"\",Top,Common,,,,,1,3,3,1,2,2,1,0\n", "row 2, column \"name\": the cell \"TOP \"TEE\"\" would import as \"TOP 'TEE'\"")]
    // a table row naming a type the catalogue does not have
    [InlineData("OrderCategories.csv", "id,order,dressup\n1,Dress,1\n2,Top,1\n3,Hat,1\n", "\"Hat\" is not an item type")]
    public void A_refused_sheet_is_named_and_no_asset_is_written_with_or_without_old_assets(string sheet, string export, string why)
    {
        // Starts from a successful import, whose files are the state the refusal must leave alone.
        WriteSheets(s_GoodSheets);
        Assert.Equal(0, Run(s_Tables, checkOnly: false, out _));
        var before = Assets();
        // Another table's sheet changes too, so a partial write would show.
        WriteSheets(new() { [sheet == "OrderCategories.csv" ? "GoldBalanceConfig.csv" : "OrderCategories.csv"] = sheet == "OrderCategories.csv"
            ? "type,goldMin,goldMax,percent\nWin,90,131,\nLose,30,51,\nChest,50,,60\nItem Common,,,70\n"
            : "id,order,dressup\n1,Top,1\n2,Dress,1\n" });
        // Written last so that the bad export is what the run sees. For a bad order sheet the
        // changed partner is the gold sheet, where Win goes from 80,121 to 90,131; for the others
        // it is the order sheet, whose two types swap places. The partner is valid, so an importer
        // that wrote table by table would change its asset.
        WriteSheets(new() { [sheet] = export });

        // Asks for more than 0 and not for an exact number, since one bad sheet may give several
        // problems.
        Assert.True(Run(s_Tables, checkOnly: false, out var withAssets) > 0);
        Assert.Contains(why, withAssets);
        Assert.Contains("nothing written", withAssets);
        Assert.Equal(before, Assets());

        // Runs again with no assets at all. The message must be the same, so a refusal may not
        // depend on what an earlier import left.
        Directory.Delete(Config, recursive: true);
        Assert.True(Run(s_Tables, checkOnly: false, out var withoutAssets) > 0);
        Assert.Equal(withAssets, withoutAssets);
        // Holds both when the folder was never made and when it was made but left empty.
        Assert.False(Directory.Exists(Config) && Directory.EnumerateFiles(Config).Any());
    }

    [Fact]
    public void An_import_gives_the_same_assets_with_or_without_old_ones()
    {
        WriteSheets(s_GoodSheets);
        Assert.Equal(0, Run(s_Tables, checkOnly: false, out _));
        // The assets made from nothing, which the last import has to match.
        var fresh = Assets();
        // Old assets with other ranges, another item and rows the sheets no longer have.
        WriteSheets(new()
        {
            ["ListDataItem.csv"] = s_GoodSheets["ListDataItem.csv"] + "HAT_OLD,Top,Rare,S,,10%,beach,1,1,1,1,1,1,1,50\n",
            ["GoldBalanceConfig.csv"] = "type,goldMin,goldMax,percent\nWin,5,9,\nLose,1,2,\nCoin,7,,1\nItem Epic,,,3\n",
        });
        Assert.Equal(0, Run(s_Tables, checkOnly: false, out _));
        // Shows that the second import really changed the files. Without this the final comparison
        // could pass because nothing was ever rewritten.
        Assert.NotEqual(fresh, Assets());

        // Goes back to the first sheets while the assets still hold the other ranges and the extra
        // rows HAT_OLD, Coin and Item Epic. Any value carried over from them would show in the
        // comparison.
        WriteSheets(s_GoodSheets);

        Assert.Equal(0, Run(s_Tables, checkOnly: false, out _));
        Assert.Equal(fresh, Assets());
    }

    [Fact]
    public void The_shipped_sheets_give_the_shipped_assets()
    {
        // The tests run from a build output folder, so this climbs from there until it meets the
        // folder with the solution file.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "StyleDuel.sln"))) root = root.Parent!;
        var content = Path.Combine(root.FullName, "content");

        var output = new StringWriter();
        // Check-only, so the test compares the shipped assets with their sheets and does not
        // rewrite them.
        int problems = new ImportRunner(Path.Combine(content, "sheets"), Path.Combine(content, "config"), output).Run(TableRegistry.All, checkOnly: true);

        // The importer's own output is the failure message, so a failing run names the tables
        // concerned.
        Assert.True(problems == 0, output.ToString());
    }

    /// <summary>
    /// Overwrites the named files and leaves the rest, which lets a test change one sheet and keep
    /// the others from an earlier call.
    /// </summary>
    private void WriteSheets(Dictionary<string, string> sheets)
    {
        Directory.CreateDirectory(Sheets);
        foreach (var (file, text) in sheets) File.WriteAllText(Path.Combine(Sheets, file), text);
    }

    /// <summary>
    /// File names mapped to their text, read afresh at each call, so a result kept from before a
    /// run can be compared with one from after. A missing folder counts as no assets.
    /// </summary>
    private Dictionary<string, string> Assets() =>
        Directory.Exists(Config)
            ? Directory.EnumerateFiles(Config).ToDictionary(path => Path.GetFileName(path), File.ReadAllText)
            : new Dictionary<string, string>();

    /// <summary>
    /// Makes a new runner each time, so what passes from one run to the next is what lies in the
    /// two folders.
    /// </summary>
    private int Run(SheetTable[] tables, bool checkOnly, out string output)
    {
        using var _ = new LogCapture();
        var writer = new StringWriter();
        int problems = new ImportRunner(Sheets, Config, writer).Run(tables, checkOnly);
        output = writer.ToString();
        return problems;
    }
}
