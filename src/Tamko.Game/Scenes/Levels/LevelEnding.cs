using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The one place every level's ending passes: it sits on the level's final panel, and when the panel shows,
/// makes sure the level key holds a result. A controller that stores its own stars or done mark has done so
/// already and nothing changes; a game that stores nothing gets the done mark here, so the map opens the next
/// level whatever the game.
/// </summary>
public sealed class LevelEnding : Behaviour, ISceneCheck
{
    public string levelKey = "";

    public IEnumerable<SceneProblem> Validate()
    {
        if (levelKey.Length == 0) yield return new SceneProblem("levelKey", "needs the level key, is empty");
    }

    protected override void OnEnabled()
    {
        if (LevelResult.MarkDone(Prefs, levelKey)) Log("level done " + levelKey);
    }
}
