using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>
/// Runs the layouts of the active objects at the end of the frame, children before their parents,
/// so that a parent that fits its size to its children (a scroll view's content) sees their final sizes.
/// </summary>
internal static class LayoutPass
{
    // Layouts only move and size objects, never add or remove them, so the lists are walked as they are.
    public static void Apply(World world)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private static void Visit(SceneObject obj)
    {
        // Reached from the roots through active parents only, so the object's own flag decides.
        if (!obj.ActiveSelf) return;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ILayoutPass layout && behaviours[i].Enabled) layout.ApplyLayout();
    }
}
