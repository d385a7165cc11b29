/*
 * Checks the caches that a BaseBehaviour keeps for its own object: component look-ups, and values
 * built on demand under a string or type key. Holder gives access to them and Part is the
 * component looked for. Holder objects are created inside the tests, so no cached entry passes
 * from one test to another.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Tests.core;

public sealed class BaseBehaviourTests
{
    private readonly HeadlessHost m_Host = new();

    private sealed class Holder : BaseBehaviour
    {
    }

    private sealed class Part : Behaviour
    {
    }

    [Fact]
    public void A_cached_miss_stays_a_miss_after_the_component_is_added_until_the_entry_is_cleared()
    {
        var holder = new SceneObject("holder").AddComponent<Holder>();

        Assert.Null(holder.SingleGet<Part>());
        var part = holder.SceneObject.AddComponent<Part>();
        Assert.Null(holder.SingleGet<Part>());

        holder.SingleClear<Part>();
        Assert.Null(holder.SingleGet<Part>());
        Assert.Same(part, holder.SingleGetChild<Part>());
    }

    [Fact]
    public void Named_values_are_created_once_keyed_by_name_or_by_type()
    {
        var holder = new SceneObject("holder").AddComponent<Holder>();
        int builds = 0;

        var first = holder.SingleCreateIfNotExist(() => { builds++; return new List<int>(); });
        // The factory does not run a second time: builds stays at 1 and the list from the call
        // above comes back.
        var again = holder.SingleCreateIfNotExist(() => { builds++; return new List<int>(); });
        var named = holder.SingleCreateIfNotExist("other", () => new List<int>());

        Assert.Same(first, again);
        Assert.NotSame(first, named);
        Assert.Equal(1, builds);
        Assert.Same(first, holder.GetSingleCreate<List<int>>());
        // Clearing without a key also drops the entry stored under "other".
        holder.SingleClearCreateIfNotExist();
        Assert.Null(holder.GetSingleCreate<List<int>>("other"));
    }
}
