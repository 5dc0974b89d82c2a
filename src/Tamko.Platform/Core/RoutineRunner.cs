namespace Tamko.Platform.Core;

/// <summary>
/// Resumes routines once per frame, after the frame step. A routine stops when it ends, when it is stopped,
/// or when its owner's object is switched off or destroyed; switching the owner behaviour off does not stop it.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new(64);

    // The routines a frame resumes, kept between frames so that resuming them allocates nothing.
    private readonly List<Routine> _resuming = new(64);
    private readonly World _world;

    internal RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.Owner == null || !owner.Owner.ActiveInHierarchy || owner.Owner.IsDestroyed)
        {
            // A switched-off object runs no routines.
            routine.IsFinished = true;
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        routine.IsFinished = true;
        _routines.Remove(routine);
    }

    public void StopOwnedBy(Behaviour owner) => StopWhere(r => r.Owner == owner);

    // A plain loop rather than a predicate: switching an object off stops its routines without allocating.
    internal void StopOnObject(SceneObject obj)
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.Owner.Owner != obj) continue;
            r.IsFinished = true;
            _routines.RemoveAt(i);
        }
    }

    private void StopWhere(Predicate<Routine> match)
    {
        foreach (var r in _routines) if (match(r)) r.IsFinished = true;
        _routines.RemoveAll(match);
    }

    /// <summary>
    /// Real seconds until the first routine waiting for a time is due; infinity when none is (a routine that waits
    /// for the next frame, or for game time while the game is paused, is left out: it names no time).
    /// </summary>
    public double SecondsUntilDue()
    {
        var clock = _world.Clock;
        double soonest = double.PositiveInfinity;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished || r.Waiting is not { } wait) continue;
            double left = wait.Real ? r.ResumeAt - clock.RealTime
                : clock.TimeScale > 0 ? (r.ResumeAt - clock.Time) / clock.TimeScale : double.PositiveInfinity;
            soonest = Math.Min(soonest, Math.Max(0, left));
        }
        return soonest;
    }

    internal void ResumeAll()
    {
        var clock = _world.Clock;
        _resuming.Clear();
        _resuming.AddRange(_routines);
        foreach (var r in _resuming)
        {
            if (r.IsFinished || r.WaitFrame >= clock.FrameCount) continue;
            bool due = r.Waiting == null
                || (r.Waiting.Real ? clock.RealTime : clock.Time) >= r.ResumeAt - 1e-9;
            if (due) Step(r);
        }
        _resuming.Clear();
        _routines.RemoveAll(r => r.IsFinished);
    }

    private void Step(Routine r)
    {
        bool more = false;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e) when (!_world.RethrowErrors)
        {
            _world.LogFailure(r.Owner, "routine", e);
        }
        if (!more || r.IsFinished) { r.IsFinished = true; return; }
        var wait = r.Steps.Current;
        var clock = _world.Clock;
        r.Waiting = wait;
        r.WaitFrame = clock.FrameCount;
        r.ResumeAt = wait == null ? 0 : (wait.Real ? clock.RealTime : clock.Time) + wait.Seconds;
    }
}
