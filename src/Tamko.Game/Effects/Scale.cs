using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Effects;

/// <summary>Sets its object's size from a slider.</summary>
public sealed class Scale : Behaviour
{
    /// <summary>The size set last.</summary>
    public static float spriteScale;

    /// <summary>Bound to a slider's value change.</summary>
    public void scaleUpdate(float textUpdateNumber)
    {
        spriteScale = textUpdateNumber;
        Prefs.SetFloat("SpriteScale", textUpdateNumber);
        Owner.LocalScale = new Vector3(textUpdateNumber, textUpdateNumber, 1f);
    }
}
