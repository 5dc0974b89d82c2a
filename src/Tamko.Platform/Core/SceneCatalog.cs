namespace Tamko.Platform.Core;

/// <summary>
/// The build list: the game's scenes in order; a scene's build index is its place in the list. Scenes added
/// aside (<see cref="AddAside"/>) come after it and are loaded by name only: they have no place in the list, so
/// <see cref="Count"/>, <see cref="Scenes"/> and every build index of the list stay as they were.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> _scenes = new();
    private readonly List<SceneDefinition> _aside = new();

    public SceneCatalog Add(string name, Action<World> build)
    {
        Refuse(name);
        _scenes.Add(new SceneDefinition(name, build));
        return this;
    }

    /// <summary>A scene loaded by name only, after the build list (a level made for the child, not one of the map).</summary>
    public SceneCatalog AddAside(string name, Action<World> build)
    {
        Refuse(name);
        _aside.Add(new SceneDefinition(name, build));
        return this;
    }

    /// <summary>The scenes of the build list; the scenes aside are not counted.</summary>
    public int Count => _scenes.Count;
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public IReadOnlyList<SceneDefinition> AsideScenes => _aside;

    /// <summary>A scene's index: its build index, or for a scene aside <see cref="Count"/> plus its place among them; -1 for none.</summary>
    public int IndexOf(string name)
    {
        int listed = _scenes.FindIndex(s => s.Name == name);
        if (listed >= 0) return listed;
        int aside = _aside.FindIndex(s => s.Name == name);
        return aside >= 0 ? _scenes.Count + aside : -1;
    }

    public SceneDefinition this[int index] => index < _scenes.Count ? _scenes[index] : _aside[index - _scenes.Count];

    private void Refuse(string name)
    {
        if (_scenes.Any(s => s.Name == name) || _aside.Any(s => s.Name == name))
            throw new ArgumentException($"scene \"{name}\" is in the build list twice");
    }
}
