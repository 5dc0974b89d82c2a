using System.Numerics;
using Tamko.Platform.Input;

namespace Tamko.Desktop.Input;

/// <summary>
/// The mouse after one frame's event poll: where it is, the left button's edges and state as raylib saw them,
/// whether the pointer may press here (the window has the focus and the pointer is inside it), the button's
/// edges in order from the X server's raw input where they are read that way (null elsewhere), and the wheel
/// movement in notches. Where the X server's record of the mouse is read, <see cref="Steps"/> holds every press,
/// release and move since the last frame, in order and each at its place in the window's pixels, with whether
/// the window has the focus and its size in pixels (null elsewhere).
/// </summary>
public readonly record struct MouseSample(Vector2 Position, bool Pressed, bool Released, bool Down, bool Inside,
    IReadOnlyList<bool>? Edges, float Wheel, IReadOnlyList<PointerInput>? Steps = null, bool Focused = false,
    Vector2 Size = default);
