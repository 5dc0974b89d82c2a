using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Effects;

/// <summary>Spins its object about the vertical axis at 100 degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Euler angles in degrees, taken from the object when it starts.</summary>
    public Vector3 angle;

    protected override void OnStarted() => angle = Owner.LocalRotation;

    protected override void OnFrame()
    {
        angle.Y += 100f * Time.DeltaTime;
        Owner.LocalRotation = angle;
    }
}
