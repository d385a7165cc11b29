namespace StyleDuel.Game.Core.Events;

/// <summary>A list of listening behaviours, kept for scenes that wire listeners by hand.</summary>
public struct EventListeners
{
    public Component[] listenersBehaviour;
}
