namespace Tamko.Platform.Animation;

/// <summary>The small procedural motions an animator can play.</summary>
public enum MotionKind
{
    /// <summary>Quick side-to-side shake (a wrong answer).</summary>
    Shake,
    /// <summary>Grow a little and settle back (a right answer, a star).</summary>
    Pop,
    /// <summary>Gentle breathing in size, for as long as it plays.</summary>
    Pulse,
    /// <summary>Fade out.</summary>
    FadeOut,
    /// <summary>Fade in.</summary>
    FadeIn,
    /// <summary>Hop up and land.</summary>
    Bounce,
}
