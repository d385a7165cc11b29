namespace StyleDuel.Game.Core.Events;

/// <summary>A UI or play group: registers itself in <see cref="Pool"/> under its own type.</summary>
public interface IGroup
{
    void LocateGroup();
}
