using StyleDuel.Engine;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.services;

public sealed class LoginMockTests : IDisposable
{
    /// <summary>
    /// Filled by the handler the constructor adds; Dispose resets the log so that the handler does
    /// not outlive the test.
    /// </summary>
    private readonly List<string> m_Logged = new();

    public LoginMockTests()
    {
        Log.WritesToConsole = false;
        Log.MessageLogged += entry => m_Logged.Add(entry.Condition);
    }

    public void Dispose() => Log.Reset();

    [Fact]
    public void EveryRequestSucceedsAtOnceAsTheFixedPlayerAndIsLogged()
    {
        var login = new LoginMock();
        var answers = new List<bool>();

        login.Login(answers.Add);
        login.CheckName("Mia", answers.Add);
        login.SubmitName("Mia", answers.Add);

        Assert.Equal([true, true, true], answers);
        Assert.True(login.IsLogin() && login.IsSubmitCountry());
        Assert.Equal(("Cheater", "Cheater"), (login.GetUserId(), login.GetUserName()));
        Assert.Contains(m_Logged, line => line.Contains("SubmitName") && line.Contains("Mia"));
    }

    [Fact]
    public void TheLeaderboardAnswersWhatWasSubmittedAndShowingItOnlyLogs()
    {
        var leaderBoard = new LeaderBoardMock();
        // Starts as null, so a callback that never ran is told apart from one that answered false.
        bool? answer = null;

        leaderBoard.SubmitScore("best_look", 120, ok => answer = ok);
        leaderBoard.ShowLeaderBoard("best_look");

        Assert.True(answer);
        // A board nobody submitted to reads as 0.
        Assert.Equal((120, 0), (leaderBoard.GetScore("best_look"), leaderBoard.GetScore("unknown")));
        Assert.Contains(m_Logged, line => line.Contains("ShowLeaderBoard") && line.Contains("best_look"));
    }
}
