/*
 * Checks how the server time is requested, read, timed out and replaced by the device clock.
 * Server builds the module with a fetch that the test answers through m_Reply; the module's
 * routine runs on m_Routines and moves on as the host steps frames, so each reply is followed by a
 * step.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Time;
using StyleDuel.Game.Tests.data;

namespace StyleDuel.Game.Tests.services.time;

public class TimeServerModuleTests
{
    private sealed class RoutineHost : Behaviour;

    private readonly HeadlessHost m_Host = new(frameStep: 0.5);
    private readonly RoutineHost m_Routines;
    private readonly List<bool> m_Answers = new();
    private TaskCompletionSource<string> m_Reply = new();
    private int m_Requests;

    public TimeServerModuleTests()
    {
        m_Routines = new SceneObject("hub").AddComponent<RoutineHost>();
        m_Host.StepFrame();
    }

    private TimeServerModule Server(TimeCheckType mode)
    {
        // Every request gets a new m_Reply, so a test must set the result after asking, not
        // before.
        var server = new TimeServerModule(m_Routines, (_, _) =>
        {
            m_Requests++;
            m_Reply = new TaskCompletionSource<string>();
            return m_Reply.Task;
        });
        server.SetCheckType(mode);
        return server;
    }

    [Fact]
    public void OfflineRefreshesAnswerAtOnceEveryPeriodWithoutAsking()
    {
        var server = Server(TimeCheckType.AllOffline);

        server.RequestTimeAuto(60, m_Answers.Add);
        m_Host.StepSeconds(125);

        // Answers come at 0, 60 and 120 seconds, which makes three within 125.
        Assert.Equal([true, true, true], m_Answers);
        Assert.Equal(0, m_Requests);
    }

    [Fact]
    public void AReplyInOnlineModeGivesTheServerTime()
    {
        using var _ = GameClock.Use(new FixedClock(new DateTime(2026, 1, 1)));
        var server = Server(TimeCheckType.AllOnline);

        server.RequestTimeNow(m_Answers.Add);
        // 1767225600 is midnight UTC on 1 January 2026 in Unix seconds; the line break after it
        // must not spoil the reading.
        m_Reply.SetResult("1767225600\n");
        m_Host.StepFrame();

        Assert.Equal([true], m_Answers);
        Assert.True(server.IsHaveTimeNow());
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), server.GetTimeNow());
    }

    /// <summary>
    /// Neither mode gets a server time from such a reply; Mix still answers true, AllOnline false.
    /// </summary>
    [Theory]
    [InlineData(TimeCheckType.AllOnline, false)]
    [InlineData(TimeCheckType.Mix, true)]
    public void AnUnreadableReplyFallsBackToTheDeviceClock(TimeCheckType mode, bool answer)
    {
        var server = Server(mode);

        server.RequestTimeNow(m_Answers.Add);
        m_Reply.SetResult("<html>busy</html>");
        m_Host.StepFrame();

        Assert.Equal([answer], m_Answers);
        Assert.False(server.IsHaveTimeNow());
    }

    [Fact]
    public void ARequestWhileOneIsInFlightIsDroppedButALostReplyTimesOut()
    {
        var server = Server(TimeCheckType.AllOnline);
        server.RequestTimeNow(m_Answers.Add);
        server.RequestTimeNow(m_Answers.Add);
        Assert.Equal(1, m_Requests);
        Assert.Empty(m_Answers);

        m_Host.StepSeconds(TimeServerModule.REQUEST_TIME_OUT + 1);
        // One answer for two requests: the dropped one is never called back, not even at the
        // timeout.
        Assert.Equal([false], m_Answers);

        server.RequestTimeNow(m_Answers.Add);
        // The timeout also ends the in-flight state, so a new request goes out.
        Assert.Equal(2, m_Requests);
    }
}
