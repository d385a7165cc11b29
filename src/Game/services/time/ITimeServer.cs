using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>"Now" from a time server, or from the device when no server answer is held.</summary>
public interface ITimeServer
{
    void SetCheckType(TimeCheckType checkType);

    /// <summary>Asks for the time one frame from now and then once every <paramref name="delayTime"/> seconds of real time.</summary>
    void RequestTimeAuto(float delayTime, Action<bool> callback);

    void RequestTimeNow(Action<bool> callback);

    bool IsHaveTimeNow();

    DateTime GetTimeNowToLocal();

    DateTime GetTimeNow();

    void SetServerURL(string url);
}
