/*
 * Checks that fc-match output, a family line followed by a path line, yields a file only when it
 * names the asked family and an absolute path, and that bytes which are not a font give null.
 */
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

public class FontDiscoveryTests
{
    [Theory]
    [InlineData("Quicksand\n/usr/share/fonts/Quicksand-Bold.ttf\n", "Quicksand", "/usr/share/fonts/Quicksand-Bold.ttf")]
    [InlineData("DejaVu Sans,DejaVu Sans Condensed\n/fonts/DejaVuSans.ttf\n", "dejavu sans", "/fonts/DejaVuSans.ttf")]
    [InlineData("DejaVu Sans\n/fonts/DejaVuSans.ttf\n", "Quicksand", null)] // fc-match's closest font is not the family
    [InlineData("Quicksand\n", "Quicksand", null)]
    [InlineData("Quicksand\nrelative/path.ttf\n", "Quicksand", null)]
    [InlineData("", "Quicksand", null)]
    public void Only_an_answer_of_the_asked_family_counts(string output, string family, string? file)
    {
        // Family names compare without regard to case, and one entry of a comma-separated list is
        // enough: "dejavu sans" matches the second row.
        Assert.Equal(file, FontDiscovery.ParseMatch(output, family));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0x68, 0x65, 0x61, 0x64 })] // nine tables announced, none there
    public void Bytes_that_are_not_a_font_give_no_face(byte[] data)
    {
        // Empty data takes the same route: null, not an exception.
        Assert.Null(TrueTypeFontFace.TryLoad("junk", data));
    }
}
