using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The world map in the real window: opened by a real click on the main menu's world-map bar, scrolled up the
/// cities by a real drag, and left by its back button. Every step's picture is kept under window-shots/worldmap
/// beside the tests, for a person to look at.
/// </summary>
public sealed class WorldMapWindowTests : IDisposable
{
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // Places on the reference canvas, from the layouts: the bar on the menu with the world map, the map's back button
    // in its header, and a drag down the list, which brings the cities above into view.
    private const float BarX = 540, BarY = 1010;
    private const float BackX = 145, BackY = 110;
    private const float DragX = 640, DragFromY = 500, DragToY = 1500;

    // The list under the map's header, and the menu's top bar, which stands still while the menu shows.
    private static readonly ReferenceArea s_listArea = new(0, 240, 1080, 1600);
    private static readonly ReferenceArea s_topBarArea = new(0, 0, 1080, 220);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-worldmap-").FullName;
    private readonly string _shots = MatchWalk.ShotsFolder("worldmap");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void The_bar_opens_the_map_a_drag_scrolls_it_up_the_cities_and_back_returns_to_the_menu()
    {
        using var display = new VirtualDisplay();
        GameProcess.RunSteps(display.Display, Walk, "--data-dir", TermsAccepted.In(Path.Combine(_folder, "data")),
            "--switch", "isHaveWorldMap=true", "--switch", "worldMapDataVersion=1");
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        window.WaitFor(picture => Pictures.DistinctColours(picture, s_listArea) >= 100, TimeSpan.FromSeconds(30));
        var menu = Keep("main-menu", window.WaitForSteady(s_topBarArea, Steady));

        window.Click(BarX, BarY);
        window.WaitFor(picture => Pictures.ChangedShare(menu, picture, s_topBarArea) > 0.3f, Steady);
        var opened = Keep("map-opened", window.WaitForSteady(s_listArea, Steady));
        Assert.True(Pictures.ChangedShare(menu, opened, s_topBarArea) > 0.3f, "the click on the bar did not open the map's header");
        Assert.True(Pictures.DistinctColours(opened, s_listArea) >= 100, "the map shows no cities");

        window.Drag(DragX, DragFromY, DragX, DragToY);
        var dragged = Keep("map-dragged", window.WaitForSteady(s_listArea, Steady));
        float moved = Pictures.ChangedShare(opened, dragged, s_listArea);
        Assert.True(moved > 0.2f, $"the drag moved only {moved:P0} of the list");

        window.Click(BackX, BackY);
        window.WaitFor(picture => Pictures.ChangedShare(menu, picture, s_topBarArea) < 0.05f, Steady);
        var back = Keep("menu-again", window.WaitForSteady(s_topBarArea, Steady));
        float differs = Pictures.ChangedShare(menu, back, s_topBarArea);
        Assert.True(differs < 0.05f, $"back on the menu, {differs:P0} of its top bar differs from before");
    }

    private Texture Keep(string name, Texture shot)
    {
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        return shot;
    }
}
