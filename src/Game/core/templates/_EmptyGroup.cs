using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Core.Templates;

/// <summary>The pattern every group follows: it sets itself in <see cref="Pool"/> when located.</summary>
public sealed class _EmptyGroup : _BaseBehaviour, IGroup
{
    public SceneObject? emptyObject;
    public Transform? emptyTransform;

    public void LocateGroup() => Pool.Set(this);
}
