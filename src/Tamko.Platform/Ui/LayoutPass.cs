using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>
/// Runs the layouts of the active objects at the end of the frame, children before their parents,
/// so that a parent that fits its size to its children (a scroll view's content) sees their final sizes.
/// The layouts are found by walking the world once and kept in that order until something that decides them
/// changes (<see cref="World.StepsVersion"/>): the walk of a long map's objects is not made every frame.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<ILayoutPass> _order = new();
    private (int, int) _version = (-1, -1);

    // Layouts only move and size objects, never add or remove them, so the list made before they run holds.
    public void Apply(World world)
    {
        var version = world.StepsVersion;
        if (version != _version)
        {
            _order.Clear();
            var roots = world.Roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
            _version = version;
        }
        for (int i = 0; i < _order.Count; i++) _order[i].ApplyLayout();
    }

    private void Visit(SceneObject obj)
    {
        // Reached from the roots through active parents only, so the object's own flag decides.
        if (!obj.ActiveSelf) return;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ILayoutPass layout && behaviours[i].Enabled) _order.Add(layout);
    }
}
