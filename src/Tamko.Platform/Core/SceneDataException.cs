namespace Tamko.Platform.Core;

/// <summary>Scene data that breaks a limit the game relies on, found while the scene is built.</summary>
public sealed class SceneDataException : Exception
{
    public SceneDataException(string scene, string field, string problem)
        : base($"scene \"{scene}\": {field}: {problem}")
    {
        Scene = scene;
        Field = field;
    }

    public string Scene { get; }
    public string Field { get; }
}
