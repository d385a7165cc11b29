using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>Where an analytics SDK's set-up stands.</summary>
public enum SdkState
{
    NotInit = 0,
    Initializing = 1,
    Initialized = 2,
    FailInit = 3,
}
