using System.Numerics;

namespace Tamko.Desktop.Input;

/// <summary>
/// The mouse after one frame's event poll: where it is, the left button's edges and state as raylib saw them,
/// whether the pointer may press here (the window has the focus and the pointer is inside it), the button's
/// edges in order from the X server where they can be read (null elsewhere), and the wheel movement in notches.
/// </summary>
public readonly record struct MouseSample(Vector2 Position, bool Pressed, bool Released, bool Down, bool Inside,
    IReadOnlyList<bool>? Edges, float Wheel);
