/*
 * Checks the life cycle and event delivery of EventController in a headless world. LoadFixture
 * builds a small scene whose probes write the calls they get into a journal as "name:Call", and
 * the tests compare that journal with the expected order. Loading the scene registers, collects
 * and wakes the controllers; Start and Update come with the next frame step. A consent panel holds
 * back the wake until it is accepted. Tests clear the journal after set-up when only later calls
 * matter.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.core;

/// <summary>
/// Shares a collection with RegistryTests, so xunit does not run the two classes at the same time;
/// both capture the engine-wide log, and messages from one would show up in the other.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class EventControllerTests
{
    private readonly HeadlessHost m_Host = new();
    private readonly List<string> m_Journal = new();

    /// <summary>
    /// Probe.Journal is static, so it is pointed at this instance's list. xunit creates a new
    /// instance for each test, which therefore starts with an empty journal.
    /// </summary>
    public EventControllerTests() => Probe.Journal = m_Journal;

    /// <summary>
    /// Gives the names of the probes that got a call, in call order: for "Start", the entry
    /// "A1:Start" yields "A1". The colon in the match keeps a call whose name merely ends in the
    /// same text out of the result.
    /// </summary>
    private List<string> Calls(string call) =>
        m_Journal.Where(e => e.EndsWith(":" + call, StringComparison.Ordinal)).Select(e => e[..e.IndexOf(':')]).ToList();

    private static Probe Controller(string name, Transform parent) => new SceneObject(name, parent).AddComponent<Probe>();

    /// <summary>
    /// The fixture scene: a container with one kept controller, the root with controllers at depths
    /// one, two and three, one controller inactive at wake, and a group elsewhere in the scene.
    /// </summary>
    private EventController LoadFixture(string scene = "fixture", Action<World>? extra = null)
    {
        // Assigned inside the scene callback, which has run by the time LoadSceneNow returns; that
        // is why the result can be returned as non-null.
        EventController? root = null;
        m_Host.World.RegisterScene(scene, world =>
        {
            var container = new SceneObject("Container").AddComponent<StaticObjectsContainer>();
            var kept = new SceneObject("Kept", container.Transform);
            container.staticControllersParent = kept.Transform;
            Controller("Hub", kept.Transform);

            // Creation order matters here, since the tests expect A, A1, B in hierarchy order. A1x
            // sits at depth three, one level below what is collected.
            root = new SceneObject("Root").AddComponent<EventController>();
            var a = Controller("A", root.Transform);
            var a1 = Controller("A1", a.Transform);
            Controller("A1x", a1.Transform);
            // Switched off while the scene is still being built, so it is already inactive when
            // the root collects its controllers.
            Controller("Inactive", root.Transform).SceneObject.SetActive(false);
            Controller("B", root.Transform);

            new SceneObject("Groups").AddComponent<ProbeGroup>();
            // Runs last, so extra set-up can find and change the objects made above before
            // anything is registered.
            extra?.Invoke(world);
        });
        m_Host.World.LoadSceneNow(scene);
        return root!;
    }

    private SceneObject Find(string path) => m_Host.World.FindByPath(path)!;

    [Fact]
    public void Start_up_registers_and_collects_two_levels_with_the_container_first_then_wakes_starts_and_updates_in_order()
    {
        LoadFixture();

        // A1x is missing because of its depth and Inactive because of its state. Hub comes first
        // although it lies outside the root, because it belongs to the container.
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Locate"));
        Assert.Equal(["Groups"], Calls("LocateGroup"));
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Awake"));
        Assert.Empty(Calls("Start"));
        Assert.Equal(EventController.FRAME_RATE_TARGET, AppServices.FrameRateTarget);

        m_Host.StepFrame();

        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Start"));
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Update"));
        // B is the last to start and Hub the first to update, so this proves that all the starts
        // come before the first update.
        Assert.True(m_Journal.IndexOf("B:Start") < m_Journal.IndexOf("Hub:Update"));
    }

    [Fact]
    public void A_controller_inactive_at_wake_is_never_registered_nor_called_even_once_active()
    {
        LoadFixture();
        // Activation after collection comes too late: the frame and the event below still pass
        // this controller by.
        Find("Root/Inactive").SetActive(true);

        m_Host.StepFrame();
        EventController.RaiseEvent("GamePlay.NEW_GAME");

        Assert.DoesNotContain(m_Journal, e => e.StartsWith("Inactive:", StringComparison.Ordinal) || e.StartsWith("A1x:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_controller_deactivated_after_collection_gets_nothing_until_it_is_active_again()
    {
        LoadFixture();
        m_Host.StepFrame();
        Find("Root/B").SetActive(false);
        m_Journal.Clear();

        m_Host.StepFrame();
        EventController.RaiseEvent(EventList.SAVE_DATA);
        m_Host.World.SendPause(true);
        Assert.Equal(["Hub", "A", "A1"], Calls("Update"));
        Assert.Equal(["Hub", "A", "A1"], Calls(EventList.SAVE_DATA));
        Assert.Equal(["Hub", "A", "A1"], Calls("Pause"));

        Find("Root/B").SetActive(true);
        m_Journal.Clear();
        // B is back in its old last place, so deactivation only skipped it and did not remove it
        // from the collected list.
        m_Host.StepFrame();
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Update"));
    }

    [Fact]
    public void A_nested_event_reaches_every_listener_before_the_next_listener_gets_the_outer_one()
    {
        LoadFixture();
        Find("Root/A").GetComponent<Probe>()!.OnEvent = (_, name) =>
        {
            // The name check is needed because A also receives "inner"; without it the handler
            // would raise events without end.
            if (name == "outer") EventController.RaiseEvent("inner");
        };
        m_Journal.Clear();

        EventController.RaiseEvent("outer");

        // The probe writes its entry before it runs the handler, so "A:outer" stands ahead of the
        // four "inner" entries. A1 and B get "outer" only after the nested event has gone through
        // the whole list.
        Assert.Equal(["Hub:outer", "A:outer", "Hub:inner", "A:inner", "A1:inner", "B:inner", "A1:outer", "B:outer"], m_Journal);
    }

    [Fact]
    public void Events_raised_before_collection_are_dropped_without_error()
    {
        using var log = new LogCapture();
        // The group raises "early" from within its own registration, when no listeners have been
        // collected yet.
        LoadFixture(extra: _ => Find("Groups").GetComponent<ProbeGroup>()!.raiseOnLocate = "early");

        Assert.DoesNotContain(m_Journal, e => e.EndsWith(":early", StringComparison.Ordinal));
        Assert.Empty(log.Errors.Concat(log.Exceptions));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_with_the_event_and_itself_and_the_next_listeners_still_get_the_event()
    {
        using var log = new LogCapture();
        LoadFixture();
        Find("Root/A").GetComponent<Probe>()!.OnEvent = (_, _) => throw new InvalidOperationException("broken listener");
        m_Journal.Clear();

        EventController.RaiseEvent("GamePlay.MAIN_MENU");

        // A is in the list although it failed, because the probe notes the call before its handler
        // throws.
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("GamePlay.MAIN_MENU"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("\"GamePlay.MAIN_MENU\"", error);
        Assert.Contains("'Root/A'", error);
        Assert.Contains("broken listener", error);
    }

    [Fact]
    public void A_listener_that_throws_on_a_nested_event_does_not_unwind_the_listener_that_raised_it()
    {
        using var log = new LogCapture();
        LoadFixture();
        Find("Root/A").GetComponent<Probe>()!.OnEvent = (_, name) =>
        {
            if (name != "outer") return;
            EventController.RaiseEvent("inner");
            // Reached only if RaiseEvent returns normally, so this entry proves that A1's failure
            // did not travel up into A.
            m_Journal.Add("A:raised inner");
        };
        // With throwOn the probe throws instead of noting the call, which is why "A1:inner" is
        // missing from the expected journal while "B:inner" is there.
        Find("Root/A/A1").GetComponent<Probe>()!.throwOn = "inner";
        m_Journal.Clear();

        EventController.RaiseEvent("outer");

        Assert.Equal(["Hub:outer", "A:outer", "Hub:inner", "A:inner", "B:inner", "A:raised inner", "A1:outer", "B:outer"], m_Journal);
        Assert.Contains("\"inner\"", Assert.Single(log.Errors));
    }

    [Fact]
    public void With_a_consent_panel_no_controller_wakes_until_consent_is_settled_then_wake_start_and_frame_follow()
    {
        LoadFixture(extra: _ => new SceneObject("Terms").AddComponent<ProbeConsent>());
        m_Host.StepFrames(3);
        EventController.RaiseEvent("dropped");

        Assert.Empty(Calls("Awake").Concat(Calls("Start")).Concat(Calls("Update")).Concat(Calls("dropped")));
        // Registration does not wait for consent; only wake, start, update and events do.
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Locate"));

        // Runs the callback that the panel has held since the scene was loaded. One frame later B
        // has gone through all the remaining phases.
        Find("Terms").GetComponent<ProbeConsent>()!.Accept();
        m_Host.StepFrame();

        var order = m_Journal.Where(e => e.StartsWith("B:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["B:Locate", "B:Awake", "B:Start", "B:Update"], order);
    }

    [Fact]
    public void Two_new_roots_in_one_scene_are_an_error_and_neither_runs()
    {
        using var log = new LogCapture();

        LoadFixture(extra: _ => new SceneObject("SecondRoot").AddComponent<EventController>());
        m_Host.StepFrame();

        // The clash arrives in the log as an exception and leaves no current instance, so neither
        // root registers its controllers.
        Assert.Contains(EventController.MORE_THAN_ONE_ROOT, log.Exceptions.Single());
        Assert.Empty(Calls("Locate"));
        Assert.Empty(Calls("Update"));
        Assert.Null(EventController.Instance);
    }

    [Fact]
    public void A_new_scene_root_replaces_the_one_kept_from_the_previous_scene_and_kept_controllers_come_first_again()
    {
        var first = LoadFixture("first");
        // The flag and the KeepAcrossLoads call together carry the first root into the next scene,
        // where it meets the second one.
        first.m_IsDontDestroy = true;
        m_Host.World.KeepAcrossLoads(first.SceneObject);
        m_Host.StepFrame();
        m_Journal.Clear();

        var second = LoadFixture("second");
        m_Host.StepFrame();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, EventController.Instance);
        // Four updates rather than eight: the controllers of the replaced root are no longer
        // called.
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("Update"));
        Assert.Single(m_Host.World.FindAll<StaticObjectsContainer>());
    }

    [Fact]
    public void A_controller_that_throws_in_its_frame_call_is_logged_and_the_others_still_update()
    {
        using var log = new LogCapture();
        LoadFixture();
        // Set after loading, when registration and wake are over, so the first call to fail is the
        // update of the coming frame.
        Find("Root/A").GetComponent<Probe>()!.throwOn = "Update";

        m_Host.StepFrame();

        Assert.Equal(["Hub", "A1", "B"], Calls("Update"));
        Assert.Contains("A fails in Update", Assert.Single(log.Exceptions));
    }

    [Fact]
    public void A_delayed_event_arrives_once_its_game_time_has_passed()
    {
        LoadFixture();
        m_Host.StepFrame();
        m_Journal.Clear();

        EventController.RaiseEventDelay(0.5f, "GamePlay.LEVEL_SKIP");
        m_Host.StepSeconds(0.4);
        Assert.Empty(Calls("GamePlay.LEVEL_SKIP"));

        // 0.4 and 0.2 seconds add up to 0.6, which is past the delay of 0.5.
        m_Host.StepSeconds(0.2);
        Assert.Equal(["Hub", "A", "A1", "B"], Calls("GamePlay.LEVEL_SKIP"));
    }
}
