using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The stretchable text buttons (192 x 144): a glossy face standing on a lip of its darker shade. Pressed, the
/// face sinks onto a thinner lip; disabled, the colours drain to grey and the gloss dims.
/// </summary>
public static class ButtonPainter
{
    public const int Width = 192, Height = 144;
    public static readonly UiBorder Border = new(64, 72, 64, 56);

    private const float Left = 4, Right = Width - 4, Top = 4, Foot = 140, FaceHeight = 122, Radius = 44;

    public static void Draw(SKCanvas canvas, UiColour colour, UiButtonState state)
    {
        UiColour c = state switch
        {
            UiButtonState.Disabled => colour.Disabled(),
            // Pressed, the face turns a shade deeper, as if it had moved out of the light.
            UiButtonState.Pressed => colour with { Top = Palette.Darken(colour.Top, 0.08f), Face = Palette.Darken(colour.Face, 0.08f), Foot = Palette.Darken(colour.Foot, 0.08f) },
            _ => colour,
        };
        float sink = state == UiButtonState.Pressed ? 8 : 0;
        float faceTop = Top + sink, faceBottom = Top + sink + FaceHeight;

        var faceRect = new SKRect(Left, faceTop, Right, faceBottom);
        // The ramp's flat part covers the rows the button stretches, whatever its state.
        Raised(canvas, faceRect, Foot - faceBottom, Radius, c, Border.Top, Height - Border.Bottom);
        using SKPath face = RoundRect(faceRect, Radius);

        byte gloss = state == UiButtonState.Disabled ? (byte)70 : (byte)140;
        Gloss(canvas, face, new SKRect(Left + 12, faceTop + 6, Right - 12, Math.Min(faceTop + 48, Border.Top)), 30, gloss);
        Ink.GlossDot(canvas, Left + 26, faceTop + 22, 6, state == UiButtonState.Disabled ? (byte)90 : (byte)200);
        using var rim = new SKPath();
        rim.MoveTo(Left + Radius, faceBottom - 2);
        rim.LineTo(Right - Radius, faceBottom - 2);
        Ink.Line(canvas, rim, Palette.Darken(c.Face, 0.12f).WithAlpha(110), 2);
    }

    /// <summary>The file name of one colour in one state: "btn-primary-pressed.png".</summary>
    public static string FileName(UiColour colour, UiButtonState state) =>
        $"btn-{colour.Name}-{state.ToString().ToLowerInvariant()}.png";
}
