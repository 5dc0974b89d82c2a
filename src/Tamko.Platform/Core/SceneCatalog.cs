namespace Tamko.Platform.Core;

/// <summary>The build list: the game's scenes in order; a scene's build index is its place in the list.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> _scenes = new();

    public SceneCatalog Add(string name, Action<World> build)
    {
        if (_scenes.Any(s => s.Name == name)) throw new ArgumentException($"scene \"{name}\" is in the build list twice");
        _scenes.Add(new SceneDefinition(name, build));
        return this;
    }

    public int Count => _scenes.Count;
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
    public SceneDefinition this[int index] => _scenes[index];
}
