namespace StyleDuel.Game.Core.Registry;

/// <summary>Marks the plain records that live in <see cref="Pool"/> (the switch record, the player record).</summary>
public interface IData
{
}
