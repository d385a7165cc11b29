using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>Splits a number of seconds into clock fields and writes them as text.</summary>
public interface ITimeService
{
    void SetTotalSeconds(double seconds);

    int GetSeconds();

    int GetMinutes();

    int GetHours();

    string GetTimeString(bool withSpace);
}
