/*
 * Checks which lifecycle calls a behaviour gets and in what order, from waking to destruction,
 * across frames, pauses and scene loads. Recorders write their calls into one shared list, which
 * the constructor hands over through Recorder.NextJournal before a test adds any. A test builds
 * objects with Make or Add, steps the host, then compares the whole journal or the kinds that
 * Calls picks from it. The hooks WhenWaking and WhenFrame change the tree in the middle of an
 * engine call, where a walk over it could go wrong.
 */
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The static field is kept per thread and a recorder takes the list when it is constructed, so
    /// this has to run before Add. A new list per test instance keeps the journals apart.
    /// </summary>
    public LifecycleTests() => Recorder.NextJournal = _journal;

    private static Recorder Add(SceneObject obj) => obj.AddComponent<Recorder>();

    private static Recorder Make(string name, Transform? parent = null) => Add(new SceneObject(name, parent));

    /// <summary>
    /// The colon is part of the match, so "Frame" picks "a:Frame" but not "a:AfterFrame" or
    /// "a:EndOfFrame". Entries stay in journal order, whatever the order of the kinds.
    /// </summary>
    private List<string> Calls(params string[] kinds) =>
        _journal.Where(e => kinds.Any(k => e.EndsWith(":" + k))).ToList();

    [Fact]
    public void An_active_object_wakes_on_add_and_starts_before_its_first_frame()
    {
        Make("a");
        Assert.Equal(["a:Wake", "a:Enable"], _journal);

        _host.StepFrame();

        Assert.Equal(["a:Wake", "a:Enable", "a:Start", "a:Frame", "a:AfterFrame", "a:EndOfFrame"], _journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_it_becomes_active_in_the_hierarchy()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Make("child", parent.Transform);
        _host.StepFrame();
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(["child:Wake", "child:Enable"], _journal);
        // The child's own flag was true all along; only its parent kept it from waking.
        Assert.True(parent.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_root_that_deactivates_itself_while_waking_delays_its_children_and_its_own_start()
    {
        var root = new SceneObject("root");
        // The root is off while it is set up, because an active object wakes during the add,
        // before the hook below could be set.
        root.SetActive(false);
        var rootRecorder = Add(root);
        Make("child", root.Transform);
        rootRecorder.WhenWaking = r => r.SceneObject.SetActive(false);

        root.SetActive(true);
        _host.StepFrames(2);
        // Waking switched the root off again, so its Enable, its Start and the child's Wake are
        // all held back, even over two frames.
        Assert.Equal(["root:Wake"], _journal);

        rootRecorder.WhenWaking = null;
        root.SetActive(true);
        _host.StepFrame();

        // The journal was not cleared, so the single root:Wake is the one from the first
        // activation: a second activation enables but does not wake again.
        Assert.Equal(["root:Wake", "root:Enable", "child:Wake", "child:Enable", "root:Start", "child:Start"],
            Calls("Wake", "Enable", "Start"));
    }

    [Fact]
    public void A_child_that_moves_itself_away_while_waking_does_not_make_its_next_sibling_miss_its_wake()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var elsewhere = new SceneObject("elsewhere");
        var mover = Make("mover", root.Transform);
        Make("next", root.Transform);
        // The mover leaves the root's child list while that list is being walked. A plain index
        // walk would then step over "next", which has slid into the freed place.
        mover.WhenWaking = r => r.Transform.SetParent(elsewhere.Transform);

        root.SetActive(true);

        Assert.Equal(["mover:Wake", "mover:Enable", "next:Wake", "next:Enable"], _journal);
    }

    [Fact]
    public void Activation_changes_during_the_frame_walk_take_effect_at_once_and_new_behaviours_wait_a_frame()
    {
        var a = Make("a");
        var b = Make("b");
        // This frame uses up the first Start calls, so that the later lists show only what the
        // hook causes.
        _host.StepFrame();
        _journal.Clear();

        // The frame walk reaches a before b, so b is off before its turn and gets no Frame. The
        // new c wakes inside the call, but its Start and first Frame come with the next step.
        a.WhenFrame = _ =>
        {
            b.SceneObject.SetActive(false);
            Make("c");
        };
        _host.StepFrame();
        Assert.Equal(["a:Frame", "b:Disable", "c:Wake", "c:Enable"], Calls("Frame", "Disable", "Wake", "Enable"));

        _journal.Clear();
        // Without this, the next frame would make another c.
        a.WhenFrame = null;
        _host.StepFrame();
        Assert.Equal(["c:Start", "a:Frame", "c:Frame"], Calls("Start", "Frame"));
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_calls_and_starts_when_first_enabled()
    {
        var a = Make("a");
        a.Enabled = false;
        _host.StepFrames(2);
        Assert.Equal(["a:Wake", "a:Enable", "a:Disable"], _journal);

        a.Enabled = true;
        _host.StepFrame();
        // Skip(1) drops the a:Enable written when the recorder was added, since the journal still
        // holds the earlier calls.
        Assert.Equal(["a:Enable", "a:Start", "a:Frame"], Calls("Enable", "Start", "Frame").Skip(1));
    }

    [Fact]
    public void A_disabled_behaviour_still_wakes_when_its_object_becomes_active()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = Make("child", parent.Transform);
        child.Enabled = false;

        parent.SetActive(true);
        _host.StepFrame();

        // Waking depends on the object being active, not on Enabled, while Enable, Start and the
        // frame calls need both.
        Assert.Equal(["child:Wake"], _journal);
    }

    [Fact]
    public void An_exception_in_one_call_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var thrower = Make("thrower");
        Make("next");
        thrower.WhenFrame = _ => throw new InvalidOperationException("boom");

        _host.StepFrame();

        // The recorder writes its entry before it runs the hook, so thrower:Frame is present
        // although the call threw.
        Assert.Equal(["thrower:Frame", "next:Frame"], Calls("Frame"));
        Assert.Contains("next:EndOfFrame", _journal);
        Assert.True(log.Has(LogType.Exception, "boom"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_while_destroy_now_is_immediate()
    {
        var later = Make("later");
        var now = Make("now");
        _host.StepFrame();
        _journal.Clear();

        later.WhenFrame = _ => later.SceneObject.Destroy();
        _host.StepFrame();
        Assert.True(later.SceneObject.IsDestroyed);
        // The request is made during later's own Frame, yet now:Frame still comes before later is
        // disabled and destroyed.
        Assert.Equal(["later:Frame", "now:Frame", "later:Disable", "later:Destroy"], Calls("Frame", "Disable", "Destroy"));

        now.SceneObject.DestroyNow();
        Assert.True(now.IsDestroyed);
        Assert.Equal(["now:Disable", "now:Destroy"], _journal.TakeLast(2));
        Assert.Empty(_host.World.SceneRoots);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_subtree_and_skips_destroy_calls_of_behaviours_that_never_woke()
    {
        var parent = new SceneObject("parent");
        var sleeping = new SceneObject("sleeping", parent.Transform);
        // Switched off before its recorder is added, so that recorder never wakes; the object is
        // destroyed with its parent, but no Disable or Destroy is written for it.
        sleeping.SetActive(false);
        Make("awake", parent.Transform);
        Add(sleeping);

        parent.DestroyNow();

        Assert.True(sleeping.IsDestroyed);
        Assert.Equal(["awake:Wake", "awake:Enable", "awake:Disable", "awake:Destroy"], _journal);
    }

    private sealed class Service(List<string> journal) : IFrameService
    {
        public void RunFrameService() => journal.Add("service");
    }

    /// <summary>
    /// Yields once and then writes its label, so the label's place in the journal shows when the
    /// engine resumed that kind of wait.
    /// </summary>
    private IEnumerator<object?> Routine(object? wait, string label)
    {
        yield return wait;
        _journal.Add(label);
    }

    [Fact]
    public void One_frame_runs_starts_fixed_steps_routines_tweens_frame_calls_services_and_then_the_end_of_the_frame()
    {
        // At fifty fixed steps a second, 0.02 is exactly one step, so Fixed appears once per
        // recorder.
        _host.FrameStep = 0.02;
        var a = Make("a");
        var doomed = Make("doomed");
        _host.World.AddFrameService(new Service(_journal));
        a.StartRoutine(Routine(null, "routine"));
        a.StartRoutine(Routine(WaitEndOfFrame.Instance, "end-of-frame routine"));
        StyleDuel.Engine.Tweens.DelayedCall(0, () => _journal.Add("tween"));
        // Marked before the frame starts, doomed still gets its calls up to AfterFrame. It is
        // removed after the services and before the end-of-frame work, so it has no EndOfFrame
        // entry.
        doomed.SceneObject.Destroy();
        _journal.Clear();

        _host.StepFrame();

        Assert.Equal([
            "a:Start", "doomed:Start", "a:Fixed", "doomed:Fixed", "routine", "tween", "a:Frame", "doomed:Frame",
            "a:AfterFrame", "doomed:AfterFrame", "service", "doomed:Disable", "doomed:Destroy",
            "end-of-frame routine", "a:EndOfFrame",
        ], _journal);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_at_fifty_a_second()
    {
        Make("a");
        _host.StepSeconds(1.0);
        Assert.Equal(50, Calls("Fixed").Count);

        _host.World.Time.TimeScale = 0;
        _host.StepSeconds(1.0);
        // With a time scale of 0 no scaled time passes, so the count stays at the 50 steps of the
        // first second.
        Assert.Equal(50, Calls("Fixed").Count);
    }

    [Fact]
    public void Pause_and_quit_reach_awake_behaviours_on_active_objects_even_when_disabled()
    {
        var disabled = Make("disabled");
        disabled.Enabled = false;
        var hidden = Make("hidden");
        hidden.SceneObject.SetActive(false);
        _journal.Clear();

        _host.World.SendPause(true);
        _host.World.SendPause(false);
        _host.World.SendQuit();

        // The hidden object gets none of the three calls, because its object is inactive; a
        // disabled behaviour on an active object gets them all.
        Assert.Equal(["disabled:Pause", "disabled:Resume", "disabled:Quit"], _journal);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_scene_and_keeps_the_kept_objects()
    {
        var world = _host.World;
        world.RegisterScene("menu", w => Make("menu"));
        world.RegisterScene("match", w => Make("match"));
        var kept = Make("kept");
        world.KeepAcrossLoads(kept.SceneObject);
        world.LoadSceneNow("menu");
        _journal.Clear();

        world.LoadScene("match");
        _host.StepFrame();

        Assert.Equal(["menu:Disable", "menu:Destroy", "match:Wake", "match:Enable"], Calls("Disable", "Destroy", "Wake", "Enable"));
        Assert.False(kept.IsDestroyed);
        Assert.Equal("match", world.ActiveSceneName);
        // The kept object is alive but is not listed among the scene's roots.
        Assert.Equal(["match"], world.SceneRoots.Select(r => r.Name));
    }

    [Fact]
    public void A_scene_root_that_keeps_itself_across_loads_while_waking_does_not_make_the_next_root_miss_its_wake()
    {
        var world = _host.World;
        world.RegisterScene("s", w =>
        {
            // The hook can be set after Make because nothing wakes until the scene's builder
            // returns. Keeping the object takes it out of the scene's roots while they are being
            // woken, which must not shift "second" out of its turn.
            Make("kept").WhenWaking = r => w.KeepAcrossLoads(r.SceneObject);
            Make("second");
            Make("third");
        });

        world.LoadSceneNow("s");

        Assert.Equal(["kept:Wake", "second:Wake", "third:Wake"], Calls("Wake"));
    }

    [Fact]
    public void A_scene_wakes_only_after_it_is_built_so_wake_sees_every_object()
    {
        var world = _host.World;
        var seen = new List<string>();
        world.RegisterScene("s", w =>
        {
            var first = Make("first");
            // "second" is created after this hook is set, so it is found only if waking waits for
            // the whole builder.
            first.WhenWaking = r => seen.Add(w.FindByPath("second") is null ? "missing" : "found");
            Make("second");
        });

        world.LoadSceneNow("s");

        Assert.Equal(["found"], seen);
    }
}
