/*
 * Checks three properties of the atlas size chosen for a text size: small sizes map to themselves,
 * larger ones map slightly upwards and in order, and neighbouring sizes share atlases.
 */
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

public sealed class FontAtlasSizeTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(FontCache.ExactUpTo)]
    public void SmallTextHasAnAtlasOfItsOwnSize(int size) => Assert.Equal(size, FontCache.AtlasSize(size));

    [Fact]
    public void LargerTextIsOnlyScaledDownAndByLittle()
    {
        for (int size = FontCache.ExactUpTo + 1; size <= 512; size++)
        {
            int atlas = FontCache.AtlasSize(size);
            // Never below the text size, so glyphs only shrink; size 205 may get 205 to 224, size
            // 500 at most 512.
            Assert.InRange(atlas, size, Math.Min(512, (int)Math.Ceiling(size * 1.09)));
            Assert.True(atlas >= FontCache.AtlasSize(size - 1), $"sizes {size - 1} and {size} map out of order");
        }
    }

    [Fact]
    public void AGrowingTitleSharesAFewAtlases()
    {
        // A title pulsing between 45 and 58 pixels once rasterised fourteen atlases.
        int atlases = Enumerable.Range(45, 14).Select(FontCache.AtlasSize).Distinct().Count();
        Assert.InRange(atlases, 2, 5);
    }
}
