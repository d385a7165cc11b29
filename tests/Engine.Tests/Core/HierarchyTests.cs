/*
 * Checks how the scene tree behaves: component, tag and path look-ups, sibling order, reparenting,
 * rotation and replacing an object's transform. A test builds a small tree with new SceneObject,
 * changes it, then asserts on what the tree reports. The objects are never passed to a World, yet
 * look-ups through _world find them, so the field has to exist before a test makes its first
 * object. xUnit creates the class anew for each test, so trees do not leak from one to the next.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// Empty on purpose: it lets the look-ups be asked for an interface instead of a component
    /// class.
    /// </summary>
    private interface IMarker;

    private sealed class Marked : Behaviour, IMarker;

    private sealed class Other : Behaviour;

    private sealed class PanelTransform : Transform
    {
        public float Width { get; set; }
    }

    private readonly World _world = new();

    [Fact]
    public void Look_ups_go_pre_order_and_skip_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        var markA1 = a1.AddComponent<Marked>();
        var markB = b.AddComponent<Marked>();
        // Switching off a also takes a1 out of the active hierarchy, though the flag on a1 itself
        // is not touched.
        a.SetActive(false);

        Assert.Same(markB, root.GetComponentInChildren<IMarker>());
        // Pre-order visits a, a1, then b, so the deeper a1 wins. A breadth-first walk would reach
        // b first and return markB.
        Assert.Same(markA1, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Equal([markB], root.GetComponentsInChildren<Marked>());
        Assert.Equal([markA1, markB], root.GetComponentsInChildren<Marked>(includeInactive: true));
        Assert.Same(markB, _world.FindFirst<Marked>());
        Assert.Equal([markA1, markB], _world.FindAll<IMarker>(includeInactive: true));
        // The upward search begins at a1 itself, which holds the component, so null here shows
        // that the inactive filter covers the starting object too.
        Assert.Null(a1.GetComponentInParent<Marked>());
        Assert.Same(markA1, a1.GetComponentInParent<Marked>(includeInactive: true));
    }

    [Fact]
    public void Get_or_add_adds_only_when_missing()
    {
        var obj = new SceneObject("obj");
        var first = obj.GetOrAddComponent<Other>();
        Assert.Same(first, obj.GetOrAddComponent<Other>());
        // The transform counts as a component, so the total is the transform plus one Other; a
        // second add would make it 3.
        Assert.Equal(2, obj.ComponentCount);
    }

    [Fact]
    public void Find_by_tag_includes_inactive_objects()
    {
        var root = new SceneObject("root");
        var hand = new SceneObject("hand", root.Transform) { Tag = "HAND_LEFT_OPEN" };
        // With the root off, hand is inactive in the hierarchy, and the tag and path look-ups must
        // still return it without being asked for inactive objects.
        root.SetActive(false);

        Assert.Same(hand, _world.FindByTag("HAND_LEFT_OPEN"));
        Assert.Equal([hand], _world.FindAllByTag("HAND_LEFT_OPEN"));
        Assert.Same(hand, _world.FindByPath("root/hand"));
    }

    [Fact]
    public void Sibling_index_orders_children_and_clamps()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        var c = new SceneObject("c", root.Transform);

        c.Transform.SetSiblingIndex(0);
        a.Transform.SetAsLastSibling();
        // The order goes from a, b, c to c, a, b, then c, b, a, and index 99 is clamped to the
        // last place, 2, giving c, a, b.
        b.Transform.SiblingIndex = 99;

        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).Name));
        Assert.Equal(2, b.Transform.SiblingIndex);
    }

    /// <summary>
    /// When kept, the child stays at world (10, 0), unturned and unscaled. Otherwise its local (10,
    /// 0) is read in the parent's space: scaled by 2 to (20, 0), turned by 90 degrees to (0, 20),
    /// then moved by (100, 20) to (100, 40).
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0f, 0f, 1f)]
    [InlineData(false, 100f, 40f, 90f, 2f)]
    public void Reparenting_keeps_the_world_placement_only_when_asked(bool keep, float worldX, float worldY, float rotation, float scale)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 20, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(10, 0, 0);

        child.Transform.SetParent(parent.Transform, keep);

        Assert.Equal(worldX, child.Transform.Position.X, 3);
        Assert.Equal(worldY, child.Transform.Position.Y, 3);
        Assert.Equal(rotation, child.Transform.Rotation, 3);
        Assert.Equal(scale, child.Transform.LossyScale.X, 3);
    }

    [Fact]
    public void Rotation_is_counter_clockwise_and_reads_back_in_0_to_360()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotation = -90;
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(10, 0, 0);

        // The -90 that was set reads back as 270. The same quarter turn clockwise takes the
        // child's (10, 0) to (0, -10).
        Assert.Equal(270f, parent.Transform.Rotation, 3);
        Assert.Equal(0f, child.Transform.Position.X, 3);
        Assert.Equal(-10f, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void Parenting_under_its_own_descendant_is_refused()
    {
        using var log = new LogCapture();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);

        // The refused move does not throw: it logs an error and leaves both parent links as they
        // were. Otherwise the two objects would form a loop with no root.
        root.Transform.SetParent(child.Transform);

        Assert.Null(root.Transform.Parent);
        Assert.Same(root.Transform, child.Transform.Parent);
        Assert.True(log.Has(LogType.Error, "its own ancestor"));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_enables()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var obj = new SceneObject("obj");
        var b = obj.AddComponent<Other>();

        obj.Transform.SetParent(inactive.Transform);
        Assert.False(b.IsActiveAndEnabled);
        // A null parent makes the object a root again. Its own active flag never changed, so
        // leaving the inactive parent is enough to enable it.
        obj.Transform.SetParent(null);
        Assert.True(b.IsActiveAndEnabled);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void A_transform_subclass_can_be_chosen_at_creation_or_replace_the_plain_one_keeping_the_hierarchy()
    {
        var panel = SceneObject.Create<PanelTransform>("panel");
        Assert.IsType<PanelTransform>(panel.Transform);

        var root = new SceneObject("root");
        var obj = new SceneObject("obj", root.Transform);
        var child = new SceneObject("child", obj.Transform);
        obj.Transform.LocalPosition = new Vector3(5, 6, 0);

        // Adding a Transform subclass takes the plain transform's place instead of standing beside
        // it. Parent, children, sibling place and local position must carry over, or the subtree
        // would be cut loose.
        var replaced = obj.AddComponent<PanelTransform>();

        Assert.Same(replaced, obj.Transform);
        Assert.Same(replaced, child.Transform.Parent);
        Assert.Same(root.Transform, replaced.Parent);
        Assert.Same(replaced, root.Transform.GetChild(0));
        Assert.Equal(new Vector3(5, 6, 0), replaced.LocalPosition);
        Assert.Same(replaced, obj.GetComponent<Transform>());
    }

    [Fact]
    public void A_behaviour_made_without_an_object_keeps_its_flag_and_says_so_when_asked_for_its_object()
    {
        var loose = new Other { Enabled = false };

        Assert.False(loose.IsAttached);
        Assert.False(loose.Enabled);
        // Only asking for the object throws; Enabled can be set and read before the behaviour is
        // attached.
        Assert.Throws<InvalidOperationException>(() => loose.SceneObject);
    }
}
