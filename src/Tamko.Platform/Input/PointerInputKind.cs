/*
 * Selects how PointerSystem.Dispatch routes, and PointerFrame.Note records, each queued
 * PointerInput.
 */
namespace Tamko.Platform.Input;

public enum PointerInputKind
{
    Press,
    Move,
    Release,
    Wheel,
}
