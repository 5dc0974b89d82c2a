namespace Tamko.Platform.Core;

/// <summary>A running routine: a resumable sequence of steps with waits between them.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }

    /// <summary>What the routine waits for now: null for the next frame.</summary>
    internal Wait? Waiting { get; set; }

    /// <summary>Game or real time at which the wait ends.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>Frame in which the wait began; a routine is never resumed in that same frame.</summary>
    internal long WaitFrame { get; set; }

    public bool IsFinished { get; internal set; }
}
