namespace StyleDuel.Game.Services;

/// <summary>The player's account on an online game service: signing in, and the name shown to other players.</summary>
public interface ILoginService
{
    void Login(Action<bool>? callback);

    /// <summary>Whether the name may be taken; the callback gets the answer.</summary>
    void CheckName(string name, Action<bool>? callback);

    void SubmitName(string name, Action<bool>? callback);

    bool IsLogin();

    bool IsSubmitCountry();

    string GetUserId();

    string GetUserName();
}
