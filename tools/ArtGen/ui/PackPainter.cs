using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The shop's coin packs: heaps of gold that grow from a handful to a vault with the pack's size, and the
/// once-only starter pack, a pink chest of gold under a star.
/// </summary>
public static class PackPainter
{
    public const int Size = 256;
    public const int Packs = 4;

    public static string FileName(int pack) => $"Shop/pack-coins-{pack}.png";

    /// <summary>Pack <paramref name="pack"/> (1 to 4): more coins, piled higher, for each bigger pack.</summary>
    public static void Coins(SKCanvas canvas, int pack)
    {
        int rows = pack + 1;
        float coin = 92 - pack * 6;
        for (int row = 0; row < rows; row++)
        {
            int inRow = rows - row;
            float y = Size - 30 - coin - row * coin * 0.42f;
            float width = inRow * coin * 0.72f;
            for (int i = 0; i < inRow; i++)
            {
                canvas.Save();
                canvas.Translate(Size / 2f - width / 2f + i * coin * 0.72f - coin * 0.14f, y);
                CoinPainter.Gold(canvas, coin);
                canvas.Restore();
            }
        }
        Ink.GlossDot(canvas, Size / 2f - 30, Size - 40 - rows * coin * 0.42f, 6, 230);
    }

    /// <summary>An open pink chest brimming with gold, a gold star above it (256 x 256).</summary>
    public static void Starter(SKCanvas canvas)
    {
        UiColour wood = UiPalette.Primary, band = UiPalette.Gold;
        foreach (var (x, y) in new[] { (58f, 78f), (104f, 66f), (150f, 80f), (82f, 96f), (128f, 92f) })
        {
            canvas.Save();
            canvas.Translate(x, y);
            CoinPainter.Gold(canvas, 64);
            canvas.Restore();
        }
        SKRect body = new(34, 128, 222, 234);
        using SKPath box = RoundRect(body, 16);
        Shadow(canvas, box, 10, 55);
        Face(canvas, box, wood, 3.5f);
        using SKPath strap = RoundRect(new SKRect(112, 128, 144, 234), 6);
        Face(canvas, strap, band, 3);
        using SKPath rim = RoundRect(new SKRect(26, 116, 230, 144), 10);
        Face(canvas, rim, band, 3);
        Gloss(canvas, rim, new SKRect(32, 119, 224, 128), 6, 150);
        using SKPath star = IconPainter.StarPath(128, 40, 34, 15, 5);
        Face(canvas, star, band, 3);
    }
}
