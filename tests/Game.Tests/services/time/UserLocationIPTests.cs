/*
 * Checks how a country reply is turned into a region and a GDPR flag, and what remains after a
 * failed one. Ask hands the module a finished reply, steps one frame so its routine can read it,
 * and returns the answer with the module.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Tests.services.time;

public class UserLocationIPTests : IDisposable
{
    private sealed class RoutineHost : Behaviour;

    private readonly HeadlessHost m_Host = new();
    private readonly RoutineHost m_Routines;

    public UserLocationIPTests()
    {
        Log.WritesToConsole = false;
        m_Routines = new SceneObject("hub").AddComponent<RoutineHost>();
    }

    public void Dispose() => Log.Reset();

    private (bool Answer, UserLocationIP Location) Ask(Task<string> reply)
    {
        var location = new UserLocationIP(m_Routines, new JsonVortaModule(), (_, _) => reply);
        bool? answer = null;
        location.RequestInfo(ok => answer = ok);
        m_Host.StepFrame();
        // Throws if the callback has not run within that frame, so a missing answer fails the
        // test.
        return (answer!.Value, location);
    }

    /// <summary>
    /// Lower-case codes are matched too. A country in no region, such as AQ, gives an empty region,
    /// but the request still answers true.
    /// </summary>
    [Theory]
    [InlineData("DE", "gdpr", true)]
    [InlineData("no", "europe", false)]
    [InlineData("AM", "europe", false)]
    [InlineData("na", "oceania", false)]
    [InlineData("JP", "asia", false)]
    [InlineData("AQ", "", false)]
    public void TheRegionIsTheFirstInTableOrderThatListsTheCountry(string code, string region, bool gdpr)
    {
        var (answer, location) = Ask(Task.FromResult($$"""{"ipAddress":"192.0.2.7","countryCode":"{{code}}","countryName":"x","region":"y"}"""));

        Assert.True(answer);
        Assert.Equal((region, gdpr), (location.GetRegion(), location.IsRegionGDPR()));
    }

    [Fact]
    public void AFailedOrUnreadableReplyAnswersFalseAndKeepsNoInfo()
    {
        // A faulted task must end as a false answer, not as an exception out of the frame.
        var (failed, location) = Ask(Task.FromException<string>(new HttpRequestException("offline")));
        var (unreadable, other) = Ask(Task.FromResult("<html>"));

        Assert.False(failed);
        Assert.False(unreadable);
        Assert.False(location.IsHasInfo() || other.IsHasInfo());
        Assert.Equal("", location.GetRegion());
    }
}
