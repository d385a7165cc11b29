/*
 * Checks the debug console's command list: adding and removing entries, searching them, building
 * entries from an object's fields, and running them. xUnit creates a new instance for each test,
 * so each starts with its own host and a console that has been through one frame. That frame
 * leaves the console's own entries in the list, so tests look at the tail, filter by label or
 * empty the list first. Commands run either directly through the entry's action or through an
 * injected tap, which takes effect in a later StepFrame.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.debug;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because the tests
/// change the static Log.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class CheatCodeRegistryTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly CheatCode m_Console;

    public CheatCodeRegistryTests()
    {
        Log.WritesToConsole = false;
        m_Console = new SceneObject("console").AddComponent<CheatCode>();
        // Set before the frame below, so that whatever runs in that frame already sees the flag.
        m_Console.isEditor = true;
        // The console registers its own commands at wake and start.
        m_Host.StepFrame();
    }

    public void Dispose()
    {
        // Log and AppServices hold static state that outlives this instance, so it is cleared
        // before the next test.
        Log.Reset();
        AppServices.Reset();
    }

    /// <summary>An object of a class the console knows nothing about.</summary>
    private sealed class Sample
    {
        /// <summary>
        /// The start values are part of the expected labels and inputs: False shows in the bool's
        /// label, and 3 is the text in the input of count.
        /// </summary>
        public bool isShow = false;
        public int count = 3;
        public string title = "hello";
        public List<int> ignored = new();
    }

    /// <summary>Runs the entry of that label, as a tap on it does.</summary>
    private void Press(string label)
    {
        // The lookup needs the label as it reads now. A toggled entry has a new label, so an
        // outdated one ends the test with a null reference here.
        var entry = m_Console.GetCheatCodeParam(label)!;
        entry.action!(entry);
    }

    private List<string> Labels() => m_Console.CheatCodeParams.Select(entry => entry.buttonText).ToList();

    private List<string> Labels(string prefix) => Labels().Where(label => label.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    [Fact]
    public void Adding_a_label_again_leaves_one_entry_at_the_end_of_the_list()
    {
        m_Console.AddCheatCodeButton("Show FPS", null);
        m_Console.AddCheatCodeButton("Other", null);
        m_Console.AddCheatCodeButton("Show FPS", null);

        Assert.Equal(["Other", "Show FPS"], Labels()[^2..]);
        Assert.Single(Labels(), label => label == "Show FPS");
    }

    /// <summary>
    /// Case is ignored, a text found nowhere gives an empty list, and an empty search shows the
    /// whole list.
    /// </summary>
    [Theory]
    [InlineData("fps", "Show FPS|Hide FPS")]
    [InlineData("FPS", "Show FPS|Hide FPS")]
    [InlineData("xyz", "")]
    [InlineData("", "Show FPS|Gold|Hide FPS")]
    public void The_search_shows_the_entries_holding_its_text_in_list_order(string search, string shown)
    {
        // ToList copies the list first, because the loop removes from the list it would otherwise
        // be walking. Without the console's own entries, the empty search gives exactly the three
        // added below.
        foreach (var entry in m_Console.CheatCodeParams.ToList()) m_Console.RemoveCheatCodeButtonByName(entry.buttonText);
        m_Console.AddCheatCodeButton("Show FPS", null);
        m_Console.AddCheatCodeButton("Gold", null);
        m_Console.AddCheatCodeButton("Hide FPS", null);

        Assert.Equal(shown, string.Join('|', m_Console.ShownEntries(search).Select(entry => entry.buttonText)));
    }

    [Fact]
    public void A_search_that_finds_nothing_draws_a_list_as_high_as_the_viewport()
    {
        m_Console.SearchText = "xyz";
        m_Console.SetCheatCodeState(CheatCode.ShowCheatCodeState.ShowCheatCode);

        m_Host.StepFrame();

        Assert.Equal(0, m_Console.ShownCount);
        // With no rows to add up, the height falls back to the viewport's: 0.9 * 1920 = 1728.
        Assert.Equal(0.9f * 1920, m_Console.ContentHeight);
    }

    [Fact]
    public void The_field_editor_gives_a_toggle_and_one_entry_per_bool_number_and_text_field()
    {
        var sample = new Sample();
        int changes = 0;
        m_Console.AddCheatCodeFromObject("X", sample, () => changes++);

        // A bool carries its value in the label, while number and text fields carry theirs in an
        // input. The List<int> field gives no entry, so the toggle is exactly fourth from the end.
        Assert.Equal(["Toggle X Params", "X/isShow: False", "X/count", "X/title"], Labels()[^4..]);
        Assert.Equal(["3"], m_Console.GetCheatCodeParam("X/count")!.inputParams.Select(input => input.value));

        // The entry object is kept, because the press changes its label and the old label would no
        // longer find it.
        var isShow = m_Console.GetCheatCodeParam("X/isShow: False")!;
        isShow.action!(isShow);

        Assert.True(sample.isShow);
        Assert.Equal("X/isShow: True", isShow.buttonText);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// "twelve" is no int, so count stays 3 and the callback is not called. Text is stored as
    /// typed, with the spaces at both ends kept.
    /// </summary>
    [Theory]
    [InlineData("X/count", "12", "count=12 title=hello", 1)]
    [InlineData("X/count", "twelve", "count=3 title=hello", 0)]
    [InlineData("X/title", "  a new title ", "count=3 title=  a new title ", 1)]
    public void A_typed_value_is_stored_when_it_parses_and_changes_nothing_when_it_does_not(string label, string typed, string expected, int changes)
    {
        var sample = new Sample();
        int changed = 0;
        m_Console.AddCheatCodeFromObject("X", sample, () => changed++);
        var entry = m_Console.GetCheatCodeParam(label)!;

        entry.inputParams[0].value = typed;
        entry.action!(entry);

        Assert.Equal(expected, $"count={sample.count} title={sample.title}");
        Assert.Equal(changes, changed);
    }

    [Fact]
    public void The_toggle_hides_the_fields_and_then_shows_them_again_at_the_end()
    {
        m_Console.AddCheatCodeFromObject("X", new Sample(), null);
        m_Console.AddCheatCodeButton("After", null);
        var toggle = m_Console.GetCheatCodeParam("Toggle X Params")!;

        // The first press removes the three field entries but keeps the toggle itself. The second
        // adds them back at the end, which puts them behind "After".
        toggle.action!(toggle);
        Assert.Empty(Labels("X/"));
        Assert.Equal("Toggle X Params: False", toggle.buttonText);

        toggle.action!(toggle);
        Assert.Equal(["After", "X/isShow: False", "X/count", "X/title"], Labels()[^4..]);
        Assert.Equal("Toggle X Params: True", toggle.buttonText);
    }

    [Fact]
    public void Registering_a_class_again_drops_its_hidden_and_relabelled_entries_of_the_old_object()
    {
        var first = new Sample();
        m_Console.AddCheatCodeFromObject("X", first, null);
        // These two presses leave labels that differ from freshly registered ones: "X/isShow:
        // True", then hidden, and "Toggle X Params: False". Registering again has to drop them all
        // the same.
        Press("X/isShow: False");
        Press("Toggle X Params");

        var second = new Sample();
        m_Console.AddCheatCodeFromObject("X", second, null);
        // Hiding and showing once more would bring back any entry of the first object that the
        // toggle still remembered.
        Press("Toggle X Params");
        Press("Toggle X Params: False");

        Assert.Equal(["Toggle X Params: True", "X/isShow: False", "X/count", "X/title"], Labels("Toggle X").Concat(Labels("X/")));
        Press("X/isShow: False");
        Assert.True(second.isShow);
        // The first object became true by the press before the second registration. Had the last
        // press reached it too, it would have flipped back to false.
        Assert.True(first.isShow);
    }

    [Fact]
    public void A_command_that_changes_the_list_while_it_is_drawn_shows_its_entries_from_the_next_draw()
    {
        foreach (var entry in m_Console.CheatCodeParams.ToList()) m_Console.RemoveCheatCodeButtonByName(entry.buttonText);
        m_Console.AddCheatCodeButton("Grow", entry =>
        {
            m_Console.RemoveCheatCodeButtonByName("Grow");
            for (int i = 0; i < 5; i++) m_Console.AddCheatCodeButton("Added " + i, null);
        });
        m_Console.SetCheatCodeState(CheatCode.ShowCheatCodeState.ShowCheatCode);
        m_Host.StepFrame();

        // The first row's button, in screen pixels counted from the bottom.
        m_Host.World.Input.InjectTap(new Vector2(540, 1920 - (0.1f * 1920 + 40)));
        // This frame handles the tap at y = 1920 - (192 + 40) = 1688. The command replaces one
        // entry with five in the middle of the draw, yet the count stays at the one row the draw
        // began with.
        m_Host.StepFrame();
        Assert.Equal(1, m_Console.ShownCount);

        m_Host.StepFrame();
        Assert.Equal(5, m_Console.ShownCount);
    }

    [Fact]
    public void An_error_raised_by_a_command_is_logged_and_the_console_goes_on()
    {
        using var log = new LogCapture();
        // The search narrows the list so that the entry sits in the first row, where the tap below
        // is aimed.
        m_Console.SearchText = "Create Exception";
        m_Console.SetCheatCodeState(CheatCode.ShowCheatCodeState.ShowCheatCode);
        var entry = m_Console.GetCheatCodeParam("Create Exception!!!!!")!;
        entry.dropdownParam!.value = (int)CheatCode.CheatCodeExceptionType.OutOfRange;
        entry.dropdownParam.isOpen = true;
        m_Host.StepFrame();

        // The second option of the open list under the dropdown button (x from the middle, first row).
        float row = 0.1f * 1920, b = 80;
        // An option is 0.9 * 80 = 72 high, so 1.5 options below the button is the middle of the
        // second. From the top that is 192 + 80 + 108 = 380, which gives y = 1540.
        m_Host.World.Input.InjectTap(new Vector2(540 + 40, 1920 - (row + b + 0.9f * b * 1.5f)));
        m_Host.StepFrame();
        m_Host.StepFrame();

        // Single also shows that the command ran once, not again in the second frame.
        Assert.Single(log.Exceptions, line => line.StartsWith("IndexOutOfRangeException", StringComparison.Ordinal));
        Assert.Equal(CheatCode.ShowCheatCodeState.ShowCheatCode, m_Console.showCheatCodeState);
        Assert.False(entry.dropdownParam.isOpen);
    }
}
