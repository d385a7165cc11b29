namespace StyleDuel.Game.Core.Events;

/// <summary>The persistent container: controllers under <see cref="staticControllersParent"/> survive scene loads.</summary>
public sealed class StaticObjectsContainer : Behaviour
{
    public Transform? staticControllersParent;
}
