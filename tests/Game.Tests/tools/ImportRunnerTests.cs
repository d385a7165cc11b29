using StyleDuel.Game.Data;
using StyleDuel.Import;

namespace StyleDuel.Game.Tests.tools;

public sealed class ImportRunnerTests : IDisposable
{
    private static readonly SheetTable Orders = SheetTable.Of<OrderCategories>("OrderCategories", "OrderCategories.csv");

    private readonly string m_Root = Directory.CreateTempSubdirectory("import-runner-").FullName;

    private string Sheets => Path.Combine(m_Root, "sheets");

    private string Config => Path.Combine(m_Root, "config");

    private string Asset => Path.Combine(Config, Orders.AssetFile);

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData(" , \n1,Dress,1\n")]
    public void A_sheet_export_without_a_header_is_refused_and_the_asset_keeps_its_rows(string export)
    {
        Directory.CreateDirectory(Sheets);
        File.WriteAllText(Path.Combine(Sheets, "OrderCategories.csv"), "id,order,dressup\n1,Dress,1\n2,Top,1\n");
        Assert.Equal(0, Run(checkOnly: false, out _));
        var imported = File.ReadAllText(Asset);

        File.WriteAllText(Path.Combine(Sheets, "OrderCategories.csv"), export);

        Assert.Equal(1, Run(checkOnly: false, out var output));
        Assert.Contains("error: OrderCategories.json", output);
        Assert.Equal(imported, File.ReadAllText(Asset));
        Assert.Equal(1, Run(checkOnly: true, out _));
    }

    private int Run(bool checkOnly, out string output)
    {
        var writer = new StringWriter();
        int problems = new ImportRunner(Sheets, Config, writer).Run([Orders], checkOnly);
        output = writer.ToString();
        return problems;
    }
}
