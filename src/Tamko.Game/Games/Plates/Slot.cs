using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Game.Games.Plates;

/// <summary>A drop place that takes one dragged <see cref="DragHandlerNew"/> item.</summary>
public sealed class Slot : Behaviour, IDropHandler
{
    /// <summary>The item the slot holds: its first child, if it has one.</summary>
    public SceneObject? Item => Owner.Children.Count > 0 ? Owner.Children[0] : null;

    public void OnDrop(PointerEvent e)
    {
        var dragged = DragHandlerNew.itemBeingDragged;
        if (Item != null || dragged == null) return;
        dragged.SetParent(Owner, keepWorldPosition: true);
    }
}
