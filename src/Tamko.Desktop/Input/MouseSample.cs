using System.Numerics;

namespace Tamko.Desktop.Input;

/// <summary>
/// The mouse as raylib reports it after one frame's event poll: where it is, the left button's edges and state,
/// whether raylib's gesture detector saw a touch go down during the poll, and the wheel movement in notches.
/// </summary>
public readonly record struct MouseSample(Vector2 Position, bool Pressed, bool Released, bool Down, bool TapGesture, float Wheel);
