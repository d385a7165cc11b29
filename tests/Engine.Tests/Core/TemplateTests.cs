/*
 * Checks how World.Instantiate copies an object tree and how World.Build holds back waking until a
 * part is complete. BuildModel makes a template whose Slot fields hold plain values, references
 * inside and outside the tree, collections and a delegate. The tests then compare the copy with
 * the template, member by member. Slot notes on waking what it could see, so SeenOnWake tells
 * whether the settings were in place by then.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// Has members of the different kinds a copy must treat differently. A new kind of member needs
    /// a value in BuildModel and an assertion in the copy test to be covered.
    /// </summary>
    private sealed class Slot : Behaviour
    {
        public string ItemName = "";
        public int Layer;
        public float Weight { get; set; }
        public Slot? Partner;
        public SceneObject? Anchor;
        public Transform? Outside;
        public List<Transform> Parts = [];
        public Dictionary<string, Slot> ByName = [];
        public Action? Clicked;
        public string? SeenOnWake { get; private set; }

        /// <summary>
        /// Joins a plain value and a name read through a reference, so "top_01:skirt" appears only
        /// if both were set before waking.
        /// </summary>
        protected override void OnWake() => SeenOnWake = $"{ItemName}:{Partner?.SceneObject.Name}";
    }

    private readonly World _world = new();

    /// <summary>
    /// The tree is model, skirt, hidden, with the camera outside it. The template is active, so its
    /// own slots wake as they are added, before their fields are filled; only a copy's SeenOnWake
    /// says anything about order.
    /// </summary>
    private (SceneObject Template, Slot Top, Slot Skirt, SceneObject Outside) BuildModel()
    {
        var outside = new SceneObject("camera");
        var template = new SceneObject("model") { Tag = "MODEL" };
        var top = template.AddComponent<Slot>();
        var skirtObject = new SceneObject("skirt", template.Transform);
        skirtObject.Transform.LocalPosition = new Vector3(0, -2, 0);
        skirtObject.Transform.LocalRotation = 15;
        var skirt = skirtObject.AddComponent<Slot>();
        var hidden = new SceneObject("hidden", skirtObject.Transform);
        hidden.SetActive(false);

        top.ItemName = "top_01";
        top.Layer = 3;
        top.Weight = 0.5f;
        top.Partner = skirt;
        top.Anchor = hidden;
        top.Outside = outside.Transform;
        top.Parts = [skirtObject.Transform, hidden.Transform];
        top.ByName = new() { ["skirt"] = skirt };
        top.Clicked = () => { };
        skirt.ItemName = "skirt_02";
        // Top and skirt point at each other, so the copy has to cope with a cycle and join the two
        // new slots the same way.
        skirt.Partner = top;
        skirt.Enabled = false;
        return (template, top, skirt, outside);
    }

    [Fact]
    public void A_copy_keeps_settings_and_points_references_inside_the_subtree_at_the_copies()
    {
        var (template, top, skirt, outside) = BuildModel();
        var parent = new SceneObject("stage");

        // Passing a component copies its whole object with the children, and returns the matching
        // component of the copy.
        var copyTop = _world.Instantiate(top, parent.Transform);
        var copy = copyTop.SceneObject;
        var copySkirt = copy.Transform.Find("skirt")!.SceneObject.GetComponent<Slot>()!;
        var copyHidden = copy.Transform.Find("skirt/hidden")!.SceneObject;

        Assert.NotSame(template, copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(("model", "MODEL"), (copy.Name, copy.Tag));
        Assert.Equal(("top_01", 3, 0.5f), (copyTop.ItemName, copyTop.Layer, copyTop.Weight));
        Assert.Same(copySkirt, copyTop.Partner);
        Assert.Same(copyTop, copySkirt.Partner);
        Assert.Same(copyHidden, copyTop.Anchor);
        // The camera is not part of the copied tree, so this reference still points at the same
        // object.
        Assert.Same(outside.Transform, copyTop.Outside);
        Assert.Equal([copySkirt.Transform, copyHidden.Transform], copyTop.Parts);
        // The list itself must be new as well; a shared one would let a change to the copy reach
        // the template.
        Assert.NotSame(top.Parts, copyTop.Parts);
        Assert.Same(copySkirt, copyTop.ByName["skirt"]);
        // The template's handler is not carried over, so a copy needs its own handlers attached.
        Assert.Null(copyTop.Clicked);
        Assert.False(copySkirt.Enabled);
        Assert.False(copyHidden.ActiveSelf);
        Assert.Equal(new Vector3(0, -2, 0), copySkirt.Transform.LocalPosition);
        Assert.Equal(15f, copySkirt.Transform.LocalRotation);
        // Copying must not redirect the template's own references.
        Assert.Same(skirt, top.Partner);
    }

    [Fact]
    public void A_copy_wakes_only_after_its_settings_are_in_place()
    {
        var (_, top, _, _) = BuildModel();

        var copyTop = _world.Instantiate(top);

        Assert.Equal("top_01:skirt", copyTop.SeenOnWake);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_until_activated()
    {
        var (template, top, _, _) = BuildModel();
        template.SetActive(false);

        var copy = _world.Instantiate(template);
        var copyTop = copy.GetComponent<Slot>()!;
        Assert.False(copy.ActiveSelf);
        // The template's slot woke while BuildModel ran, so null also shows that SeenOnWake was
        // not carried over.
        Assert.Null(copyTop.SeenOnWake);

        copy.SetActive(true);
        Assert.Equal("top_01:skirt", copyTop.SeenOnWake);
    }

    [Fact]
    public void A_part_built_after_the_load_wakes_once_it_is_complete_and_not_before()
    {
        Slot? earlyTop = null;

        var top = _world.Build(() =>
        {
            var model = new SceneObject("model");
            earlyTop = model.AddComponent<Slot>();
            var skirt = new SceneObject("skirt", model.Transform).AddComponent<Slot>();
            (earlyTop.ItemName, earlyTop.Partner) = ("top_01", skirt);
            // Checked inside the callback: the object is active and its slot added, but waking
            // waits until the callback returns.
            Assert.Null(earlyTop.SeenOnWake);
            return earlyTop;
        });

        Assert.Same(earlyTop, top);
        Assert.Equal("top_01:skirt", top.SeenOnWake);
    }
}
