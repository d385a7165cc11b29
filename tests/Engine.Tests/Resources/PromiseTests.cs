/*
 * Checks how a promise settles and how follow-ups pass values and errors along. Follow-ups run
 * synchronously, inside Resolve or Reject or at once if the promise has already settled, so the
 * tests assert straight away with no frame loop. An error skips the remaining value steps and goes
 * to the Catch at the end.
 */
namespace StyleDuel.Engine.Tests.Resources;

public sealed class PromiseTests
{
    [Fact]
    public void Follow_ups_run_on_resolution_or_at_once_when_already_resolved()
    {
        var promise = new Promise<int>();
        var seen = new List<string>();
        promise.Then(v => seen.Add($"early {v}"));
        Assert.Empty(seen);
        Assert.False(promise.IsDone);

        promise.Resolve(5);
        promise.Then(v => seen.Add($"late {v}"));

        Assert.Equal(new[] { "early 5", "late 5" }, seen);
        Assert.True(((IPendingRequest)promise).IsDone);
    }

    [Fact]
    public void Settles_only_once()
    {
        var promise = new Promise<string>();
        promise.Resolve("first");

        // Both calls throw, and neither replaces the first value or the resolved state.
        Assert.Throws<InvalidOperationException>(() => promise.Resolve("second"));
        Assert.Throws<InvalidOperationException>(() => promise.Reject(new IOException()));
        Assert.Equal("first", promise.Value);
        Assert.Equal(PromiseState.Resolved, promise.State);
    }

    /// <summary>
    /// A rejected source skips even the first step, so steps stays empty. A resolved one runs the
    /// first step, whose exception then takes the same way past the second.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejection_or_a_throwing_step_skips_later_steps_and_reaches_the_catch(bool rejectSource)
    {
        var source = new Promise<int>();
        var steps = new List<string>();
        Exception? caught = null;
        source
            .Then(v =>
            {
                steps.Add("first");
                throw new InvalidOperationException("step failed");
            })
            .Then(v => steps.Add("second"))
            .Catch(e => caught = e);

        if (rejectSource)
            source.Reject(new IOException("load failed"));
        else
            source.Resolve(1);

        Assert.Equal(rejectSource ? Array.Empty<string>() : new[] { "first" }, steps);
        Assert.Equal(rejectSource ? "load failed" : "step failed", caught?.Message);
    }

    [Fact]
    public void Mapping_and_chaining_carry_values_through()
    {
        var inner = new Promise<string>();
        // 20 becomes 21, but the result stays pending until inner resolves with "level ", which
        // gives "level 21".
        var result = Promise<int>.Resolved(20)
            .Then(v => v + 1)
            .Chain(v => inner.Then(text => $"{text}{v}"));

        Assert.False(result.IsDone);
        inner.Resolve("level ");

        Assert.Equal("level 21", result.Value);
    }

    [Fact]
    public void Finally_runs_on_either_outcome()
    {
        var runs = 0;
        Promise<int>.Resolved(1).Finally(() => runs++);
        Promise<int>.Rejected(new IOException()).Finally(() => runs++);

        Assert.Equal(2, runs);
    }
}
