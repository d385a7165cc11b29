/*
 * Pins down when tweens start, advance, loop, complete and die, by stepping a headless host and
 * reading values after each frame. TweenValue starts a tween on the shared _value, and Frames
 * steps the host and records that field. Tweens made through the static entry point run in the
 * world of _host, which is why World.Tweens can kill them and World.Time can slow them. xUnit
 * builds a new instance for each test, so the host exists before the test body and _value starts
 * at 0.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Tweens;

public class TweenTimingTests
{
    // Quarter-second frames keep every expected value exact.
    private readonly HeadlessHost _host = new(frameStep: 0.25);
    private float _value;

    /// <summary>
    /// The start is passed as a getter, so the tween can read _value later than this call. The name
    /// is written in full because plain Tweens would mean the enclosing namespace here.
    /// </summary>
    private ValueTween<float> TweenValue(float end, float duration) =>
        StyleDuel.Engine.Tweens.To(() => _value, v => _value = v, end, duration);

    /// <summary>
    /// Each entry is read after its step, so the first one is the value one frame in, not the start
    /// value.
    /// </summary>
    private List<float> Frames(int count)
    {
        var seen = new List<float>();
        for (var i = 0; i < count; i++)
        {
            _host.StepFrame();
            seen.Add(_value);
        }
        return seen;
    }

    [Fact]
    public void A_linear_tween_moves_with_each_frame_and_completes_once_on_its_last_frame()
    {
        var completed = 0;
        var tween = TweenValue(1, 1).OnComplete(() => completed++);

        // The fifth frame runs past the end: the value must hold at 1 and the callback must not
        // run again.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], Frames(5));
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_play_begins()
    {
        // The delay fills two frames: the one stepped here and the first one in Frames, which
        // still shows 1. The tween then runs from 1 to 2 in steps of 0.25, so it read the value
        // set during the delay and not the 0 from its creation.
        TweenValue(2, 1).SetDelay(0.5f);
        _host.StepFrame();
        _value = 1;

        Assert.Equal([1f, 1.25f, 1.5f, 1.75f, 2f], Frames(5));
    }

    [Fact]
    public void A_zero_time_scale_stops_scaled_tweens_but_not_real_time_ones()
    {
        _host.World.Time.TimeScale = 0;
        var real = 0f;
        TweenValue(1, 1);
        // With the time scale at 0 this tween still gains 0.25 seconds in each frame, so two
        // frames bring it to 0.5.
        StyleDuel.Engine.Tweens.To(() => real, v => real = v, 1, 1).SetRealTime();

        _host.StepFrames(2);

        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, real);
    }

    [Fact]
    public void Half_time_scale_halves_the_pace_of_scaled_tweens()
    {
        _host.World.Time.TimeScale = 0.5f;
        TweenValue(1, 1);

        // A frame of 0.25 seconds at half scale advances the tween by 0.125.
        Assert.Equal([0.125f, 0.25f], Frames(2));
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_by_identifier_stops_where_it_is_or_completes(bool complete, float expected, int completions)
    {
        var completed = 0;
        TweenValue(1, 1).SetId("ShowFadeIn").OnComplete(() => completed++);
        _host.StepFrames(2);

        // Kill returns 1 for the one tween it ended. Without completion the value stays at 0.5 and
        // the callback is skipped; with it the value jumps to 1 and the callback runs once. The
        // two extra frames below would show any further movement.
        Assert.Equal(1, _host.World.Tweens.Kill("ShowFadeIn", complete));
        _host.StepFrames(2);

        Assert.Equal(expected, _value);
        Assert.Equal(completions, completed);
        Assert.False(_host.World.Tweens.IsRunning("ShowFadeIn"));
    }

    [Fact]
    public void Starting_a_tween_with_a_running_identifier_kills_the_running_one()
    {
        var other = 0f;
        var first = StyleDuel.Engine.Tweens.To(() => other, v => other = v, 10, 1).SetId("TweenTransform_7");
        _host.StepFrame();

        // Setting the identifier ends the first tween where it stands: one frame took it to 10 *
        // 0.25 = 2.5, and the next frame must not move it.
        TweenValue(1, 1).SetId("TweenTransform_7");
        _host.StepFrame();

        Assert.False(first.IsActive);
        Assert.Equal(2.5f, other);
        Assert.Equal(0.25f, _value);
    }

    [Fact]
    public void Zero_length_tweens_and_empty_sequences_complete_on_the_next_pass_even_with_time_stopped()
    {
        _host.World.Time.TimeScale = 0;
        var done = new List<string>();
        TweenValue(3, 0).OnComplete(() => done.Add("tween"));
        StyleDuel.Engine.Tweens.Sequence().OnComplete(() => done.Add("sequence"));

        // This frame brings no scaled time at all, so completion cannot wait for the clock to
        // advance. The callbacks run in the order of creation.
        _host.StepFrame();

        Assert.Equal(3f, _value);
        Assert.Equal(["tween", "sequence"], done);
    }

    /// <summary>
    /// Each loop lasts two frames. The frame that ends a loop shows its end value, so Restart gives
    /// 1 before it begins again. Yoyo runs its second loop backwards and rests at 0, while
    /// Incremental adds another 1 and rests at 2. The fifth frame shows that the final value holds.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2f })]
    public void Counted_loops_restart_go_back_or_add_up(LoopType type, float[] expected)
    {
        TweenValue(1, 0.5f).SetLoops(2, type);

        Assert.Equal(expected, Frames(5));
    }

    [Fact]
    public void Endless_loops_play_until_killed_and_complete_ends_the_current_loop()
    {
        var tween = TweenValue(1, 1).SetLoops(-1);
        // Nine frames make 2.25 seconds: two whole loops and a quarter of the third.
        _host.StepFrames(9);
        Assert.True(tween.IsActive);
        Assert.Equal(0.25f, _value);

        tween.Complete();

        Assert.Equal(1f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_sequence_places_appended_joined_inserted_tweens_intervals_and_callbacks_on_one_timeline()
    {
        var log = new List<string>();
        float a = 0, b = 0, c = 0;
        // Append puts a at 0 to 0.5 and Join starts b beside it at 0. The interval then moves the
        // end to 0.75, where the callback sits. Insert places c at 0.25 without regard to that
        // end, and its one second runs to 1.25, which becomes the duration.
        var seq = StyleDuel.Engine.Tweens.Sequence()
            .Append(StyleDuel.Engine.Tweens.To(() => a, v => a = v, 1, 0.5f))
            .Join(StyleDuel.Engine.Tweens.To(() => b, v => b = v, 1, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback a={a} b={b} c={c}"))
            .Insert(0.25f, StyleDuel.Engine.Tweens.To(() => c, v => c = v, 1, 1f))
            .OnComplete(() => log.Add("done"));

        Assert.Equal(1.25f, seq.Duration);
        _host.StepFrames(2);
        // At 0.5 seconds a and b have ended, and c is 0.25 into its one second.
        Assert.Equal((1f, 1f, 0.25f), (a, b, c));
        _host.StepFrame();
        // The callback sees c at 0.5, its value for 0.75 seconds, so the tweens have been moved
        // before the callback of that frame runs, even though c was added after it.
        Assert.Equal(["callback a=1 b=1 c=0.5"], log);
        // These frames reach 1.5 seconds, past the end at 1.25, and "done" must still appear only
        // once.
        _host.StepFrames(3);
        Assert.Equal(["callback a=1 b=1 c=0.5", "done"], log);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void A_looping_sequence_takes_its_tweens_back_to_the_start_and_repeats_its_callbacks()
    {
        var calls = 0;
        StyleDuel.Engine.Tweens.Sequence()
            .Append(TweenValue(1, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(3);

        // Each loop starts again from 0, not from the 1 the last one left behind. The callback
        // sits at the very end of the loop, at 0.5 seconds, and must still run in all three.
        Assert.Equal([0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 1f], Frames(7));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        // The parent starts the inner sequence at 0.25 and its own interval takes it to 0.75, so
        // the value stays 0 for three frames and reaches 1 at 1.25 seconds.
        var inner = StyleDuel.Engine.Tweens.Sequence().AppendInterval(0.5f).Append(TweenValue(1, 0.5f));
        StyleDuel.Engine.Tweens.Sequence().AppendInterval(0.25f).Append(inner);

        Assert.Equal([0f, 0f, 0f, 0.5f, 1f], Frames(5));
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay_on_real_time_when_asked()
    {
        _host.World.Time.TimeScale = 0;
        var calls = 0;
        StyleDuel.Engine.Tweens.DelayedCall(0.5f, () => calls++).SetRealTime();

        _host.StepFrame();
        Assert.Equal(0, calls);
        // The call is due on the second frame; the two frames after that show that it does not
        // repeat.
        _host.StepFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_looped_delayed_call_repeats_at_its_delay_even_when_a_frame_skips_a_beat()
    {
        var calls = 0;
        var timer = StyleDuel.Engine.Tweens.DelayedCall(0.5f, () => calls++).SetLoops(-1).SetRealTime();

        _host.StepFrames(4);
        Assert.Equal(2, calls);

        // A one-second frame covers two beats of 0.5 seconds, and both are made up in that frame:
        // 2 + 2 = 4.
        _host.FrameStep = 1;
        _host.StepFrame();
        Assert.Equal(4, calls);
        Assert.True(timer.IsActive);
    }

    [Fact]
    public void A_tween_dies_with_the_object_it_animates()
    {
        var obj = new SceneObject("model");
        var tween = obj.Transform.TweenLocalPosition(new Vector3(4, 0, 0), 1);
        _host.StepFrame();

        // One frame has moved X a quarter of the way to 4. After the object is destroyed the next
        // pass must drop the tween and leave X at 1.
        obj.DestroyNow();
        _host.StepFrame();

        Assert.False(tween.IsActive);
        Assert.Equal(1f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void Rotation_tweens_start_from_the_rotation_read_back_in_0_to_360()
    {
        var obj = new SceneObject("needle");
        // The -90 is read back as 270, so the tween covers 90 degrees and a quarter of it gives
        // 270 + 22.5 = 292.5. From -90 it would have covered 450 degrees and shown 22.5.
        obj.Transform.LocalRotation = -90;
        var tween = obj.Transform.TweenRotation(360, 1);
        _host.StepFrame();

        Assert.Equal(270f, tween.Start);
        Assert.Equal(292.5f, obj.Transform.LocalRotation, 3);
    }

    [Fact]
    public void An_update_callback_sees_each_new_value_and_a_throwing_tween_is_killed_without_stopping_others()
    {
        using var log = new LogCapture();
        var seen = new List<float>();
        TweenValue(1, 0.5f).OnUpdate(() => seen.Add(_value));
        // The setter throws when the tween first writes a value. The exception goes to the log and
        // not out of StepFrames, and the tween above still finishes.
        var bad = StyleDuel.Engine.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1, 1);

        _host.StepFrames(2);

        Assert.Equal([0.5f, 1f], seen);
        Assert.False(bad.IsActive);
        Assert.True(log.Has(LogType.Exception, "bad setter"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_duration_that_is_not_a_finite_number_is_logged_and_the_tween_completes_at_once(float bad)
    {
        // The capture is opened before the tween is made, so it also catches a message logged
        // during creation. No elapsed time can reach either duration, since comparisons with NaN
        // are false and infinity stays out of reach, so the tween has to be ended in another way.
        using var log = new LogCapture();
        var tween = TweenValue(1, bad);

        _host.StepFrame();

        Assert.Equal(1f, _value);
        Assert.False(tween.IsActive);
        Assert.True(log.Has(LogType.Error, "Tween duration"));
    }
}
