using System.Globalization;
using System.Security;
using System.Text;
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The artist's template: an SVG of the model canvas with the bare model and, per slot, the frame its items sit
/// in, on a locked guide layer (id "template") that is never rendered. An override drawn on the layer above,
/// saved as "{ID}-{i}.svg" in content/art/overrides/, lands exactly where the painter's picture would.
/// </summary>
public static class ModelTemplate
{
    public static void Write(string path, ArtManifest manifest)
    {
        using SKBitmap bare = Rasterizer.Draw(Anatomy.Width, Anatomy.Height, canvas =>
        {
            SkinTone tone = Palette.Skins[0];
            var pictures = ItemDesigner.Defaults().Where(d => d.Type != "Hairstyle").SelectMany(d => d.Pictures)
                .Append(new Picture("body", DrawOrder.Body, c => BodyPainter.Body(c, tone)))
                .Append(new Picture("legs", DrawOrder.Legs, c => BodyPainter.Legs(c, tone, high: false)))
                .Append(new Picture("hand", DrawOrder.HandLeft, c => BodyPainter.Hand(c, tone, open: true, mirrored: true)));
            foreach (Picture p in pictures.OrderBy(p => p.Order)) p.Draw(canvas);
        });
        using SKData png = bare.Encode(SKEncodedImageFormat.Png, 100);

        var svg = new StringBuilder();
        svg.AppendLine("<?xml version=\"1.0\" encoding=\"UTF-8\"?>");
        svg.AppendLine($"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" xmlns:inkscape=\"http://www.inkscape.org/namespaces/inkscape\" xmlns:sodipodi=\"http://sodipodi.sourceforge.net/DTD/sodipodi-0.dtd\" width=\"{Anatomy.Width}\" height=\"{Anatomy.Height}\" viewBox=\"0 0 {Anatomy.Width} {Anatomy.Height}\">");
        svg.AppendLine($"  <g id=\"{SvgOverrides.TemplateId}\" inkscape:groupmode=\"layer\" inkscape:label=\"template (guides, never rendered)\" sodipodi:insensitive=\"true\">");
        svg.AppendLine($"    <image x=\"0\" y=\"0\" width=\"{Anatomy.Width}\" height=\"{Anatomy.Height}\" opacity=\"0.55\" xlink:href=\"data:image/png;base64,{Convert.ToBase64String(png.ToArray())}\"/>");
        foreach (var (label, rect, exact) in Frames(manifest))
        {
            string colour = exact ? "#e0306a" : "#3a6fd8";
            string dash = exact ? "" : " stroke-dasharray=\"6 4\"";
            svg.AppendLine($"    <rect x=\"{N(rect.Left)}\" y=\"{N(rect.Top)}\" width=\"{N(rect.Width)}\" height=\"{N(rect.Height)}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"1\"{dash}/>");
            svg.AppendLine($"    <text x=\"{N(rect.Left + 2)}\" y=\"{N(rect.Top + 9)}\" font-family=\"sans-serif\" font-size=\"8\" fill=\"{colour}\">{SecurityElement.Escape(label)}</text>");
        }
        svg.AppendLine("  </g>");
        svg.AppendLine("  <g id=\"artwork\" inkscape:groupmode=\"layer\" inkscape:label=\"artwork\"></g>");
        svg.AppendLine("</svg>");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, svg.ToString());
    }

    /// <summary>
    /// Per slot, the area its items cover (dashed: a guide, a picture may grow past it); per makeup slot the fixed
    /// frame its pictures are cut to (solid: the pen's mask covers exactly it); and the pose parts of the body.
    /// </summary>
    public static IEnumerable<(string Label, SKRect Rect, bool Exact)> Frames(ArtManifest manifest)
    {
        foreach (var group in manifest.Items.GroupBy(i => i.Type))
        {
            bool drawable = group.First().Drawable;
            string label = drawable ? $"{group.Key}: cut to this frame" : $"{group.Key}: items sit here";
            yield return (label, ArtGenerator.Union(group.SelectMany(i => i.Pictures)), drawable);
        }
        if (manifest.Skins.Count == 0) yield break;
        foreach (var (tag, part) in manifest.Skins[0].Pose)
            yield return ($"pose {tag}", new SKRect(part.X, part.Y, part.X + part.Width, part.Y + part.Height), false);
    }

    private static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
