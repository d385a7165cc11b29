using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The real game in its window, driven by real clicks from the main menu: each popup and the change-model screen
/// opens where its button is, shows in its area, and closes back to what was there before. Every step's picture is
/// kept under window-shots/popups beside the tests, for a person to look at.
/// </summary>
public sealed class PopupWindowTests : IDisposable
{
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // Places on the reference canvas, from the layouts: the top bar's buttons, the close buttons in the popup frames'
    // corners, the profile's avatar, the change-model button beside the start button (which stands above the tab
    // bar of the menu the shipped switches choose) and the screen's way back.
    private const float SettingsX = 975, SettingsY = 120;
    private const float ProfileX = 210, ProfileY = 120;
    private const float SettingsCloseX = 940, SettingsCloseY = 490;
    private const float ProfileCloseX = 960, ProfileCloseY = 410;
    private const float ProfileAvatarX = 540, ProfileAvatarY = 660;
    private const float ChangeModelX = 120, ChangeModelY = 1345;
    private const float ChangeModelBackX = 990, ChangeModelBackY = 120;

    // Inside the popups' frames and where the model stands, above the start button, whose pulse, shine and sparkles
    // reach up to about 1350.
    private static readonly ReferenceArea s_settingsArea = new(130, 480, 820, 860);
    private static readonly ReferenceArea s_profileArea = new(150, 400, 780, 940);
    private static readonly ReferenceArea s_modelArea = new(300, 250, 480, 1000);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-popups-").FullName;
    private readonly string _shots = MatchWalk.ShotsFolder("popups");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void Settings_profile_avatar_choice_and_change_model_open_and_close_by_real_clicks_from_the_main_menu()
    {
        using var display = new VirtualDisplay();
        // The menu's change-model button shows only with the change-model switch on and the in-game skin tone off.
        GameProcess.RunSteps(display.Display, Walk, "--data-dir", TermsAccepted.In(Path.Combine(_folder, "data")),
            "--switch", "isHasChangeModel=true", "--switch", "isSkintoneIngame=false");
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        // The window opens black and draws the menu once its first pictures are in.
        window.WaitFor(picture => Pictures.DistinctColours(picture, s_settingsArea) >= 100, TimeSpan.FromSeconds(30));
        var menu = Keep("main-menu", window.WaitForSteady(s_settingsArea, Steady));
        Assert.True(Pictures.DistinctColours(menu, s_settingsArea) >= 100, "the main menu looks blank");

        Open(window, "settings", SettingsX, SettingsY, s_settingsArea, menu);
        Close(window, "settings-closed", SettingsCloseX, SettingsCloseY, s_settingsArea, menu);

        var profile = Open(window, "profile", ProfileX, ProfileY, s_profileArea, menu);
        Open(window, "avatar-choice", ProfileAvatarX, ProfileAvatarY, s_profileArea, profile);
        Close(window, "avatar-choice-closed", ProfileCloseX, ProfileCloseY, s_profileArea, profile);
        Close(window, "profile-closed", ProfileCloseX, ProfileCloseY, s_profileArea, menu);

        var model = Open(window, "change-model", ChangeModelX, ChangeModelY, s_modelArea, menu);
        // The model stands in front of the screen's plain background, so where it stands shows far more than one colour.
        Assert.True(Pictures.DistinctColours(model, s_modelArea) >= 100, "the change-model screen shows no model");
        Close(window, "change-model-closed", ChangeModelBackX, ChangeModelBackY, s_settingsArea, menu);
    }

    /// <summary>Clicks a button and checks that its popup or screen now covers the area with a picture of its own.</summary>
    private Texture Open(GameWindow window, string name, float x, float y, ReferenceArea area, Texture before)
    {
        window.Click(x, y);
        // The game answers within a frame or two; a slow frame must not pass for a click that did nothing.
        window.WaitFor(picture => Pictures.ChangedShare(before, picture, area) > 0.2f, Steady);
        var shot = Keep(name, window.WaitForSteady(area, Steady));
        float changed = Pictures.ChangedShare(before, shot, area);
        Assert.True(changed > 0.2f, $"{name}: only {changed:P0} of its area changed");
        Assert.True(Pictures.DistinctColours(shot, area) >= 20, $"{name}: its area is blank");
        return shot;
    }

    /// <summary>Clicks a close button and checks that the area shows again what it showed before the popup or screen opened.</summary>
    private void Close(GameWindow window, string name, float x, float y, ReferenceArea area, Texture expected)
    {
        window.Click(x, y);
        window.WaitFor(picture => Pictures.ChangedShare(expected, picture, area) < 0.02f, Steady);
        var shot = Keep(name, window.WaitForSteady(area, Steady));
        float changed = Pictures.ChangedShare(expected, shot, area);
        Assert.True(changed < 0.02f, $"{name}: {changed:P0} of the area still differs from before");
    }

    private Texture Keep(string name, Texture shot)
    {
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        return shot;
    }
}
