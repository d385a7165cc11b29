/*
 * Checks what happens when a make-up stroke ends, by a release of the pen or by a pause of the
 * app. Both tests start from a helper that dresses a model in a lipstick and leaves a pen in
 * mid-drag. Events reach a Probe listener, which writes them to a journal that the tests search
 * for the done event.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.play;

[Collection(LogCollection.Name)]
public sealed class DrawMakeUpTests
{
    /// <summary>
    /// Probe.Journal is static, so the constructor points it at this list; xUnit builds a new
    /// instance for each test, which keeps entries of different tests apart.
    /// </summary>
    private readonly List<string> m_Journal = new();

    public DrawMakeUpTests() => Probe.Journal = m_Journal;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Releasing_the_pen_announces_the_drawing_done_only_over_a_complete_drawing(bool complete, int announced)
    {
        var (model, pen, lip) = Drawing();
        // Clearing the mask makes the drawing complete; without it the release ends the drag but
        // announces nothing.
        if (complete) HumanTests.ClearAll(lip.Drawer!.m_Texture!);

        pen.Release();

        Assert.Equal(announced, m_Journal.Count(e => e == "Listener:" + DrawMakeUp.DRAW_MAKE_UP_DONE));
        Assert.False(lip.Drawer!.isDraw);
        Assert.False(model.Default(model.lipstick).Drawer!.isDraw);
        Assert.False(pen.IsDragging);
    }

    [Fact]
    public void Pausing_the_app_mid_drag_ends_the_drag_as_a_release()
    {
        var (model, pen, lip) = Drawing();
        HumanTests.ClearAll(lip.Drawer!.m_Texture!);

        model.host.World.SendPause(true);

        Assert.False(pen.IsDragging);
        Assert.Single(m_Journal, e => e == "Listener:" + DrawMakeUp.DRAW_MAKE_UP_DONE);
    }

    private static (ModelFixture, DrawMakeUp, Item) Drawing()
    {
        var model = new ModelFixture(true, Row("LIP_A", "Lipstick"));
        // The bus collects its listeners when it wakes, so the listener goes in first.
        var root = new SceneObject("Root");
        new SceneObject("Listener", root.Transform).AddComponent<Probe>();
        root.AddComponent<EventController>();
        model.host.StepFrame();

        var pen = new SceneObject("Pen").AddComponent<DrawMakeUp>();
        model.hubHost.drawMakeUp = pen;
        model.human.SetWearItems(["LIP_A"]);
        var lip = model.human.GetItemByName("LIP_A")!;
        // The drag is staged by hand, without pointer input, through the pen's rectangle and the
        // isDraw flags of both drawers.
        pen.m_DragRect = SceneObject.Create<RectTransform>("Lipstick", pen.Transform).Transform as RectTransform;
        lip.Drawer!.isDraw = true;
        model.Default(model.lipstick).Drawer!.isDraw = true;
        return (model, pen, lip);
    }
}
