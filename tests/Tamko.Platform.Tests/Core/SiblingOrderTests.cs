/*
 * Checks that SetAsLastSibling reorders children and root objects alike, and that the move of a
 * child changes SceneObject.HierarchyVersion.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

public sealed class SiblingOrderTests
{
    [Fact]
    public void An_object_moved_last_comes_after_its_siblings_and_the_hierarchy_counts_a_change()
    {
        var world = Worlds.Run().World;
        var parent = world.Create("Parent");
        var a = world.Create("A", parent);
        var b = world.Create("B", parent);
        var c = world.Create("C", parent);
        var root = world.Create("Root");
        // Taken after the objects are made, so that their creation does not hide a move that
        // failed to count.
        int version = SceneObject.HierarchyVersion;

        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Children.ToArray());
        Assert.NotEqual(version, SceneObject.HierarchyVersion);
        // Moving the object that is already last must leave the order alone.
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Children.ToArray());

        parent.SetAsLastSibling();
        Assert.Same(parent, world.Roots[^1]);
        Assert.Contains(root, world.Roots);
    }
}
