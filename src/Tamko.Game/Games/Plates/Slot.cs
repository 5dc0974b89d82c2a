using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Game.Games.Plates;

/// <summary>
/// A drop place that takes one dragged <see cref="DragHandlerNew"/> item. A slot that holds one already refuses
/// the drop, and the item plays its wrong cue (no life is lost).
/// </summary>
public sealed class Slot : Behaviour, IDropHandler
{
    /// <summary>The item the slot holds: its first child, if it has one.</summary>
    public SceneObject? Item => Owner.Children.Count > 0 ? Owner.Children[0] : null;

    public void OnDrop(PointerEvent e)
    {
        var dragged = DragHandlerNew.itemBeingDragged;
        // Let go over its own slot again, the item simply stays in it.
        if (dragged == null || Item == dragged) return;
        if (Item != null)
        {
            var cue = dragged.Get<WrongDropCue>();
            if (cue != null) cue.Enabled = true;
            return;
        }
        dragged.SetParent(Owner, keepWorldPosition: true);
    }
}
