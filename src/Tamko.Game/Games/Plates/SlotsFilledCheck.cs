using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Plates;

/// <summary>
/// Ends a level of items dropped into slots: when every slot holds an item, cheers and shows the final panel
/// after a short pause (the panel stores the done mark).
/// </summary>
public sealed class SlotsFilledCheck : Behaviour
{
    public List<Slot> slots = new();
    public SceneObject? Final;
    public SceneObject? cheer;

    public bool done;

    protected override void OnFrame()
    {
        if (done || slots.Count == 0) return;
        foreach (var s in slots)
            if (s.Owner == null || s.Owner.Children.Count == 0) return;
        done = true;
        cheer?.SetActive(true);
        StartRoutine(ShowFinal());
    }

    private IEnumerator<Wait?> ShowFinal()
    {
        yield return Wait.ForSeconds(1.5);
        Final?.SetActive(true);
    }
}
