namespace Tamko.Platform.Input;

/// <summary>Called when a pointer that went down on the object starts moving. Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IDragBeginHandler
{
    void OnDragBegin(PointerEvent e);
}
