using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>Starts an outside SDK and says when it is ready.</summary>
public interface ISetUpSdkService
{
    void Init(Action<bool>? callback);

    SdkState GetState();

    bool IsReady();
}
