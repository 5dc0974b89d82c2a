namespace Tamko.Art;

/// <summary>
/// The proportions of the clock pictures, for the scenes that put hands on a face: lengths are fractions of the
/// face's radius (the picture's half width). A hand's box is <see cref="HandWidth"/> wide and its length plus
/// <see cref="Tail"/> tall; the clock's centre lies <see cref="HandPivot"/> of that height above its bottom.
/// </summary>
public static class ClockGeometry
{
    /// <summary>How far the minute hand reaches past the centre: to the ring of minute marks.</summary>
    public const float MinuteLength = 0.76f;

    /// <summary>How far the hour hand reaches: short of the numbers.</summary>
    public const float HourLength = 0.48f;

    /// <summary>How far each hand reaches behind the centre.</summary>
    public const float Tail = 0.14f;

    public const float HandWidth = 0.2f;

    /// <summary>The radius on which the face's numbers stand.</summary>
    public const float NumberRadius = 0.6f;

    /// <summary>Where the clock's centre lies in a hand's box, as a fraction of its height from the bottom.</summary>
    public static float HandPivot(float length) => Tail / (length + Tail);
}
