using System.Collections;
using System.Numerics;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// The confetti bursts placed under the group, fired one after another at random spots of an area, kept apart
/// from each other where the area allows.
/// </summary>
public sealed class ConfettiGroup : _BaseBehaviour, IGroup
{
    public const int MAX_CANDIDATES = 10;
    public const float BURST_GAP = 0.5f;
    public const float BURST_DEPTH = 5f;

    /// <summary>Lowest and highest local x of a burst.</summary>
    public Vector2 areaX;

    /// <summary>Lowest and highest local y of a burst.</summary>
    public Vector2 areaY;

    /// <summary>The least distance wanted between two bursts of one show.</summary>
    public float radiusNoOverlap;

    public void LocateGroup() => Pool.Set(this);

    public void ShowConfetti() => StartRoutine(RunConfetti());

    public void StopConfetti()
    {
        StopAllRoutines();
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.GetComponent<ParticleEmitter>()?.Stop();
    }

    private IEnumerator RunConfetti()
    {
        var used = new List<Vector2>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.GetComponent<ParticleEmitter>() is not { } burst) continue;
            var point = PickPoint(used);
            used.Add(point);
            child.LocalPosition = new Vector3(point, BURST_DEPTH);
            burst.Play();
            yield return new WaitSeconds(BURST_GAP);
        }
    }

    /// <summary>A point of the area away from the used ones; the last candidate is taken whatever its distance.</summary>
    private Vector2 PickPoint(List<Vector2> used)
    {
        var random = UniformGenerator.Shared;
        var point = Vector2.Zero;
        for (int candidate = 0; candidate < MAX_CANDIDATES; candidate++)
        {
            point = new Vector2(random.Range(areaX.X, areaX.Y), random.Range(areaY.X, areaY.Y));
            if (!used.Any(other => Vector2.Distance(other, point) < radiusNoOverlap)) break;
        }
        return point;
    }
}
