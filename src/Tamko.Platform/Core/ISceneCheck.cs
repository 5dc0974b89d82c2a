namespace Tamko.Platform.Core;

/// <summary>
/// A behaviour that relies on limits of the scene data. The scene loader asks every behaviour of a newly built
/// scene, active or not, for its problems before the scene comes alive; the first problem stops the load with a
/// <see cref="SceneDataException"/> naming the scene and the field, and the current scene stays.
/// </summary>
public interface ISceneCheck
{
    IEnumerable<SceneProblem> Validate();
}
