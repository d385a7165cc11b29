using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using StyleDuel.Engine;
using StyleDuel.Scene.UI;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A new player's first start in the real window: the tutorial's first steps followed by real clicks wherever the
/// game says its highlight stands (the main menu's Play, the matching screen's Start between them, the hair tab, a
/// hairstyle from its list, the dress tab), each step's picture kept under window-shots/tutorial beside the tests.
/// </summary>
public sealed partial class TutorialWindowTests : IDisposable
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(30);

    // The matching screen's start button on the reference canvas: the one tap the tutorial does not point at.
    private const float StartX = 540, StartY = 1670, StartFaceX = 740;

    /// <summary>The plain layouts and a first match that waits for Play, with the tutorial on.</summary>
    private static readonly string[] Pinned =
    [
        "--development",
        .. new[]
        {
            "isHaveTutorial=true", "isMirabo3=false", "isVeloaUI=false", "isLayoutFashionShow=false", "isUI2Columns=true",
            "isModelAtMainUI=false", "isHaveDailyTask=false", "isSkipStartFirstGame=false", "isHaveRankUp=false",
        }.SelectMany(entry => new[] { "--switch", entry }),
    ];

    private static readonly ReferenceArea s_whole = new(0, 0, 1080, 1920);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-tutorial-").FullName;
    private readonly string _shots = MatchWalk.ShotsFolder("tutorial");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"Tutorial highlight (\S+): left (-?\d+) top (-?\d+) width (\d+) height (\d+)")]
    private static partial Regex HighlightLine();

    [PointerFact]
    public void A_first_start_follows_the_highlight_by_real_clicks_from_the_menu_into_dressing()
    {
        // A first start of the game, with no record yet; the terms are settled so the main menu comes at once (a
        // development run asks for them even where no consent rules apply).
        string data = TermsAccepted.In(Path.Combine(_folder, "data"));
        File.WriteAllText(Path.Combine(data, "ad-network.json"), "{ \"isConsentRulesApply\": false }");
        using var display = new VirtualDisplay();
        using var game = GameProcess.Start(display.Display, out StringBuilder output, ["--data-dir", data, .. Pinned]);
        try
        {
            var window = GameWindow.Find(display.Display, "Style Duel", TimeSpan.FromSeconds(60));
            int seen = 0;
            Texture? last = null;
            foreach (string expected in new[] { "BtnStartNewGame", "ItemType-Hairstyle", "ScrollView-Hairstyle", "ItemType-Dress", "ScrollView-Dress" })
            {
                var (name, left, top, width, height) = NextHighlight(output, ref seen, expected);
                // Each reported highlight proves the click before it reached its target through the isolation.
                Keep(window, expected, ref last);
                // A list is tapped on its first item, where the hand points (in the left column); anything else in its middle.
                bool isList = name.StartsWith("ScrollView-", StringComparison.Ordinal);
                XPointer.Click(display.Display, WindowId(display.Display), isList ? left + width / 4 : left + width / 2, isList ? top + height / 12 : top + height / 2);
                if (expected == "BtnStartNewGame")
                {
                    var matching = window.WaitFor(picture => MatchWalk.IsPinkAt(picture, StartFaceX, StartY), Step);
                    Assert.True(MatchWalk.IsPinkAt(matching, StartFaceX, StartY), "the matching screen's start button did not come");
                    Keep(window, "matching", ref last);
                    window.Click(StartX, StartY);
                }
            }
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Assert.DoesNotContain("Exception", output.ToString());
    }

    /// <summary>The next highlight the game reports after the <paramref name="seen"/> it already did; it must be <paramref name="expected"/>.</summary>
    private static (string Name, int Left, int Top, int Width, int Height) NextHighlight(StringBuilder output, ref int seen, string expected)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < Step)
        {
            MatchCollection lines;
            lock (output) lines = HighlightLine().Matches(output.ToString());
            if (lines.Count > seen)
            {
                var line = lines[seen++];
                int At(int group) => int.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);
                Assert.Equal(expected, line.Groups[1].Value);
                return (line.Groups[1].Value, At(2), At(3), At(4), At(5));
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"the game never reported the highlight on {expected}");
    }

    /// <summary>Keeps the step's picture once the window holds still; each must differ from the one before.</summary>
    private Texture Keep(GameWindow window, string name, ref Texture? last)
    {
        var shot = window.WaitForSteady(s_whole, TimeSpan.FromSeconds(5));
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        if (last is not null)
        {
            float changed = Pictures.ChangedShare(last, shot, s_whole);
            Assert.True(changed > 0.01f, $"{name}: only {changed:P1} of the window differs from the step before");
        }
        last = shot;
        return shot;
    }

    private static string WindowId(string display) => XPointer.WaitForWindow(display, "Style Duel", TimeSpan.FromSeconds(5));
}
