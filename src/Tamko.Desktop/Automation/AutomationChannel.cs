using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Automation;

/// <summary>
/// The <c>--script</c> channel: one command per line in, one JSON line out per command, answered before the next
/// is read, so another program can drive the game step by step. A command that cannot be carried out answers
/// <c>{"error": "..."}</c> and the game goes on. The protocol is written down in docs/automation.md.
/// </summary>
public sealed class AutomationChannel
{
    /// <summary>Frames a drag takes to move from its start to its end.</summary>
    public const int DragSteps = 8;

    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly GameSession _session;
    private readonly IAutomationHost _host;

    public AutomationChannel(GameSession session, IAutomationHost host)
    {
        _session = session;
        _host = host;
    }

    private World World => _session.World;

    /// <summary>Set by <c>quit</c>; the host ends the game after answering.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Answers commands until the input ends or <c>quit</c>.</summary>
    public void Run(TextReader input, TextWriter output)
    {
        while (!QuitRequested && !World.QuitRequested && input.ReadLine() is { } line)
        {
            if (line.Trim().Length == 0) continue;
            output.WriteLine(Execute(line));
            output.Flush();
        }
    }

    /// <summary>Carries out one command line and returns its answer.</summary>
    public string Execute(string line)
    {
        var text = line.Trim();
        int space = text.IndexOf(' ');
        var command = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        try
        {
            return command switch
            {
                "frames" => Frames(rest),
                "wait" => Wait(rest),
                "load" => Load(rest),
                "tap" => Tap(rest),
                "drag" => Drag(rest, releaseWithLastMove: false),
                "quickdrag" => Drag(rest, releaseWithLastMove: true),
                "key" => Key(rest),
                "dump" => Dump(rest),
                "prefs" => Prefs(),
                "scene" => Scene(),
                "screenshot" => Screenshot(rest),
                "quit" => Quit(),
                _ => Error($"unknown command \"{command}\" (frames, wait, load, tap, drag, quickdrag, key, dump, prefs, scene, screenshot, quit)"),
            };
        }
        catch (CommandException e)
        {
            return Error(e.Message);
        }
    }

    private sealed class CommandException(string message) : Exception(message);

    private static string Ok() => Json(w =>
    {
        w.WriteStartObject();
        w.WriteBoolean("ok", true);
        w.WriteEndObject();
    });

    private static string Error(string message) => Json(w =>
    {
        w.WriteStartObject();
        w.WriteString("error", message);
        w.WriteEndObject();
    });

