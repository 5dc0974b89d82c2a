using System.Numerics;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Services;

namespace Tamko.Platform.Headless;

/// <summary>
/// Runs a world without a window: frames of a fixed duration, pointer input at screen points or on objects.
/// Tests, benchmarks and the command line's headless mode drive the game through it.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(World world, double frameSeconds = 1.0 / 60.0)
    {
        World = world;
        FrameSeconds = frameSeconds;
    }

    /// <summary>A world with a seeded random source, a recording audio output, a test device and, if given, a voice.</summary>
    public static HeadlessRunner Create(SceneCatalog scenes, int seed = 1, string? preferencesPath = null,
        string language = "en", GameLog? log = null, bool rethrowErrors = true, ISpeechService? speech = null)
    {
        var theLog = log ?? GameLog.Silent();
        var world = new World(new WorldOptions
        {
            Scenes = scenes,
            Log = theLog,
            Preferences = new PreferenceStore(preferencesPath, theLog),
            Random = new RandomSource(seed),
            Device = new TestDevice(language, theLog),
            Speech = speech,
            RethrowErrors = rethrowErrors,
        });
        return new HeadlessRunner(world);
    }

    public World World { get; }
    public double FrameSeconds { get; set; }

    public TestDevice? Device => World.Device as TestDevice;
    public RecordingAudioOutput? Audio => World.AudioOutput as RecordingAudioOutput;

    /// <summary>Presses keys one after another, each a whole stroke in a frame of its own ("tab", "enter", "3"...).</summary>
    public HeadlessRunner Keys(params string[] keys)
    {
        foreach (var key in keys)
        {
            World.Keys.Press(key);
            Frames();
        }
        return this;
    }

    /// <summary>Types text as the keyboard writes it (a name's letters, in any script), then runs a frame.</summary>
    public HeadlessRunner Type(string text)
    {
        World.Keys.Type(text);
        return Frames();
    }

    /// <summary>Loads a scene at once, by name or build index.</summary>
    public HeadlessRunner Load(string nameOrIndex)
    {
        if (!World.Scenes.LoadNow(nameOrIndex))
            throw new InvalidOperationException($"scene \"{nameOrIndex}\" did not load: {World.Log.Lines.LastOrDefault()}");
        return this;
    }

    public HeadlessRunner Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(FrameSeconds);
        return this;
    }

    /// <summary>Runs frames until at least this many game seconds have passed.</summary>
    public HeadlessRunner Seconds(double seconds)
    {
        int n = Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9));
        return Frames(n);
    }

    /// <summary>The centre of an object's rectangle in screen pixels; fails for an inactive object or one without a rectangle.</summary>
    public Vector2 ScreenCentre(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"\"{obj.Path}\" is not active");
        if (obj.Rect == null) throw new InvalidOperationException($"\"{obj.Path}\" has no screen rectangle");
        var (min, max) = obj.Rect.LocalBounds();
        var centre = obj.TransformPoint(new Vector3((min + max) / 2f, 0));
        return World.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }

    public HeadlessRunner Tap(Vector2 screen)
    {
        World.Pointer.Press(screen);
        World.Pointer.Release(screen);
        return Frames();
    }

    public HeadlessRunner Tap(SceneObject obj) => Tap(ScreenCentre(obj));

    public HeadlessRunner Tap(string path) => Tap(Find(path));

    /// <summary>
    /// Presses at one point, moves to another over several frames, and releases there: a frame after the last
    /// move, or, with <paramref name="releaseWithLastMove"/>, in the same frame, as a quick hand on a mouse or a
    /// touchpad sends them.
    /// </summary>
    public HeadlessRunner Drag(Vector2 from, Vector2 to, int steps = 8, bool releaseWithLastMove = false)
    {
        World.Pointer.Press(from);
        Frames();
        for (int i = 1; i <= steps; i++)
        {
            World.Pointer.Move(Vector2.Lerp(from, to, i / (float)steps));
            if (i < steps || !releaseWithLastMove) Frames();
        }
        World.Pointer.Release(to);
        return Frames();
    }

    public HeadlessRunner Drag(SceneObject from, SceneObject to, int steps = 8, bool releaseWithLastMove = false)
        => Drag(ScreenCentre(from), ScreenCentre(to), steps, releaseWithLastMove);

    public SceneObject Find(string path)
        => World.FindPath(path) ?? World.Find(path, includeInactive: true)
           ?? throw new InvalidOperationException($"no object \"{path}\" in scene \"{World.Scenes.CurrentName}\"");
}
