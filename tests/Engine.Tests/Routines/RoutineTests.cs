/*
 * Checks when routines start, resume and stop, by reading the order and frame numbers of entries
 * in the runner's log. The constructor steps one frame, so a test's routine starts at frame 1,
 * with the clock at 0.1 s, and frame 2 is the first that can resume it. Mark logs "begin" when its
 * body is entered and "label@frame" when its wait is over; FrameOf turns that second entry back
 * into a number. Tests that compare the whole log clear it first, because the constructor's frame
 * has already written to it.
 */
using System.Collections;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// Lets a test run code inside the frame call; it is invoked after "frame" is logged, so
        /// what it logs comes later.
        /// </summary>
        public Action? EachFrame;

        protected override void OnFrame()
        {
            Log.Add("frame");
            EachFrame?.Invoke();
        }

        protected override void OnEndOfFrame() => Log.Add("end-of-frame");
    }

    private sealed class Pending : IPendingRequest
    {
        public bool IsDone { get; set; }
    }

    // Tenth-of-a-second frames: frame n ends at n/10 s.
    private readonly HeadlessHost _host = new(frameStep: 0.1);
    private readonly Runner _runner;

    public RoutineTests()
    {
        // The host is a field initialiser, so it exists before this object is made.
        _runner = new SceneObject("runner").AddComponent<Runner>();
        _host.StepFrame();
    }

    /// <summary>
    /// An iterator body runs only when it is advanced, so "begin" in the log proves that the
    /// routine was entered, not merely created.
    /// </summary>
    private IEnumerator Mark(object? wait, string label)
    {
        _runner.Log.Add("begin");
        yield return wait;
        _runner.Log.Add($"{label}@{_host.World.Time.FrameCount}");
    }

    /// <summary>
    /// Single throws if the label was logged twice or not at all, so this also proves that the
    /// routine resumed exactly once. For "inner@3" the slice skips five letters and the "@" and
    /// parses 3.
    /// </summary>
    private int FrameOf(string label) =>
        int.Parse(_runner.Log.Single(e => e.StartsWith(label + "@"))[(label.Length + 1)..]);

    /// <summary>
    /// Waits start at 0.1 s. At scale 1, 0.25 s is due at 0.35 and frame 4 ends at 0.4; 0.3 s is
    /// due at exactly 0.4, also frame 4. At scale 0.5 a frame adds 0.05, so 0.35 takes five more
    /// frames, giving 6. Zero, negative and NaN waits resume on the next frame, 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(0.5f, 0.25f, 6)]
    [InlineData(1f, 0f, 2)]
    [InlineData(1f, -1f, 2)]
    [InlineData(1f, float.NaN, 2)]
    public void Waiting_scaled_seconds_resumes_on_the_first_frame_at_or_past_the_time(float timeScale, float seconds, int frame)
    {
        _host.World.Time.TimeScale = timeScale;
        _runner.StartRoutine(Mark(new WaitSeconds(seconds), "resumed"));
        // Eight steps reach frame 9, past the latest expected resume at 6.
        _host.StepFrames(8);

        Assert.Equal(frame, FrameOf("resumed"));
    }

    [Fact]
    public void With_time_stopped_scaled_waits_hold_while_real_waits_resume()
    {
        // Scale zero stops scaled time only. The real wait runs from 0.1 s to 0.3 s and so ends on
        // frame 3, while the scaled one is still held after ten steps.
        _host.World.Time.TimeScale = 0;
        _runner.StartRoutine(Mark(new WaitSeconds(0.2f), "scaled"));
        _runner.StartRoutine(Mark(new WaitRealSeconds(0.2f), "real"));
        _host.StepFrames(10);

        Assert.Equal(3, FrameOf("real"));
        Assert.DoesNotContain(_runner.Log, e => e.StartsWith("scaled"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_a_null_yield_resumes_next_frame_before_frame_calls()
    {
        _runner.Log.Clear();
        _runner.StartRoutine(Mark(null, "next"));
        // Checked before any step, so "begin" can only have come from StartRoutine itself.
        Assert.Equal(["begin"], _runner.Log);

        _host.StepFrame();

        Assert.Equal(["begin", "next@2", "frame", "end-of-frame"], _runner.Log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_frame_calls_in_the_same_frame()
    {
        _runner.Log.Clear();
        _runner.EachFrame = () =>
        {
            // Clears itself first so that the routine is started by one frame call only.
            _runner.EachFrame = null;
            _runner.StartRoutine(Mark(WaitEndOfFrame.Instance, "eof"));
        };
        _host.StepFrame();

        // The routine starts inside frame 2 and resumes in that same frame, after the frame call
        // but ahead of the behaviour's own end-of-frame call.
        Assert.Equal(["frame", "begin", "eof@2", "end-of-frame"], _runner.Log);
    }

    [Fact]
    public void Conditions_and_pending_requests_are_checked_once_a_frame()
    {
        var open = false;
        var request = new Pending();
        _runner.StartRoutine(Mark(new WaitUntil(() => open), "until"));
        _runner.StartRoutine(Mark(new WaitWhile(() => !open), "while"));
        _runner.StartRoutine(Mark(request, "request"));
        // Frames 2 and 3 pass with the conditions unmet. They are met before frame 4, so all three
        // must report 4; an earlier resume would show a smaller number.
        _host.StepFrames(2);

        open = true;
        request.IsDone = true;
        _host.StepFrame();

        Assert.Equal([4, 4, 4], new[] { FrameOf("until"), FrameOf("while"), FrameOf("request") });
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_resumes()
    {
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine. It begins in frame 1 and its 0.2
            // s wait ends on frame 3; the outer routine goes on one frame later, on 4.
            yield return Mark(new WaitSeconds(0.2f), "inner");
            _runner.Log.Add($"outer@{_host.World.Time.FrameCount}");
        }
        _runner.StartRoutine(Outer());
        _host.StepFrames(5);

        Assert.Equal(3, FrameOf("inner"));
        Assert.Equal(4, FrameOf("outer"));
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_and_on_request()
    {
        var a = _runner.StartRoutine(Mark(new WaitSeconds(1), "a"));
        var b = _runner.StartRoutine(Mark(new WaitSeconds(1), "b"));
        // The static query and the handle's own IsRunning are both used in this test.
        Assert.True(Behaviour.IsRunning(a));

        _runner.StopRoutine(a);
        Assert.False(a.IsRunning);

        _runner.SceneObject.SetActive(false);
        Assert.False(b.IsRunning);
        // The object must be active again before c and d can start, since an inactive one refuses
        // routines.
        _runner.SceneObject.SetActive(true);

        var c = _runner.StartRoutine(Mark(new WaitSeconds(1), "c"));
        var d = _runner.StartRoutine(Mark(new WaitSeconds(1), "d"));
        _runner.StopAllRoutines();
        Assert.False(c.IsRunning || d.IsRunning);

        var e = _runner.StartRoutine(Mark(new WaitSeconds(1), "e"));
        _runner.SceneObject.DestroyNow();
        Assert.False(e.IsRunning);
        // Twenty frames are 2 s, twice the waits, so a routine that had survived its stop would
        // have logged an "@" entry by now.
        _host.StepFrames(20);
        Assert.DoesNotContain(_runner.Log, x => x.Contains('@'));
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines_running()
    {
        _runner.StartRoutine(Mark(new WaitSeconds(0.1f), "kept"));
        // Only the behaviour is disabled and its object stays active, so the 0.1 s wait still ends
        // at 0.2 s, on frame 2.
        _runner.Enabled = false;
        _host.StepFrame();

        Assert.Equal(2, FrameOf("kept"));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        _runner.SceneObject.SetActive(false);
        // Cleared after the deactivation, so an empty log below shows that the routine's body was
        // not entered, not even as far as "begin".
        _runner.Log.Clear();

        var routine = _runner.StartRoutine(Mark(null, "never"));

        Assert.False(routine.IsRunning);
        Assert.Empty(_runner.Log);
        Assert.True(log.Has(LogType.Warning, "'runner' is inactive"));
    }

    [Fact]
    public void A_routine_that_throws_stops_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        IEnumerator Throws()
        {
            // The first yield puts the throw inside the next frame rather than inside
            // StartRoutine, which is what the test needs to show that the frame carries on.
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        var routine = _runner.StartRoutine(Throws());
        _runner.Log.Clear();
        _host.StepFrame();

        Assert.False(routine.IsRunning);
        Assert.Equal(["frame", "end-of-frame"], _runner.Log);
        Assert.True(log.Has(LogType.Exception, "routine boom"));
    }
}
