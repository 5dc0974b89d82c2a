namespace Tamko.Platform.Core;

/// <summary>Collects the problems of every <see cref="ISceneCheck"/> in a tree of objects.</summary>
public static class SceneChecks
{
    /// <summary>Problems of every checking behaviour on <paramref name="root"/> and below it, active or not.</summary>
    public static IEnumerable<SceneProblem> In(SceneObject root)
    {
        foreach (var obj in root.SelfAndDescendants())
            foreach (var b in obj.Behaviours)
                if (b is ISceneCheck check)
                    foreach (var p in check.Validate())
                        yield return p;
    }

    /// <summary>Throws a <see cref="SceneDataException"/> for the first problem found under any of the roots.</summary>
    public static void ThrowFirst(string scene, IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
            foreach (var p in In(root))
                throw new SceneDataException(scene, p.Field, p.Message);
    }
}
