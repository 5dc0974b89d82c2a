using System.Numerics;

namespace Tamko.Platform.Input;

/// <summary>
/// A part of a control that the keyboard's focus visits on its own: a region of a picture to colour, say, whose
/// rectangle is the whole picture but which a tap finds only where it is drawn. The focus lands on it, draws its
/// ring round <see cref="Box"/> and presses at <see cref="Spot"/>; the parent's handlers take the press there, and
/// the parent is then no stop of its own.
/// </summary>
public interface IFocusSpot
{
    /// <summary>Where a press on the part lands, in canvas pixels: well inside what shows of it.</summary>
    Vector2 Spot { get; }

    /// <summary>The box round what shows of the part, in canvas pixels.</summary>
    (Vector2 Min, Vector2 Max) Box { get; }
}
