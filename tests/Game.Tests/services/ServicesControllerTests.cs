using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.services;

public class ServicesControllerTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-hub-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Built by a field initialiser, so the host exists before the constructor body creates the
    /// hub's scene object.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly ServicesController m_Hub;

    public ServicesControllerTests()
    {
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
        m_Hub = new SceneObject("hub").AddComponent<ServicesController>();
    }

    public void Dispose()
    {
        Log.Reset();
        AppServices.Reset();
        // The folder may never have been created, and deleting a missing one throws.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void TheFirstGetterBindsTheServicesOnceAndWakeKeepsThem()
    {
        // Read before waking on purpose: the getter itself binds the services, and the later wake
        // must keep the same store and the same pooled record.
        var secure = m_Hub.DataSecure;
        var record = Pool.Get<ServiceData>();

        m_Hub.BehaviourAwake();

        Assert.Same(secure, m_Hub.DataSecure);
        Assert.Same(m_Hub.DataNormal, m_Hub.DataRemote);
        Assert.Same(record, Pool.Get<ServiceData>());
    }

    [Fact]
    public void TheFirstRunIsANewInstallAndASecondWakeChangesNothing()
    {
        m_Hub.BehaviourAwake();
        m_Hub.BehaviourAwake();

        Assert.True(m_Hub.IsNewInstall);
        // The default passed is true, so false can only come from a value the first wake stored.
        // IsNewInstall still has to be true after the second wake has found it.
        Assert.False(m_Hub.DataNormal.GetBool(ServicesController.SERVICE_FIRST_TIME, true));
        Assert.NotNull(m_Hub.Ads);
    }

    [Fact]
    public void WakeCreatesTheAccountStandInsAndTheScoresReachTheHubsLeaderboardAndSecureStore()
    {
        Assert.Null(m_Hub.Score);

        m_Hub.BehaviourAwake();
        m_Hub.Score!.SubmitHighScore("best_look", 85);

        Assert.True(m_Hub.Login!.IsLogin());
        Assert.Equal(85, m_Hub.LeaderBoard!.GetScore("best_look"));
        // A new module with an empty leaderboard reads 85, so the score must have been written to
        // the secure store and not just held by the hub's own module.
        Assert.Equal(85, new ScoreModule(m_Hub.DataSecure, new LeaderBoardMock()).GetHighScore("best_look"));
    }

    [Fact]
    public void TheSupportLogHoldsTheRecordsEncipheredAndNothingOfThemIsLogged()
    {
        // Placed in the pool before the hub wakes, so that its name and gold are there when the
        // support log is written.
        Pool.Set(new PlayerSecret { playerName = "Mia", gold = 4321 });
        var logged = new List<string>();
        Log.MessageLogged += entry => logged.Add(entry.Condition);
        m_Hub.BehaviourAwake();
        Directory.CreateDirectory(m_Folder);
        // Far longer than the new log, so if the file were overwritten in place without being cut,
        // the old tail would remain.
        File.WriteAllText(Path.Combine(m_Folder, "log.txt"), "an older log that is much longer than the new one will be, surely" + new string('.', 100_000));

        m_Hub.SendEmail();

        var text = File.ReadAllText(ServicesController.LogFilePath);
        Assert.StartsWith("Log:\n[", text);
        // Cuts out what lies between the PlayerData and ServiceData headings.
        var playerCopy = text.Split("\n\nPlayerData:\n")[1].Split("\n\nServiceData:\n")[0];
        // The copy begins with a plain 2 that is not part of the cipher text, so it is taken off
        // before deciphering.
        Assert.StartsWith("2", playerCopy);
        Assert.Contains("\"gold\":4321", SecurityVaultis.Decrypt(playerCopy[1..]));
        Assert.DoesNotContain("an older log", text);
        // Looks for a piece of the ciphered copy as well as the plain gold, so neither form may
        // reach the log.
        Assert.DoesNotContain(logged, line => line.Contains(playerCopy[1..20]) || line.Contains("4321"));
    }

    [Fact]
    public void TheSupportEmailSaysWhatIsAttachedAndTheAttachmentCarriesNoAdvertisingId()
    {
        Pool.Set(new PlayerSecret());
        var logged = new List<string>();
        Log.MessageLogged += entry => logged.Add(entry.Condition);
        AppServices.IsDevelopment = true;
        AppServices.ProductName = "Style Duel";
        m_Hub.BehaviourAwake();

        m_Hub.SendEmail();

        // Single also fails if the message was logged twice.
        var body = Assert.Single(logged, line => line.StartsWith("message SendEmail: ", StringComparison.Ordinal));
        Assert.StartsWith("message SendEmail: Style Duel version: 1.0.0\n\nAttached: log.txt,", body);
        Assert.Contains("player record", body);
        Assert.EndsWith("\n\nHello, \n", body);
        Assert.DoesNotContain("IDFA:", File.ReadAllText(ServicesController.LogFilePath));
    }

    /// <summary>
    /// A quit and a destroyed scene object are separate ways for the hub to end; both must stop the
    /// collecting.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitOrDestroyedHubCollectsTheLogNoLonger(bool isQuit)
    {
        m_Hub.BehaviourAwake();
        Log.Warning("while the game runs");

        if (isQuit) m_Hub.BehaviourQuitApp();
        else m_Hub.SceneObject.DestroyNow();
        Log.Warning("after the game ended");

        var collected = SaveLog.GetLog().Select(log => log.condition).ToList();
        // Shows that collecting did work before the end, so the next check cannot pass on an empty
        // log.
        Assert.Contains("while the game runs", collected);
        Assert.DoesNotContain("after the game ended", collected);
    }
}
