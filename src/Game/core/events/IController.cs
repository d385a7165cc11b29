namespace StyleDuel.Game.Core.Events;

/// <summary>A scene controller: registers itself in <see cref="Controllers"/> under its own type.</summary>
public interface IController
{
    void LocateController();
}
