/*
 * Checks the needle dial in its three parts: reading a multiplier from an angle, turning it into
 * whole gold, and the swing that moves the needle between its ends. The swing tests drive a
 * HeadlessHost by hand and kill the tween by its id when done.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class MultiplierDialTests
{
    private static float? Read(float degrees) => MultiplierDial.ReadMultiplier(degrees, MultiplierDial.DefaultPoints, -27f, 27f);

    /// <summary>
    /// The bands depend on the distance from the centre, and their outer edge belongs to them: up
    /// to 5 reads 3, up to 16.5 reads 2, up to 27 reads 1.5. Angles may come as 0 to 360, so 355
    /// counts as -5 and 333 as -27.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(5f, 3f)]
    [InlineData(-5f, 3f)]
    [InlineData(355f, 3f)]
    [InlineData(5.1f, 2f)]
    [InlineData(-5.1f, 2f)]
    [InlineData(16.5f, 2f)]
    [InlineData(-16.5f, 2f)]
    [InlineData(16.6f, 1.5f)]
    [InlineData(-16.6f, 1.5f)]
    [InlineData(27f, 1.5f)]
    [InlineData(-27f, 1.5f)]
    [InlineData(333f, 1.5f)]
    public void The_needle_reads_the_same_multiplier_at_the_same_distance_from_the_centre_on_either_side(float degrees, float multiplier)
    {
        Assert.Equal(multiplier, Read(degrees));
    }

    [Theory]
    [InlineData(27.2f)]
    [InlineData(-27.2f)]
    public void Past_the_ends_no_band_is_read(float degrees) => Assert.Null(Read(degrees));

    /// <summary>
    /// The fraction is dropped, not rounded: 25 times 1.5 is 37.5 and pays 37.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 37)]
    [InlineData(2f, 50)]
    [InlineData(3f, 75)]
    public void Twenty_five_gold_pays_the_multiple_cut_to_a_whole_number(float multiplier, int paid)
    {
        Assert.Equal(paid, MultiplierDial.MultipliedGold(25, multiplier));
    }

    [Fact]
    public void The_first_swing_reaches_the_right_end_in_half_a_turn_then_it_swings_end_to_end_each_half_turn()
    {
        var host = new HeadlessHost();
        var needle = new SceneObject("Needle").Transform;
        int reads = 0;

        MultiplierDial.Swing(needle, 1.5f, -27f, 27f, "needle", () => reads++);
        // Half of the 1.5 second turn. From the centre the needle covers 27 degrees in it, to -27
        // or 333; each later half covers the full 54.
        host.StepSeconds(0.75);
        float first = Transform.NormalizeDegrees(needle.LocalRotation);
        host.StepSeconds(0.75);
        float second = needle.LocalRotation;
        host.StepSeconds(0.75);

        Assert.Equal(333f, first, 1);
        Assert.Equal(27f, second, 1);
        Assert.Equal(333f, Transform.NormalizeDegrees(needle.LocalRotation), 1);
        Assert.True(reads > 60, $"the dial was read {reads} times in 2.25 s");
        Tweens.Kill("needle");
    }

    [Fact]
    public void A_needle_left_of_the_centre_turns_straight_to_the_right_end_not_the_long_way_round()
    {
        var host = new HeadlessHost();
        var needle = new SceneObject("Needle").Transform;
        needle.LocalRotation = -10f;
        var seen = new List<float>();

        // The needle starts at -10, which is 350, and the right end is 333. Going the long way
        // round would record angles outside that range. The 0.7 seconds stop short of the 0.75 at
        // which it turns back.
        MultiplierDial.Swing(needle, 1.5f, -27f, 27f, "needle", () => seen.Add(Transform.NormalizeDegrees(needle.LocalRotation)));
        host.StepSeconds(0.7);

        Assert.All(seen, z => Assert.InRange(z, 333f, 350.01f));
        Tweens.Kill("needle");
    }
}
