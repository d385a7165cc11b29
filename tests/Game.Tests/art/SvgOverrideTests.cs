using SkiaSharp;
using StyleDuel.ArtGen;

namespace StyleDuel.Game.Tests.Art;

/// <summary>
/// An artist's SVG in the overrides folder takes the place of the painter's picture, and one that cannot be read
/// leaves the painter's picture with a warning that names the file.
/// </summary>
public sealed class SvgOverrideTests : IDisposable
{
    // A content folder of its own, with the overrides folder inside it where the art tool looks.
    private readonly string m_content = Directory.CreateTempSubdirectory("content").FullName;
    private readonly string m_folder;
    private readonly List<string> m_warnings = [];

    public SvgOverrideTests() => m_folder = Directory.CreateDirectory(SvgOverrides.FolderOf(m_content)).FullName;

    public void Dispose() => Directory.Delete(m_content, recursive: true);

    // The painter draws a blue disc at the model's waist.
    private static ItemArt Painted() => new("TOP_TEST", "Top", "test",
        [new Picture("main", DrawOrder.Top, c => { using var blue = new SKPaint { Color = SKColors.Blue }; c.DrawCircle(320, 470, 40, blue); })]);

    private SvgOverrides Overrides() => new(m_folder, m_warnings.Add);

    [Fact]
    public void AnOverrideSvgReplacesThePaintersPicture()
    {
        // Drawn on the model template: a red square on the chest, with the template's guide layer left in.
        File.WriteAllText(Path.Combine(m_folder, "TOP_TEST-0.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="640" height="1024" viewBox="0 0 640 1024">
              <g id="template"><rect x="0" y="0" width="640" height="1024" fill="#00ff00"/></g>
              <rect x="300" y="340" width="40" height="40" fill="#ff0000"/>
            </svg>
            """);

        ItemArt art = Overrides().Apply(Painted());
        using Rendered rendered = Rasterizer.RenderOnModel(art.Pictures[0]);

        Assert.Empty(m_warnings);
        // Cut where the artist drew, with the crop margin; nothing of the guides or the painter's disc is left.
        Assert.Equal(new SKRectI(298, 338, 342, 382), rendered.Rect);
        SKColor centre = rendered.Bitmap.GetPixel(22, 22);
        Assert.Equal((byte)255, centre.Red);
        Assert.Equal((byte)0, centre.Green);
        Assert.Equal((byte)0, centre.Blue);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect x=\"1\"")]
    [InlineData("not an svg at all")]
    public void ABrokenOverrideFallsBackToThePainterWithAWarning(string text)
    {
        File.WriteAllText(Path.Combine(m_folder, "TOP_TEST-0.svg"), text);

        ItemArt art = Overrides().Apply(Painted());
        using Rendered rendered = Rasterizer.RenderOnModel(art.Pictures[0]);

        string warning = Assert.Single(m_warnings);
        Assert.Contains("content/art/overrides/TOP_TEST-0.svg", warning);
        Assert.Equal(new SKRectI(278, 428, 362, 512), rendered.Rect);
        Assert.Equal(SKColors.Blue, rendered.Bitmap.GetPixel(42, 42));
    }

    [Fact]
    public void WithoutAnOverrideThePaintersPictureStays()
    {
        ItemArt painted = Painted();
        Assert.Same(painted, Overrides().Apply(painted));
        Assert.Empty(m_warnings);
    }

    [Fact]
    public void ASkinBodyOverrideShowsInThatSkinsChangeModelPicture()
    {
        // The artist's body has a red cheek on the model's right (the viewer's left), where no bare default draws.
        Directory.CreateDirectory(Path.Combine(m_folder, "skin-0"));
        File.WriteAllText(Path.Combine(m_folder, "skin-0", "body.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="640" height="1024" viewBox="0 0 640 1024">
              <rect x="230" y="190" width="80" height="60" fill="#ff0000"/>
            </svg>
            """);
        static SKColor Cheek(SKBitmap icon) => icon.GetPixel(55, 95);

        var generator = new ArtGenerator(m_content, _ => { }, m_warnings.Add);
        using SKBitmap drawn = generator.SkinIcon(0);
        using SKBitmap painted = generator.SkinIcon(1);

        Assert.Empty(m_warnings);
        Assert.Equal(new SKColor(255, 0, 0), Cheek(drawn));
        // Skin 1 has no override: its painted cheek is skin, not red.
        Assert.NotEqual((byte)0, Cheek(painted).Green);
    }
}
