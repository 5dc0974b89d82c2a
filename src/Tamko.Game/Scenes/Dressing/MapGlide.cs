using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// When the map is opened from a level, it opens at its stored position and then glides on to the row of the
/// level played last (the stored "MapHighlightObject"), or to the first level not yet finished, so the child
/// sees where to go next. Opened from a menu (a topic button that chose where the map opens), it stays put.
/// </summary>
public sealed class MapGlide : Behaviour
{
    /// <summary>The map's rows in level order, level 1 first.</summary>
    public List<SceneObject> rows = new();

    /// <summary>Seconds to rest at the stored position before gliding.</summary>
    public float delay = 0.4f;

    /// <summary>Build indices from this one on are levels.</summary>
    public int firstLevelIndex = BuildOrder.ScenesBeforeLevels - 1;

    protected override void OnStarted()
    {
        if (World.Scenes.PreviousIndex >= firstLevelIndex) StartRoutine(Glide());
    }

    private IEnumerator<Wait?> Glide()
    {
        // The map's scroll view has taken its stored position by now; give the child a moment to see it.
        yield return Wait.ForRealSeconds(delay);
        int target = TargetRow();
        if (target < 0 || target >= rows.Count) yield break;
        var request = rows[target].Get<TransformLevelPosition>();
        if (request != null) request.Enabled = true;
    }

    private int TargetRow()
    {
        if (Prefs.HasKey("MapHighlightObject")) return Prefs.GetInt("MapHighlightObject") - 1;
        for (int i = 0; i < rows.Count; i++)
            if (!Prefs.HasKey((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))) return i;
        return rows.Count - 1;
    }
}
