using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The number keys pick the answers of a level: 1 to 5 are the answers from left to right as they stand on screen
/// after the shuffle. A tapped answer is tapped; a dragged one is picked up, to be put on a place with the arrows
/// and Enter (see <see cref="FocusSystem"/>). Answers a panel covers cannot be picked.
/// </summary>
public sealed class AnswerKeys : Behaviour, IKeyHandler
{
    public const int Count = 5;

    public bool OnKey(string key)
    {
        if (key.Length != 1 || key[0] < '1' || key[0] >= '1' + Count) return false;
        var answers = Answers();
        int index = key[0] - '1';
        if (index >= answers.Count) return false;
        var answer = answers[index];
        if (FocusSystem.IsDraggable(answer)) return World.Focus.PickUp(answer);
        if (World.Focus.Visible) World.Focus.Focus(answer);
        World.Pointer.PressOn(answer);
        World.Pointer.ReleaseKeyboardPointer();
        return true;
    }

    /// <summary>The answers a tap could reach now, below this object, from left to right.</summary>
    public List<SceneObject> Answers()
        => World.Focus.Controls()
            .Where(o => IsBelow(o, Owner) && IsAnswer(o))
            .OrderBy(o => FocusSystem.CentreOf(o).X)
            .ThenByDescending(o => FocusSystem.CentreOf(o).Y)
            .ToList();

    /// <summary>An answer is tapped (right or wrong, however it reports), or dragged to its place.</summary>
    private static bool IsAnswer(SceneObject obj) => obj.Get<TappedAnswer>() != null || FocusSystem.IsDraggable(obj);

    private static bool IsBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
