using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Consent;
using static StyleDuel.Window.Tests.ScreenPixels;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The chest screen in the real window, opened by real clicks: a player who stopped the game holding three keys of
/// a chest opening starts on the chest screen, opens three chests one click each, and No Thanks shows what the
/// others held. Every step's picture is kept under window-shots/chest beside the tests, for a person to look at.
/// </summary>
public sealed class ChestWindowTests : IDisposable
{
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // Places on the reference canvas, from the chest layout: the nine chests' middles, the advert for three keys and
    // No Thanks in the choice along the bottom, and Next (left of its caption).
    private static readonly (float X, float Y)[] s_chests = [(216, 900), (540, 1146), (864, 1392)];
    private const float KeysX = 540, KeysY = 1585;
    private const float NoThanksX = 540, NoThanksY = 1705;
    private const float NextX = 330, NextY = 1635;

    private static readonly ReferenceArea s_grid = new(61, 780, 958, 732);
    private static readonly ReferenceArea s_bottom = new(40, 1520, 1000, 230);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-chest-").FullName;
    private readonly string _shots = MatchWalk.ShotsFolder("chest");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void Three_clicks_open_three_chests_and_No_Thanks_reveals_the_rest_and_offers_Next()
    {
        using var display = new VirtualDisplay();
        GameProcess.RunSteps(display.Display, Walk, "--data-dir", HoldingThreeKeys(Path.Combine(_folder, "data")),
            "--switch", "isRemoveChest=false", "--switch", "isHaveFreeItemRotation=false");
    }

    /// <summary>A data folder whose player accepted the terms and stopped the game in a chest opening with three keys.</summary>
    private static string HoldingThreeKeys(string folder)
    {
        TermsAccepted.In(folder);
        SecurityVaultis.Setup(SecureStoreKeys.Load(folder));
        var store = new KeyValueStore(folder);
        var record = new PlayerSecret { session = 2, totalGames = 3, totalWins = 3, level = 4, totalKeys = 3, isOpenChest = true };
        new SecureVaultisModule(new JsonVortaModule(), store).SetObject(DataController.PLAYER_DATA_KEY, record);
        store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
        store.Flush();
        return folder;
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        window.WaitFor(picture => Pictures.DistinctColours(picture, s_grid) >= 100, TimeSpan.FromSeconds(30));
        var shot = Keep("chests-closed", window.WaitForSteady(s_grid, Steady));
        Assert.True(Pictures.DistinctColours(shot, s_grid) >= 100, "the chest screen shows no chests");

        foreach (var (x, y) in s_chests)
        {
            var cell = new ReferenceArea(x - 150, y - 115, 300, 230);
            var before = shot;
            window.Click(x, y);
            window.WaitFor(picture => Pictures.ChangedShare(before, picture, cell) > 0.1f, Steady);
            shot = Keep($"chest-opened-{_step}", window.WaitForSteady(s_grid, Steady));
            float changed = Pictures.ChangedShare(before, shot, cell);
            Assert.True(changed > 0.1f, $"the chest at {x}, {y} did not open: {changed:P0} of it changed");
        }

        // Out of keys: three keys for an advert, and No Thanks under it.
        shot = Keep("out-of-keys", window.WaitForSteady(s_bottom, Steady));
        Assert.True(MatchWalk.IsGreenAt(shot, KeysX, KeysY), "no advert button for three keys once the keys ran out");

        var closed = shot;
        window.Click(NoThanksX, NoThanksY);
        window.WaitFor(picture => Pictures.ChangedShare(closed, picture, s_grid) > 0.2f, Steady);
        shot = Keep("revealed", window.WaitForSteady(s_grid, Steady));
        Assert.True(Pictures.ChangedShare(closed, shot, s_grid) > 0.2f, "No Thanks revealed no chest");
        Assert.True(MatchWalk.IsPinkAt(shot, NextX, NextY), "no Next button after the reveal");
    }

    private Texture Keep(string name, Texture shot)
    {
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        return shot;
    }
}
