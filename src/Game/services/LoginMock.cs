namespace StyleDuel.Game.Services;

/// <summary>
/// The account service of a desktop that has none: every request succeeds at once, the player counts as
/// signed in with the fixed id and name "Cheater", and each request is only written to the log.
/// </summary>
public sealed class LoginMock : ILoginService
{
    public const string USER = "Cheater";

    public void Login(Action<bool>? callback)
    {
        Log.Message("LoginMock Login");
        callback?.Invoke(true);
    }

    public void CheckName(string name, Action<bool>? callback)
    {
        Log.Message("LoginMock CheckName: " + name);
        callback?.Invoke(true);
    }

    public void SubmitName(string name, Action<bool>? callback)
    {
        Log.Message("LoginMock SubmitName: " + name);
        callback?.Invoke(true);
    }

    public bool IsLogin() => true;

    public bool IsSubmitCountry() => true;

    public string GetUserId() => USER;

    public string GetUserName() => USER;
}
