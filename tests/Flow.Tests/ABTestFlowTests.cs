/*
 * Starts the game twice with its own A/B test list and checks that the chosen test sticks and
 * nothing is logged as an error.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.ABTest;

namespace StyleDuel.Flow.Tests;

public class ABTestFlowTests
{
    [Fact]
    public void A_first_and_a_second_start_with_the_shipped_test_list_apply_a_test_and_log_no_error()
    {
        var problems = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Type is LogType.Error or LogType.Exception or LogType.Assertion) problems.Add(entry.Condition);
        }
        // Subscribed before the game is built, so errors during start-up are caught too.
        Log.MessageLogged += Collect;
        try
        {
            using var run = new GameRun();
            var tests = run.Hub.config.GetListAbTestConfig();
            // The last test in the list that holds a value is the one whose version the game must
            // carry.
            var applied = tests.FindLast(test => run.Hub.ABTest!.HasValue(test.KeyName));
            Assert.NotNull(applied);
            Assert.Equal(applied.GetVersion(run.Hub.ABTest!.GetValue(applied.KeyName, 0)), Pool.Get<Game.Data.Game>()!.abVersion);

            run.Restart();

            Assert.Equal(applied.KeyName, tests.FindLast(test => run.Hub.ABTest!.HasValue(test.KeyName))!.KeyName);
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting in other tests.
            Log.MessageLogged -= Collect;
        }
        Assert.Empty(problems);
    }
}
