/*
 * Checks how ObjectPool hands out, takes back and counts copies of a template, and how
 * PrefabHelper places a clone. A template without a pool still spawns, but its copies are
 * untracked and destroyed on recycling. The tests get the idle copies first, so they can tell a
 * reused copy from a new one.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Pooling;

namespace StyleDuel.Game.Tests.core;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the template is
    /// created.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly SceneObject m_Template = new("Coin");

    [Fact]
    public void Without_a_pool_a_spawned_copy_is_not_tracked_and_is_destroyed_when_given_back()
    {
        var clone = ObjectPool.Spawn(m_Template, null, new Vector3(1, 2, 0));

        Assert.False(ObjectPool.IsSpawned(clone));
        Assert.Equal(new Vector3(1, 2, 0), clone.Transform.LocalPosition);
        ObjectPool.Recycle(clone);
        // The check waits one frame, so it does not demand that the copy is gone the moment
        // Recycle returns.
        m_Host.StepFrame();

        Assert.True(clone.IsDestroyed);
    }

    [Fact]
    public void A_pool_of_two_hands_out_its_idle_copies_then_a_new_one_and_takes_all_three_back()
    {
        ObjectPool.CreatePool(m_Template, 2);
        var idle = ObjectPool.GetPooled(m_Template, null, false);
        var holder = new SceneObject("Holder").Transform;

        // ToList makes the three spawns happen here, once. The pool holds two, so the third copy
        // has to be new.
        var spawned = Enumerable.Range(0, 3).Select(_ => ObjectPool.Spawn(m_Template, holder)).ToList();

        Assert.Equal(idle, spawned.Take(2));
        Assert.All(spawned, clone => Assert.True(clone.ActiveSelf && clone.Transform.Parent == holder));
        Assert.Equal(3, ObjectPool.CountSpawned(m_Template));
        ObjectPool.RecycleAll(m_Template);
        // The extra copy joins the pool too, which grows from two to three.
        Assert.Equal(3, ObjectPool.CountPooled(m_Template));
        Assert.All(ObjectPool.GetPooled(m_Template, null, false), clone => Assert.False(clone.ActiveSelf));
    }

    [Fact]
    public void An_idle_copy_destroyed_by_other_code_is_skipped()
    {
        ObjectPool.CreatePool(m_Template, 2);
        var idle = ObjectPool.GetPooled(m_Template, null, false);
        idle[0].DestroyNow();

        var clone = ObjectPool.Spawn(m_Template);

        Assert.Same(idle[1], clone);
        // The destroyed copy is gone and the other is in use, so this second spawn has to make a
        // new one.
        Assert.NotSame(idle[1], ObjectPool.Spawn(m_Template));
    }

    [Fact]
    public void Creating_a_pool_again_changes_nothing_and_the_template_keeps_its_active_state()
    {
        ObjectPool.CreatePool(m_Template, 2);
        // The size of 5 is ignored because the template already has a pool.
        ObjectPool.CreatePool(m_Template, 5);

        Assert.Equal(2, ObjectPool.CountPooled(m_Template));
        Assert.True(m_Template.ActiveSelf);
        Assert.All(ObjectPool.GetPooled(m_Template, null, false), clone => Assert.False(clone.ActiveSelf));
    }

    [Fact]
    public void A_clone_of_a_placed_template_takes_its_world_placement()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(3, 4, 0);
        var template = new SceneObject("Model", parent.Transform);
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.Transform.LocalRotation = 30;

        var clone = PrefabHelper.CloneTransform(template);

        // The template's world position is (3, 4, 0) + (1, 0, 0) = (4, 4, 0), and the clone must
        // stand there rather than at the local (1, 0, 0).
        Assert.Equal(template.Transform.Position, clone.Transform.Position);
        Assert.Equal(30, clone.Transform.Rotation, 3);
    }
}
