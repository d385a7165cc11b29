using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Time;

namespace StyleDuel.Game.Tests.services;

/// <summary>A time server that never holds a server answer, so "now" is the game's local clock.</summary>
internal sealed class DeviceTimeServer : ITimeServer
{
    public void SetCheckType(TimeCheckType checkType)
    {
    }

    public void RequestTimeAuto(float delayTime, Action<bool> callback)
    {
    }

    public void RequestTimeNow(Action<bool> callback) => callback(true);

    public bool IsHaveTimeNow() => false;

    public DateTime GetTimeNowToLocal() => GameClock.Now;

    public DateTime GetTimeNow() => GameClock.Now;

    public void SetServerURL(string url)
    {
    }
}
