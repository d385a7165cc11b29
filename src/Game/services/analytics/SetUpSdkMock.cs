using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>The set-up of an SDK this desktop does not have: ready at once.</summary>
public sealed class SetUpSdkMock : ISetUpSdkService
{
    public void Init(Action<bool>? callback) => callback?.Invoke(true);

    public SdkState GetState() => SdkState.Initialized;

    public bool IsReady() => true;
}