    private static string Json(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, JsonOptions)) write(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private string Frames(string arg)
    {
        if (!int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new CommandException($"frames needs a whole number of at least 1, not \"{arg}\"");
        for (int i = 0; i < n && !World.QuitRequested; i++) _host.AdvanceFrame();
        return Ok();
    }

    private string Wait(string arg)
    {
        if (!double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds >= 0) || double.IsInfinity(seconds))
            throw new CommandException($"wait needs a number of seconds, not \"{arg}\"");
        // Real time, so a paused game (time scale 0) still gets through the wait.
        double until = World.Clock.RealTime + seconds - 1e-9;
        do _host.AdvanceFrame();
        while (World.Clock.RealTime < until && !World.QuitRequested);
        return Ok();
    }

    private string Load(string arg)
    {
        if (arg.Length == 0) throw new CommandException("load needs a scene name or build index");
        var catalog = World.Scenes.Catalog;
        if (int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            if (index >= catalog.Count) throw new CommandException($"no scene {index}: the build list has scenes 0 to {catalog.Count - 1}");
            World.Scenes.Load(index);
        }
        else
        {
            if (catalog.IndexOf(arg) < 0) throw new CommandException($"no scene named \"{arg}\" in the build list");
            World.Scenes.Load(arg);
        }
        int loadsBefore = World.Scenes.LoadCount;
        _host.AdvanceFrame();
        if (World.Scenes.LoadCount == loadsBefore)
            throw new CommandException($"scene \"{arg}\" did not load: {World.Log.Lines.LastOrDefault()}");
        return Ok();
    }

    private string Tap(string arg)
    {
        var point = CentreOf(Resolve(arg));
        World.Pointer.Press(point);
        World.Pointer.Release(point);
        _host.AdvanceFrame();
        return Ok();
    }

    /// <summary>
    /// A drag in <see cref="DragSteps"/> moves; the release comes a frame after the last move, or with
    /// <paramref name="releaseWithLastMove"/> in the same frame, as a quick hand on a mouse or touchpad sends them.
    /// </summary>
    private string Drag(string arg, bool releaseWithLastMove)
    {
        var (from, to) = SplitDrag(arg);
        var start = CentreOf(from);
        var end = CentreOf(to);
        World.Pointer.Press(start);
        _host.AdvanceFrame();
        for (int i = 1; i <= DragSteps; i++)
        {
            World.Pointer.Move(Vector2.Lerp(start, end, i / (float)DragSteps));
            if (i < DragSteps || !releaseWithLastMove) _host.AdvanceFrame();
        }
        World.Pointer.Release(end);
        _host.AdvanceFrame();
        return Ok();
    }

    /// <summary>Splits "A to B" at the " to " that leaves two objects that exist (names may contain " to " too).</summary>
    private (SceneObject From, SceneObject To) SplitDrag(string arg)
    {
        const string separator = " to ";
        for (int at = arg.IndexOf(separator, StringComparison.Ordinal); at >= 0; at = arg.IndexOf(separator, at + 1, StringComparison.Ordinal))
        {
            var from = Find(arg[..at].Trim());
            var to = Find(arg[(at + separator.Length)..].Trim());
            if (from != null && to != null) return (from, to);
        }
        if (!arg.Contains(separator, StringComparison.Ordinal)) throw new CommandException("a drag needs \"TARGET to TARGET\"");
        int first = arg.IndexOf(separator, StringComparison.Ordinal);
        var a = arg[..first].Trim();
        throw new CommandException(Find(a) == null ? $"no object \"{a}\"" : $"no object \"{arg[(first + separator.Length)..].Trim()}\"");
    }

    private string Key(string arg)
    {
        if (!Input.KeyInput.IsKnown(arg))
            throw new CommandException($"no key named \"{arg}\" (known: {string.Join(", ", Input.KeyInput.Names)})");
        _session.Keys.Press(arg);
        _host.AdvanceFrame();
        return Ok();
    }

    private string Dump(string arg)
    {
        IEnumerable<SceneObject> objects = arg.Length == 0 ? World.AllObjects().Where(o => !o.IsDestroyed) : Resolve(arg).SelfAndDescendants();
        var list = objects.ToList();
        return Json(w => ObjectDump.Write(w, World, list));
    }

    private string Prefs() => Json(w =>
    {
        w.WriteStartObject();
        foreach (var (key, value) in World.Preferences.Snapshot())
        {
            switch (value)
            {
                case int i: w.WriteNumber(key, i); break;
                case float f: w.WriteNumber(key, f); break;
                case string s: w.WriteString(key, s); break;
                default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }
        w.WriteEndObject();
    });

    private string Scene() => Json(w =>
    {
        w.WriteStartObject();
        w.WriteString("name", World.Scenes.CurrentName);
        w.WriteNumber("index", World.Scenes.CurrentIndex);
        w.WriteNumber("count", World.Scenes.Count);
        w.WriteEndObject();
    });

    private string Screenshot(string arg)
    {
        if (arg.Length == 0) throw new CommandException("screenshot needs a file path");
        var problem = _host.SaveScreenshot(Path.GetFullPath(arg));
        if (problem != null) throw new CommandException(problem);
        return Ok();
    }

    private string Quit()
    {
        QuitRequested = true;
        World.Quit();
        return Ok();
    }

    // ---- targets ----

    /// <summary>A target: "#id" from a dump, or a path of names from the scene root.</summary>
    private SceneObject? Find(string target)
    {
        if (target.StartsWith('#'))
        {
            if (!int.TryParse(target.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
            return World.AllObjects().FirstOrDefault(o => o.Id == id && !o.IsDestroyed);
        }
        return World.FindPath(target);
    }

    private SceneObject Resolve(string target)
    {
        if (target.Length == 0) throw new CommandException("a target is needed: #id or a path such as Canvas/Panel/Button");
        return Find(target) ?? throw new CommandException($"no object \"{target}\" in scene \"{World.Scenes.CurrentName}\"");
    }

    private Vector2 CentreOf(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) throw new CommandException($"\"{obj.Path}\" is not active");
        if (obj.Rect == null) throw new CommandException($"\"{obj.Path}\" has no screen rectangle");
        var (min, max) = obj.Rect.LocalBounds();
        var centre = obj.TransformPoint(new Vector3((min + max) / 2f, 0));
        return World.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }
}
