using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>Where "now" comes from: the device only, the time server (failure reported), or the server when it answers.</summary>
public enum TimeCheckType
{
    AllOffline = 0,
    AllOnline = 1,
    Mix = 2,
}
