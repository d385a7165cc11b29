using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Core.Components;

/// <summary>Holds a reference to a model in the scene, for scenes that place one by hand.</summary>
public sealed class ModelCreator : Behaviour
{
    public Human? human;
}
