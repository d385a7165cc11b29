/*
 * Loads the demo scene into a headless host, without the full game, and checks the label's swing
 * and the reload on Space. The constructor and Dispose run around each test, and both clear the
 * process-wide Pool, so no test meets another's scene. The label is judged by its height after
 * stepped time and by the log lines collected from before the load.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Debug;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Scene.Demo;

namespace StyleDuel.Flow.Tests;

/// <summary>The development scene: its hello label swings up and down, and Space loads the scene afresh.</summary>
public sealed class TestSceneFlowTests : IDisposable
{
    private readonly HeadlessHost m_Host;
    private readonly List<LogEntry> m_Logged = new();

    public TestSceneFlowTests()
    {
        Pool.ClearAll();
        Log.WritesToConsole = false;
        AppServices.IsDevelopment = true;
        // Subscribed before the scene loads, so that messages logged during the load are collected
        // too.
        Log.MessageLogged += m_Logged.Add;
        m_Host = new HeadlessHost();
        TestDemoScene.Load(m_Host.World);
        m_Host.StepFrame();
    }

    public void Dispose()
    {
        Log.Reset();
        AppServices.Reset();
        Pool.ClearAll();
    }

    /// <summary>
    /// Looked up in the Pool on every read, so after a reload it gives the new scene's label and
    /// not the destroyed one.
    /// </summary>
    private static TextLabel Hello => Pool.Get<UIGroup>()!.textHello!;

    private static float HelloY() => ((RectTransform)Hello.Transform).AnchoredPosition.Y;

    [Fact]
    public void The_hello_label_swings_down_and_back_for_ever()
    {
        float top = HelloY();

        var heights = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            m_Host.StepSeconds(TestController.HELLO_TIME);
            heights.Add(HelloY());
        }

        Assert.Contains(m_Logged, entry => entry.Condition.StartsWith("textHello ", StringComparison.Ordinal) && entry.Condition.EndsWith("TextHello", StringComparison.Ordinal));
        // One HELLO_TIME is a single stroke, so three of them end low, high and low again; 5 units
        // either way allow for the frame on which a stroke ends.
        Assert.All(heights.Zip([top - TestController.HELLO_DROP, top, top - TestController.HELLO_DROP]),
            pair => Assert.InRange(pair.First, pair.Second - 5, pair.Second + 5));
    }

    [Fact]
    public void Space_loads_the_scene_afresh_with_the_label_swinging_from_its_start()
    {
        float top = HelloY();
        m_Host.StepSeconds(1);
        // Kept in a variable because Hello will answer with another label after the reload.
        var before = Hello;

        m_Host.World.Input.InjectKeyPress(Key.Space);
        m_Host.StepFrames(2);

        Assert.Contains(m_Logged, entry => entry.Condition == "Reload Scene");
        Assert.DoesNotContain(m_Logged, entry => entry.Type is LogType.Error or LogType.Exception);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, Hello);
        // The new label has had only a frame or so to move, so it must still be within 10 units of
        // its start.
        Assert.InRange(HelloY(), top - 10, top + 1);
    }
}
