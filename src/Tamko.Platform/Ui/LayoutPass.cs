using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>
/// Runs the layouts of the active objects at the end of the frame, children before their parents,
/// so that a parent that fits its size to its children (a scroll view's content) sees their final sizes.
/// </summary>
internal static class LayoutPass
{
    public static void Apply(World world)
    {
        foreach (var root in world.Roots.ToArray()) Visit(root);
    }

    private static void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Children.ToArray()) Visit(c);
        foreach (var b in obj.Behaviours)
            if (b is ILayoutPass layout && b.Enabled) layout.ApplyLayout();
    }
}
