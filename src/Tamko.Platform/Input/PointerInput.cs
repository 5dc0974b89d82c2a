using System.Numerics;

namespace Tamko.Platform.Input;

/// <summary>A raw pointer change as the host saw it, queued until the next frame dispatches it.</summary>
public readonly record struct PointerInput(PointerInputKind Kind, int PointerId, Vector2 ScreenPosition, float Wheel = 0f);
