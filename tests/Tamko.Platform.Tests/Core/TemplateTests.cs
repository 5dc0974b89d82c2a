/*
 * Checks that World.CreateFrom turns a template, a tree of objects built outside the world, into
 * an independent live copy. MakeTemplate builds a tree whose Holder and Button refer both to
 * objects inside it and to one outside. The tests copy it and compare the copy with the originals
 * kept in the Template record: inner references must lead to the copies, outer ones to the same
 * object. The last two tests use a Recorder to show when a copy comes alive and that a template
 * does not.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Tests.Core;

public sealed class TemplateTests
{
    /// <summary>
    /// Keeps the originals at hand, so a test can tell a copied object from the one it was copied
    /// from.
    /// </summary>
    private sealed record Template(SceneObject Root, SceneObject Child, Holder RootHolder, Holder ChildHolder, SceneObject Outside);

    private static Template MakeTemplate(World world)
    {
        // Outside is created in the world, while Card and Face are made with new and belong to no
        // world.
        var outside = world.Create("Outside");
        var root = new SceneObject("Card") { LocalPosition = new(5, 6, 0) };
        var child = root.AddChild(new SceneObject("Face"));
        var childHolder = child.Add(new Holder { Count = 7 });
        // Refers to objects in several ways: directly, through a behaviour, and inside Items and
        // Slots. Each collection mixes inner objects with Outside, so remapping has to be decided
        // element by element.
        var rootHolder = root.Add(new Holder
        {
            Self = root,
            Child = child,
            ChildHolder = childHolder,
            Outside = outside,
            Items = [child, outside, root],
            Slots = [child, outside],
            Numbers = [1, 2, 3],
            Count = 3,
            Text = "three",
        });
        var button = child.Add(new Button());
        // One action calls a behaviour of the template, one switches off an object inside it and
        // one switches off an object outside it.
        button.PressActions.Add(Binding.Call(rootHolder, h => h.Presses++));
        button.PressActions.Add(Binding.Deactivate(child));
        button.PressActions.Add(Binding.Deactivate(outside));
        return new Template(root, child, rootHolder, childHolder, outside);
    }

    [Fact]
    public void A_copy_points_references_inside_the_tree_at_the_copies_and_keeps_the_rest()
    {
        var run = Worlds.Run();
        var t = MakeTemplate(run.World);

        var copy = run.World.CreateFrom(t.Root);
        var face = copy.FindChild("Face")!;
        var holder = copy.Get<Holder>()!;

        Assert.NotSame(t.Root, copy);
        Assert.Same(copy, holder.Self);
        Assert.Same(face, holder.Child);
        Assert.Same(face.Get<Holder>(), holder.ChildHolder);
        Assert.Same(t.Outside, holder.Outside);
        // The template's Items are child, outside, root; the copy keeps that order, with the first
        // and last replaced by their copies.
        Assert.Equal([face, t.Outside, copy], holder.Items);
        Assert.Equal([face, t.Outside], holder.Slots);
        Assert.Equal((3, "three", 7), (holder.Count, holder.Text, holder.ChildHolder!.Count));
        Assert.Equal([1, 2, 3], holder.Numbers);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), copy.LocalPosition);
        Assert.Same(run.World, copy.World);
        Assert.Contains(copy, run.World.Roots);
    }

    [Fact]
    public void A_copied_button_acts_on_the_copy_and_on_objects_outside_the_template()
    {
        var run = Worlds.Run();
        var t = MakeTemplate(run.World);
        var copy = run.World.CreateFrom(t.Root);

        copy.FindChild("Face")!.Get<Button>()!.Press();

        // The copy's Holder counts the press and the template's stays at 0, so the bound call was
        // redirected to the copy.
        Assert.Equal((1, 0), (copy.Get<Holder>()!.Presses, t.RootHolder.Presses));
        Assert.False(copy.FindChild("Face")!.ActiveSelf);
        Assert.True(t.Child.ActiveSelf);
        // Outside has no copy, so pressing the copied button switches off the real object.
        Assert.False(t.Outside.ActiveSelf);
    }

    [Fact]
    public void Copies_share_no_lists_with_each_other_or_the_template()
    {
        var run = Worlds.Run();
        var t = MakeTemplate(run.World);
        var a = run.World.CreateFrom(t.Root).Get<Holder>()!;
        var b = run.World.CreateFrom(t.Root).Get<Holder>()!;

        // Changes each collection of the first copy in a different way; the second copy and the
        // template must still show their starting contents.
        a.Items.Clear();
        a.Numbers.Add(4);
        a.Slots[1] = a.Owner;
        a.Owner.FindChild("Face")!.Get<Button>()!.PressActions.Clear();

        Assert.Equal(3, b.Items.Count);
        Assert.Equal([1, 2, 3], b.Numbers);
        Assert.Same(t.Outside, b.Slots[1]);
        Assert.Equal(3, b.Owner.FindChild("Face")!.Get<Button>()!.PressActions.Count);
        Assert.Equal((3, 3, 3), (t.RootHolder.Items.Count, t.RootHolder.Numbers.Count, t.Child.Get<Button>()!.PressActions.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_is_as_active_as_its_template_and_comes_alive_only_when_active(bool templateActive)
    {
        var run = Worlds.Run();
        var log = new List<string>();
        var template = new SceneObject("T");
        template.Add(new Recorder(log));
        template.SetActive(templateActive);

        var copy = run.World.CreateFrom(template, run.World.Create("Parent"));
        run.Frames();

        Assert.Equal(templateActive, copy.ActiveSelf);
        Assert.Same(run.World.Find("Parent"), copy.Parent);
        // The inactive copy logs nothing, not even "created", although it already hangs under a
        // parent in the world.
        Assert.Equal(templateActive ? ["T created", "T enabled", "T started", "T frame"] : [], log);
    }

    [Fact]
    public void A_template_and_children_made_for_it_stay_out_of_the_world()
    {
        var run = Worlds.Run();
        var log = new List<string>();
        var template = new SceneObject("T");
        template.Add(new Recorder(log));
        // Although made through World.Create, the child takes its place from its parent: the
        // template has no world, so Part has none and its Recorder stays silent.
        var child = run.World.Create("Part", template);
        child.Add(new Recorder(log));

        run.Frames();

        Assert.Empty(log);
        Assert.Null(child.World);
        Assert.Null(run.World.Find("Part", includeInactive: true));
    }
}
