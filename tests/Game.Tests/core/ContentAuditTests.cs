using StyleDuel.Engine;

namespace StyleDuel.Game.Tests.core;

/// <summary>
/// Every catalogue item needs its first picture and its menu icon among the packaged item pictures,
/// or the model shows a placeholder in play. Checked once the pictures exist at all.
/// </summary>
public sealed class ContentAuditTests
{
    [Fact]
    public void Every_catalogue_item_has_its_picture_and_its_icon()
    {
        var content = ContentPaths.FindRoot();
        var pictures = Path.Combine(content, ResourceLoader.RESOURCES_ROOT, ResourceLoader.FOLDER_SPRITE);
        var catalogues = Directory.GetFiles(Path.Combine(content, "config"), "ListDataItem*.json");
        Assert.NotEmpty(catalogues);
        if (!Directory.Exists(pictures)) return;

        var problems = new List<string>();
        foreach (var file in catalogues)
        {
            var catalogue = Json.FromJson<ListDataItem>(File.ReadAllText(file))!;
            foreach (var item in catalogue.listData)
            {
                if (!File.Exists(Path.Combine(pictures, item.name + "-0.png"))) problems.Add("null render sprite: " + item.name);
                if (!File.Exists(Path.Combine(pictures, "_icon-" + item.name + ".png"))) problems.Add("null menu icon: " + item.name);
            }
        }

        Assert.Empty(problems.Distinct());
    }
}
