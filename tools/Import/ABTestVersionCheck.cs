using StyleDuel.Game.Data;
using StyleDuel.Game.Services.ABTest;

namespace StyleDuel.Import;

/// <summary>
/// Checks that applying any listed A/B test, with any of its variants, reaches only table versions the
/// content has: the switch record each application builds must find every versioned table it names.
/// </summary>
public static class ABTestVersionCheck
{
    /// <summary>Writes one line per test variant that names a missing version and returns how many there were.</summary>
    public static int Run(ListABTestConfig list, GameConfig config, TextWriter output)
    {
        int problems = 0;
        var tests = list.abTestConfigs;
        for (int i = 0; i < tests.Count; i++)
        {
            for (int v = 0; v < tests[i].ListEventsAB.Length; v++)
            {
                var game = new Game.Data.Game();
                ABTestController.ApplySteps(game, tests, i, v);
                foreach (var missing in config.MissingVersions(game))
                {
                    output.WriteLine($"error: {nameof(ListABTestConfig)}: test {tests[i].KeyName}, variant {tests[i].ListEventsAB[v]} needs {missing}, which the content does not have");
                    problems++;
                }
            }
        }
        return problems;
    }
}
