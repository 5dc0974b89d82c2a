using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Tamko.Platform.Audio;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Core;

/// <summary>
/// Everything a running game has: the objects of the current scene and the ones that survive scene loads,
/// and the services that behaviours reach (clock, random source, preferences, log, scenes, device, audio,
/// speech, physics, pointer, keyboard focus). One frame (<see cref="Step"/>) runs, in this order:
/// <list type="number">
/// <item>advance the clock;</item>
/// <item>start the behaviours waiting to start (and those that those starts create);</item>
/// <item>physics contacts;</item>
/// <item>pointer events, then keys, queued since the last frame, and the keyboard focus;</item>
/// <item>the frame step of every enabled behaviour on an active object, in hierarchy order;</item>
/// <item>resume routines;</item>
/// <item>audio scheduling;</item>
/// <item>end of frame: destroy what was destroyed, load a requested scene, start what is waiting to start (the new
/// scene's objects, what this frame switched on), lay out widgets, save changed preferences.</item>
/// </list>
/// So the host draws a frame only after everything it shows has started: a new scene or a question just shown
/// is never drawn as it was before its start step set it up.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    // Room for the frame steps of a busy scene from the start, so that a level bringing its pieces in does not grow it.
    private readonly List<Behaviour> _frameSteps = new(512);

    /// <summary>Counts behaviours switched on or off and started: with the hierarchy's version, what the frame steps and layouts kept are of.</summary>
    private int _behaviourChanges;
    private int _frameStepsHierarchy = -1, _frameStepsChanges = -1;

    /// <summary>A version of what decides which behaviours run frame steps and layouts: it changes whenever any of that does.</summary>
    internal (int Hierarchy, int Changes) StepsVersion => (SceneObject.HierarchyVersion, _behaviourChanges);

    private readonly LayoutPass _layouts = new();
    private static readonly ConcurrentDictionary<Type, bool> s_hasFrameStep = new();
    private bool _building;

    public World(WorldOptions options)
    {
        Log = options.Log ?? GameLog.Silent();
        Preferences = options.Preferences ?? new PreferenceStore(null, Log);
        Profiles = options.Profiles;
        LocalClock = options.LocalClock ?? (() => DateTime.Now);
        Random = options.Random ?? new RandomSource(options.Seed ?? Environment.TickCount);
        Device = options.Device ?? new TestDevice(log: Log);
        Screen = options.Screen;
        RethrowErrors = options.RethrowErrors;
        Clock = new FrameClock();
        // The stand-in output stamps each start with this world's real time, so tests can check when a sound began.
        AudioOutput = options.AudioOutput ?? new RecordingAudioOutput(() => Clock.RealTime);
        Routines = new RoutineRunner(this);
        Scenes = new SceneLoader(this, options.Scenes ?? new SceneCatalog());
        Physics = new PhysicsWorld(this);
        Pointer = new PointerSystem(this);
        Keys = new KeyboardSystem(this);
        Focus = new FocusSystem(this);
        Audio = new AudioSystem(this);
        Speech = new SpeechSystem(options.Speech);
    }

    /// <summary>How long the player has left the game alone; decorations slow down and rest after a while.</summary>
    public IdleWatch Idle { get; } = new();

    public FrameClock Clock { get; }
    public RandomSource Random { get; }
    public PreferenceStore Preferences { get; private set; }

    /// <summary>The children who play on this computer, each with a preference file; null with one preference file.</summary>
    public ProfileBook? Profiles { get; }

    /// <summary>The local date and time, for what is dated by the calendar (a day's play).</summary>
    public Func<DateTime> LocalClock { get; set; }
    public GameLog Log { get; }
    public IDeviceServices Device { get; }
    public IAudioOutput AudioOutput { get; }
    public RoutineRunner Routines { get; }
    public SceneLoader Scenes { get; }
    public PhysicsWorld Physics { get; }
    public PointerSystem Pointer { get; }
    public KeyboardSystem Keys { get; }
    public FocusSystem Focus { get; }
    public AudioSystem Audio { get; }
    public SpeechSystem Speech { get; }

    /// <summary>The window's size in pixels; the canvas is scaled into it.</summary>
    public ScreenInfo Screen { get; set; }

    /// <summary>Tests set this so a failing hook fails the test; the game logs the failure and goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Set by the game (or a test) to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Plays on another preference file from now on (another child was chosen). What the current store holds
    /// unsaved is saved first; the files beside it it could not write yet go on being tried by the new one.
    /// </summary>
    public void UsePreferences(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (Preferences.IsDirty) Preferences.Save();
        preferences.TakeUnsavedBesideFrom(Preferences);
        Preferences = preferences;
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    // ---- creating and destroying ----

    /// <summary>
    /// Creates an empty object: a root of the current scene, a child of one of its objects, or a child of a
    /// template (a parent that belongs to no world), in which case it stays part of the template.
    /// </summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) parent.AddChild(obj);
        else Adopt(obj);
        return obj;
    }

    /// <summary>
    /// Creates a copy of a template tree with every behaviour and its field values. The copy keeps the template's
    /// local position, rotation and scale, under <paramref name="parent"/> or as a root of the current scene.
    /// </summary>
    public SceneObject CreateFrom(SceneObject template, SceneObject? parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        if (parent != null) copy.SetParent(parent);
        else Adopt(copy);
        return copy;
    }

    /// <summary>Destroys an object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Parent != null) obj.SetParent(null, keepWorldPosition: true);
        obj.Survives = true;
    }

    // ---- finding ----

    /// <summary>The first object with this name in the world, depth first over the roots.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        // A plain walk, with no iterator per object: the renderer looks up the main camera every frame.
        for (int i = 0; i < _roots.Count; i++)
            if (FindIn(_roots[i], name, includeInactive) is { } found) return found;
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, bool includeInactive)
    {
        if (obj.Name == name && !obj.IsDestroyed && (includeInactive || obj.ActiveInHierarchy)) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (FindIn(children[i], name, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Finds an object by a path of names from a root ("Canvas/Panel/Button").</summary>
    public SceneObject? FindPath(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in _roots)
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            var found = parts.Length == 1 ? root : root.FindPath(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
            foreach (var o in root.SelfAndDescendants())
                yield return o;
    }

    public T? FindBehaviour<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in AllObjects())
            if (includeInactive || o.ActiveInHierarchy)
            {
                var b = o.Get<T>();
                if (b != null) return b;
            }
        return null;
    }

    /// <summary>The camera named "Main Camera", if the scene has one.</summary>
    /// <summary>The camera of the active object named "Main Camera", if there is one; looked up again only after a hierarchy changed.</summary>
    public Camera? MainCamera
    {
        get
        {
            int version = SceneObject.HierarchyVersion;
            if (version != _mainCameraVersion)
            {
                _mainCamera = Find("Main Camera")?.Get<Camera>();
                _mainCameraVersion = version;
            }
            return _mainCamera;
        }
    }

    private Camera? _mainCamera;
    private int _mainCameraVersion = -1;

    // ---- the frame ----

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        Clock.Advance(realSeconds);
        RunPendingStarts();
        Physics.DetectContacts();
        Idle.Begin(Clock.RealTime, Pointer.Queued > 0 || Keys.Queued > 0 || Device.Links.Waiting);
        Pointer.Dispatch();
        Keys.Dispatch();
        Device.Links.Deliver(Clock.RealTime);
        RunPendingStarts();
        // The snapshot keeps the step safe against behaviours that create, move or destroy objects. It is made
        // again only after something changed that decides what is in it (an object's activity, parent, place or
        // life, a behaviour added, removed, switched or started): a long map's thousands of objects are not
        // walked every frame to find the few dozen with a frame step.
        int hierarchy = SceneObject.HierarchyVersion;
        if (hierarchy != _frameStepsHierarchy || _behaviourChanges != _frameStepsChanges)
        {
            _frameSteps.Clear();
            for (int i = 0; i < _roots.Count; i++) Collect(_roots[i], _frameSteps);
            _frameStepsHierarchy = hierarchy;
            _frameStepsChanges = _behaviourChanges;
        }
        foreach (var b in _frameSteps)
            if (b.IsActiveAndEnabled && b.Started) StepFrame(b);
        Routines.ResumeAll();
        Audio.Update();
        Idle.End();
        EndOfFrame();
    }

    // Walked from the roots down, an object is reached only through active parents: its own flag decides.
    private static void Collect(SceneObject obj, List<Behaviour> list)
    {
        if (!obj.ActiveSelf) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Enabled && b.Started && (b.StepsFrames ??= HasFrameStep(b.GetType()))) list.Add(b);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], list);
    }

    private static bool HasFrameStep(Type t) => s_hasFrameStep.GetOrAdd(t, type =>
    {
        var m = type.GetMethod(nameof(Behaviour.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Behaviour);
    });

    private void RunPendingStarts()
    {
        for (int guard = 0; _pendingStart.Count > 0 && guard < 1000; guard++)
        {
            var batch = RentBehaviours();
            batch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in batch) b.AwaitingStart = false;
            foreach (var b in batch)
            {
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                _behaviourChanges++;
                RunHook(b, Hook.Start);
            }
            GiveBack(batch);
        }
    }

    /// <summary>Applies destructions and scene loads, runs the starts they leave waiting, lays out widgets and saves changed preferences.</summary>
    internal void EndOfFrame()
    {
        ApplyDestroys();
        Scenes.ApplyPendingLoad();
        SettleForDrawing();
        Preferences.SaveWhenDue();
    }

    /// <summary>
    /// Brings the world to the state a frame shows: what was destroyed goes, behaviours waiting to start start
    /// (and what they destroy goes too), and layouts place their children. Every frame ends with it; a host that
    /// loads a scene outside a frame (<see cref="SceneLoader.LoadNow"/>) calls it before drawing that scene.
    /// </summary>
    public void SettleForDrawing()
    {
        ApplyDestroys();
        RunPendingStarts();
        ApplyDestroys();
        _layouts.Apply(this);
    }

    internal void ApplyDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = obj.SelfAndDescendants().ToList();
        foreach (var o in all)
            foreach (var b in o.Behaviours.ToArray())
                if (b.Live) { b.Live = false; Guard(b, "switch-off", b.OnDisabled); }
        foreach (var o in all)
        {
            Routines.StopOnObject(o);
            o.IsDestroyed = true;
            foreach (var b in o.Behaviours.ToArray())
                if (b.CreatedRun && !b.DestroyedRun) { b.DestroyedRun = true; Guard(b, "destroy", b.OnDestroyed); }
        }
        if (obj.Parent != null) obj.SetParent(null);
        _roots.Remove(obj);
        Physics.Forget(all);
    }

    // ---- hooks ----

    internal void Adopt(SceneObject obj)
    {
        foreach (var o in obj.SelfAndDescendants()) o.World = this;
        if (obj.Parent == null && !_roots.Contains(obj)) _roots.Add(obj);
        if (!_building) RefreshTree(obj);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void BehaviourAdded(Behaviour b)
    {
        if (!_building) Refresh(b);
    }

    internal void BehaviourRemoving(Behaviour b)
    {
        if (b.Live) { b.Live = false; Guard(b, "switch-off", b.OnDisabled); }
        Routines.StopOwnedBy(b);
        if (b.CreatedRun && !b.DestroyedRun) { b.DestroyedRun = true; Guard(b, "destroy", b.OnDestroyed); }
        if (b.AwaitingStart)
        {
            b.AwaitingStart = false;
            _pendingStart.Remove(b);
        }
    }

    internal void HierarchyActivityChanged(SceneObject obj)
    {
        if (_building || obj.World != this) return;
        if (!obj.ActiveInHierarchy)
        {
            var tree = RentObjects();
            AddTree(obj, tree);
            foreach (var o in tree) Routines.StopOnObject(o);
            GiveBack(tree);
        }
        RefreshTree(obj);
    }

    private void RefreshTree(SceneObject obj)
    {
        // Hooks may switch objects on and off, and so come back here: every call takes snapshots of its own.
        var tree = RentObjects();
        AddTree(obj, tree);
        var behaviours = RentBehaviours();
        foreach (var o in tree)
        {
            behaviours.Clear();
            behaviours.AddRange(o.Behaviours);
            foreach (var b in behaviours) Refresh(b);
        }
        GiveBack(behaviours);
        GiveBack(tree);
    }

    /// <summary>The object and everything below it, parents before their children, as <see cref="SceneObject.SelfAndDescendants"/> has them.</summary>
    private static void AddTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(children[i], into);
    }

    // Snapshot lists for switching objects on and off and for starting behaviours, kept for the next time, so that
    // switching a ring or a hint on and off every moment allocates nothing once there are enough of them.
    private readonly Stack<List<SceneObject>> _objectLists = new();
    private readonly Stack<List<Behaviour>> _behaviourLists = new();

    private List<SceneObject> RentObjects() => _objectLists.TryPop(out var list) ? list : new List<SceneObject>();
    private List<Behaviour> RentBehaviours() => _behaviourLists.TryPop(out var list) ? list : new List<Behaviour>();

    private void GiveBack(List<SceneObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }

    private void GiveBack(List<Behaviour> list)
    {
        list.Clear();
        _behaviourLists.Push(list);
    }

    /// <summary>Brings a behaviour's hooks in line with its enabled flag and its object's activity.</summary>
    internal void Refresh(Behaviour b)
    {
        _behaviourChanges++;
        var owner = b.Owner;
        if (owner == null || owner.World != this || owner.IsDestroyed || _building) return;
        if (owner.ActiveInHierarchy && !b.CreatedRun)
        {
            b.CreatedRun = true;
            RunHook(b, Hook.Create);
        }
        bool live = b.IsActiveAndEnabled;
        if (live && !b.Live)
        {
            b.Live = true;
            RunHook(b, Hook.SwitchOn);
            if (!b.Started && !b.AwaitingStart)
            {
                b.AwaitingStart = true;
                _pendingStart.Add(b);
            }
        }
        else if (!live && b.Live)
        {
            b.Live = false;
            RunHook(b, Hook.SwitchOff);
        }
    }

    /// <summary>Runs a hook; a failure is logged with the behaviour's name instead of ending the game.</summary>
    internal void Guard(Behaviour b, string hook, Action act)
    {
        try
        {
            act();
        }
        catch (Exception e) when (!RethrowErrors)
        {
            LogFailure(b, hook, e);
        }
    }

    /// <summary>A behaviour's frame step, guarded as <see cref="Guard"/> does, with no delegate made for it each frame.</summary>
    private void StepFrame(Behaviour b)
    {
        try
        {
            b.OnFrame();
        }
        catch (Exception e) when (!RethrowErrors)
        {
            LogFailure(b, "frame step", e);
        }
    }

    private enum Hook { Create, SwitchOn, SwitchOff, Start }

    /// <summary>A lifecycle hook, guarded as <see cref="Guard"/> does, with no delegate made for it.</summary>
    private void RunHook(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: b.OnCreated(); break;
                case Hook.SwitchOn: b.OnEnabled(); break;
                case Hook.SwitchOff: b.OnDisabled(); break;
                case Hook.Start: b.OnStarted(); break;
            }
        }
        catch (Exception e) when (!RethrowErrors)
        {
            LogFailure(b, hook switch { Hook.Create => "create", Hook.SwitchOn => "switch-on", Hook.SwitchOff => "switch-off", _ => "start" }, e);
        }
    }

    internal void LogFailure(Behaviour b, string hook, Exception e)
        => Log.Error($"{b.GetType().Name} on \"{b.Owner?.Name}\" failed in its {hook}: {e.Message}");

    // ---- scene building, used by the scene loader ----

    internal List<SceneObject> BuildDetached(string scene, Action<World> build)
    {
        var before = new HashSet<SceneObject>(_roots);
        _building = true;
        try
        {
            build(this);
            // Every behaviour that relies on limits of the scene data is asked, so no builder can forget one.
            SceneChecks.ThrowFirst(scene, _roots.Where(r => !before.Contains(r)));
        }
        catch
        {
            DiscardBuilt(_roots.Where(r => !before.Contains(r)).ToList());
            throw;
        }
        finally
        {
            _building = false;
        }
        return _roots.Where(r => !before.Contains(r)).ToList();
    }

    internal void DiscardBuilt(List<SceneObject> built)
    {
        foreach (var r in built)
        {
            foreach (var o in r.SelfAndDescendants()) { o.IsDestroyed = true; o.World = null; }
            _roots.Remove(r);
        }
    }

    internal void DestroySceneObjects(IEnumerable<SceneObject> keep)
    {
        var keepSet = new HashSet<SceneObject>(keep);
        foreach (var r in _roots.ToArray())
            if (!r.Survives && !keepSet.Contains(r)) DestroyNow(r);
    }

    internal void ActivateBuilt(List<SceneObject> built)
    {
        foreach (var r in built) RefreshTree(r);
    }

    /// <summary>Maps a point from screen pixels (y down) to canvas pixels (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Screen.ToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Screen.ToScreen(canvas);
}
