/*
 * Checks the rules of UniformGenerator's draws: equal seeds repeat, integer ranges exclude the
 * maximum, and float ranges stay within their ends.
 */
namespace StyleDuel.Engine.Tests.Random;

public sealed class UniformGeneratorTests
{
    [Fact]
    public void Same_seed_repeats_the_same_draws()
    {
        var first = new UniformGenerator(5);
        var second = new UniformGenerator(5);

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
            Assert.Equal(first.Value(), second.Value());
        }
    }

    [Fact]
    public void Integer_draws_cover_every_value_below_the_maximum_and_never_the_maximum()
    {
        var generator = new UniformGenerator(11);

        // With 3000 draws over five values a missing one is practically impossible, and the fixed
        // seed makes the result repeatable.
        var seen = Enumerable.Range(0, 3000).Select(_ => generator.Range(-2, 3)).ToHashSet();

        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(9, 2, 9)]
    public void Empty_or_reversed_integer_ranges_give_the_minimum(int min, int max, int expected)
    {
        // The reversed range 9 to 2 gives 9, where System.Random would throw.
        Assert.Equal(expected, new UniformGenerator(1).Range(min, max));
    }

    [Fact]
    public void Float_draws_stay_inside_both_ends()
    {
        var generator = new UniformGenerator(3);

        for (var i = 0; i < 10_000; i++)
        {
            var value = generator.Range(-1.5f, 2.5f);
            // InRange accepts both ends, so a float draw may equal the maximum.
            Assert.InRange(value, -1.5f, 2.5f);
            Assert.InRange(generator.Value(), 0f, 1f);
        }
    }
}
