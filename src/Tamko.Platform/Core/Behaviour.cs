using Tamko.Platform.Services;

namespace Tamko.Platform.Core;

/// <summary>
/// Logic attached to a scene object. The world calls the hooks in this order, always on the main loop:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time the object is active in the hierarchy (at once for an
/// active object, or when an inactive one is first switched on), whether or not the behaviour is enabled.</item>
/// <item><see cref="OnEnabled"/>: each time the behaviour becomes enabled while its object is active
/// (after <see cref="OnCreated"/> the first time).</item>
/// <item><see cref="OnStarted"/>: once, after it first became enabled and active and before its first
/// <see cref="OnFrame"/>: at the end of the frame that switched it on (or loaded its scene), so before that frame
/// is drawn; at the start of the next frame when it was switched on between frames.</item>
/// <item><see cref="OnFrame"/>: every frame while enabled and active.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being enabled and active (also before destruction).</item>
/// <item><see cref="OnDestroyed"/>: once, when its object is destroyed at the end of a frame, or it is removed.</item>
/// </list>
/// Pointer and contact events arrive through the handler interfaces in <c>Tamko.Platform.Input</c> and
/// <c>Tamko.Platform.Physics</c>, only while the behaviour is enabled and active.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    internal bool Live; // enabled and active, as last reported to the hooks
    internal bool Started;
    /// <summary>Whether it is in its world's list of behaviours waiting to start (so a scene of thousands is not searched for each one).</summary>
    internal bool AwaitingStart;
    /// <summary>Whether its kind has a frame step of its own, looked up once per behaviour (every frame walks them all).</summary>
    internal bool? StepsFrames;
    internal bool CreatedRun;
    internal bool DestroyedRun;

    /// <summary>The object the behaviour is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The world the behaviour lives in; only valid once its object is part of one.</summary>
    public World World => Owner.World ?? throw new InvalidOperationException($"{GetType().Name} on \"{Owner.Name}\" is not in a world");

    /// <summary>Switching a behaviour off stops its frame steps, not its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.World?.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Owner != null && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    // ---- conveniences through the world ----

    protected FrameClock Time => World.Clock;
    protected RandomSource Random => World.Random;
    protected PreferenceStore Prefs => World.Preferences;
    protected void Log(string line) => World.Log.Info(line);

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> steps) => World.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Routines.StopOwnedBy(this);

    /// <summary>Creates a copy of a template; see <see cref="World.CreateFrom"/>.</summary>
    protected SceneObject CreateFrom(SceneObject template, SceneObject? parent = null) => World.CreateFrom(template, parent);

    protected void Destroy(SceneObject obj) => World.Destroy(obj);

    /// <summary>A copy of this behaviour's field values, used when a template is copied.</summary>
    internal Behaviour CloneShallow()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.Owner = null!;
        copy.Live = false;
        copy.Started = false;
        copy.AwaitingStart = false;
        copy.CreatedRun = false;
        copy.DestroyedRun = false;
        return copy;
    }
}
