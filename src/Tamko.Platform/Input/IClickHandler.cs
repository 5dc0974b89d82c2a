namespace Tamko.Platform.Input;

/// <summary>Called when the pointer went down and up on the object without dragging. Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent e);
}
