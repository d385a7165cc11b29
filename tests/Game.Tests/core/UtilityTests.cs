/*
 * Covers independent helpers for prices, fixed time steps, zip extraction, list queries, version
 * order, rounding and rich text. The tests share no state of their own; those that change the
 * culture or write to disk undo it in a finally block. Zip builds archives in memory, so entry
 * names that climb out of the target folder can be tried without a stored file.
 */
using System.Globalization;
using System.IO.Compression;
using StyleDuel.Game.Core.Modules;
using StyleDuel.Game.Core.Utilities;
using _OrvModules;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class UtilityTests
{
    /// <summary>
    /// Cents below ten are dropped with the point, so 2.05 shows as 2, while 1234.5 has fifty cents
    /// and shows both digits.
    /// </summary>
    [Theory]
    [InlineData("4.99", "4.99")]
    [InlineData("4.10", "4.10")]
    [InlineData("3.00", "3")]
    [InlineData("2.05", "2")]
    [InlineData("1234.5", "1,234.50")]
    public void New_format_prices_keep_cents_of_ten_or_more_and_otherwise_show_the_whole_number(string price, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // Formatting follows the current culture, so the separators in "1,234.50" would differ on
        // a machine with other settings.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var info = new LocalizePriceInfo(decimal.Parse(price, CultureInfo.InvariantCulture), "USD", "$" + price, true);

            Assert.Equal(shown, info.LocalPrice);
            Assert.Equal("$" + price, info.LocalPriceWithSymbol);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_fixed_step_of_two_hundredths_makes_three_calls_for_a_frame_of_five_and_carries_the_rest()
    {
        int calls = 0;
        var timer = new CustomFixedUpdate(0.02f, _ => calls++);

        // Calls fall due at 0, 0.02 and 0.04, which makes three, and the next is due at 0.06. The
        // total then reaches 0.055, too early, and 0.061, which brings the fourth.
        timer.Update(0.05f);
        Assert.Equal(3, calls);

        timer.Update(0.005f);
        Assert.Equal(3, calls);
        timer.Update(0.006f);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_fixed_step_timer_refuses_a_missing_callback_or_a_step_that_is_not_positive()
    {
        Assert.Equal("CustomFixedUpdate needs a valid callback", Assert.Throws<ArgumentException>(() => new CustomFixedUpdate(null!)).Message);
        Assert.Equal("TimeStep needs to be greater than 0", Assert.Throws<ArgumentException>(() => new CustomFixedUpdate(0f, _ => { })).Message);
    }

    [Fact]
    public void Zip_extraction_writes_entries_below_the_folder_and_refuses_those_that_climb_out()
    {
        using var log = new LogCapture();
        var folder = Directory.CreateTempSubdirectory("zip-test");
        try
        {
            var target = Path.Combine(folder.FullName, "target");
            // The third name starts inside the target and climbs out only once its dots are
            // resolved, so a check of the beginning of the name would miss it.
            var bytes = Zip(("inner/ok.txt", "ok"), ("../escaped.txt", "bad"), ("inner/../../also-escaped.txt", "bad"));

            ZipUtils.ExtractZipFile(bytes, target);

            Assert.Equal("ok", File.ReadAllText(Path.Combine(target, "inner", "ok.txt")));
            Assert.False(File.Exists(Path.Combine(folder.FullName, "escaped.txt")));
            Assert.False(File.Exists(Path.Combine(folder.FullName, "also-escaped.txt")));
            // One error for each refused entry; the good entry is still written, so a bad one does
            // not stop the extraction.
            Assert.Equal(2, log.Errors.Count(e => e.Contains("outside")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void OrderBy_sorts_the_list_itself_by_ascending_key()
    {
        var items = new List<float> { 3, -1, 2, 2, 0 };

        var sorted = LinqHelper.OrderBy(items, x => x);

        Assert.Same(items, sorted);
        Assert.Equal([-1f, 0, 2, 2, 3], items);
    }

    [Fact]
    public void Queries_refill_the_given_container_instead_of_making_one()
    {
        var results = new List<int> { 99 };

        // The 99 already in the list must be gone afterwards: the container is emptied before it
        // is filled.
        var evens = LinqHelper.Where(new[] { 1, 2, 3, 4 }, results, x => x % 2 == 0);

        Assert.Same(results, evens);
        Assert.Equal([2, 4], evens);
        Assert.Equal(4, LinqHelper.Max(new[] { 1, 4, 2 }, x => x));
        Assert.Throws<InvalidOperationException>(() => LinqHelper.Min(Array.Empty<int>(), x => x));
    }

    [Theory]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2.0.1", "2.0.1", 0)]
    [InlineData("1.2.3.4", "1.2.4", -1)]
    public void Versions_compare_part_by_part_with_a_missing_part_lowest(string a, string b, int order)
    {
        Assert.Equal(order > 0, CompareVersion.IsHigher(a, b));
        Assert.Equal(order < 0, CompareVersion.IsLower(a, b));
        Assert.Equal(order == 0, CompareVersion.IsEqual(a, b));
    }

    /// <summary>
    /// Halves go up, not to the even neighbour as .NET rounds by default: 2.5 gives 3, and -2.5
    /// gives -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(3.5f, 4)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.4f, 0)]
    public void Rounding_sends_positive_halves_up_and_the_rest_to_the_nearest(float value, int rounded)
    {
        Assert.Equal(rounded, MathHelper.RoundCeilToInt(value));
        // Despite its name, this variant replaces only a result of 0 with 1; -2 stays -2.
        Assert.Equal(rounded == 0 ? 1 : rounded, MathHelper.RoundCeilToIntGreaterZero(value));
    }

    [Fact]
    public void Rich_text_tags_close_in_the_reverse_order_they_opened()
    {
        // The first call in the chain gives the outermost tag, so each later one nests inside it.
        Assert.Equal("<size=40><b><color=red>Win</color></b></size>", "Win".Size(40).Bold().Red().ToString());
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var stream = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because that is when the zip
        // directory is written; leaveOpen keeps the stream usable afterwards.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // Disposed at the end of each pass, since an archive in create mode allows only
                // one open entry at a time.
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }
        return stream.ToArray();
    }
}
