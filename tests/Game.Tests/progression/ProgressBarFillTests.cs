/*
 * Checks how long ProgressBarFill.To takes to slide a fill and where the fill ends. The theory
 * stretches a fill over a 400-wide track, sets its start, begins the slide and steps a headless
 * host to just before and just after the expected end.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;

namespace StyleDuel.Game.Tests.progression;

public sealed class ProgressBarFillTests
{
    [Theory]
    // the world map's bar: half a second over the whole width, never faster than 0.3 s
    [InlineData(0f, 1f, 0.3f, 0.5)]
    [InlineData(0f, 0.1f, 0.3f, 0.3)]
    // the rank badge's: no least time
    [InlineData(0f, 0.1f, 0f, 0.05)]
    [InlineData(0.5f, 0.5f, 0f, 0.0)]
    public void A_slide_takes_half_a_second_per_width_and_at_least_its_least_time(float from, float to, float least, double seconds)
    {
        var host = new HeadlessHost();
        var track = (RectTransform)SceneObject.Create<RectTransform>("Track").Transform;
        track.SetShape(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(400f, 40f));
        var fill = (RectTransform)SceneObject.Create<RectTransform>("Fill", track).Transform;
        fill.SetShape(new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f));
        ProgressBarFill.Set(fill, "bar", from);
        bool done = false;

        ProgressBarFill.To(fill, "bar", to, least, () => done = true);
        // Brackets the expected end by 0.04 s on each side: for 0.3 s it looks at 0.26 s and 0.34
        // s. For 0 s the first step is empty, and being done by then does not count as early.
        host.StepSeconds(Math.Max(0, seconds - 0.04));
        bool early = done;
        host.StepSeconds(0.08);

        Assert.False(early && seconds > 0);
        Assert.True(done);
        // The fill slides rather than shrinks: 0.1 of 400 leaves it at -360.
        Assert.Equal(-400f + 400f * to, fill.AnchoredPosition.X, 1f);
    }
}
