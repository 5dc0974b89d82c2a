namespace Tamko.Platform.Input;

/// <summary>Called when the dragging pointer comes up (after the drop). Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent e);
}
