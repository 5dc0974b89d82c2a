using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Stores the done mark of a level whose own controller stores no result (the drag-answer level), when its
/// final panel is shown, so that the map shows it finished and opens the next level.
/// </summary>
public sealed class DoneMarkOnShow : Behaviour
{
    public string levelKey = "";

    protected override void OnEnabled()
    {
        if (levelKey.Length > 0 && !Prefs.HasKey(levelKey)) Prefs.SetString(levelKey, "ok");
    }
}
