namespace StyleDuel.Game.Services.Analytics;

/// <summary>The set-up that never starts anything: the hub's social SDK set-up until consent settles.</summary>
public sealed class SetUpSdkMock : ISetUpSdkService
{
    public void Init(Action<bool>? callback) => callback?.Invoke(false);

    public SdkState GetState() => SdkState.FailInit;

    public bool IsReady() => false;
}
