using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamko.Desktop.CommandLine;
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

    /// <summary>The longest <c>wait</c>, in seconds.</summary>
    public const double LongestWait = 300;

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
        var reader = new ScriptReader(input);
        while (!QuitRequested && !World.QuitRequested && reader.Next() is { } line)
        {
            if (Answer(line) is not { } answer) continue;
            output.WriteLine(answer);
            output.Flush();
        }
    }

    /// <summary>The answer to one line of a script; null for a blank line, which is skipped.</summary>
    public string? Answer(ScriptLine line)
    {
        if (line.Text is not { } text)
            return Error($"the line is longer than {ScriptReader.MaxLineLength} characters; it was skipped");
        return text.Trim().Length == 0 ? null : Execute(text);
    }

    /// <summary>
    /// Carries out one command line and returns its answer. Whatever goes wrong, the answer is <c>{"error": ...}</c>
    /// and the game goes on: a tool driving the game never sees it end under a command.
    /// </summary>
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
                "type" => Type(text.Length > 5 ? text[5..] : ""),
                "dump" => Dump(rest),
                "prefs" => Prefs(),
                "scene" => Scene(),
                "screenshot" => Screenshot(rest),
                "quit" => Quit(),
                _ => Error($"unknown command {Shown.Quoted(command)} (frames, wait, load, tap, drag, quickdrag, key, type, dump, prefs, scene, screenshot, quit)"),
            };
        }
        catch (CommandException e)
        {
            return Error(e.Message);
        }
        catch (Exception e)
        {
            return Error($"{Shown.Quoted(command)} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private sealed class CommandException(string message) : Exception(message);

    private static string Ok() => Json(w =>
    {
        w.WriteStartObject();
        w.WriteBoolean("ok", true);
        w.WriteEndObject();
    });

    /// <summary>The message goes through UTF-8 and back, so a lone surrogate cannot make the answer itself fail.</summary>
    private static string Error(string message) => Json(w =>
    {
        w.WriteStartObject();
        w.WriteString("error", Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(message)));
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
        if (NumberText.WholeNumber(arg, 1, OptionParser.MostFrames, out var n) is { } problem)
            throw new CommandException($"frames needs a whole number from 1 to {OptionParser.MostFrames}: {problem}");
        for (int i = 0; i < n && !World.QuitRequested; i++) _host.AdvanceFrame();
        return Ok();
    }

    private string Wait(string arg)
    {
        if (NumberText.Seconds(arg, 0, LongestWait, out var seconds) is { } problem)
            throw new CommandException($"wait needs a number of seconds from 0 to {LongestWait}: {problem}");
        // Real time, so a paused game (time scale 0) still gets through the wait.
        double until = World.Clock.RealTime + seconds - 1e-9;
        do _host.AdvanceFrame();
        while (World.Clock.RealTime < until && !World.QuitRequested);
        return Ok();
    }

    private string Load(string arg)
    {
        if (arg.Length == 0) throw new CommandException("load needs a scene name or build index");
        if (GameSession.SceneProblem(World.Scenes.Catalog, arg, out var index) is { } problem) throw new CommandException(problem);
        World.Scenes.Load(index);
        int loadsBefore = World.Scenes.LoadCount;
        _host.AdvanceFrame();
        if (World.Scenes.LoadCount == loadsBefore)
            throw new CommandException($"scene {Shown.Quoted(arg)} did not load: {World.Log.Lines.LastOrDefault()}");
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

    /// <summary>
    /// Splits "A to B" at the " to " that leaves two objects that exist (names may contain " to " too). A target is
    /// never longer than the longest path in the scene, so only splits that leave two parts of a possible length
    /// are looked up: the work grows with the line's length, not with its square, however many " to " it holds.
    /// </summary>
    private (SceneObject From, SceneObject To) SplitDrag(string arg)
    {
        const string separator = " to ";
        int first = arg.IndexOf(separator, StringComparison.Ordinal);
        if (first < 0) throw new CommandException("a drag needs \"TARGET to TARGET\"");
        int longest = LongestTarget();
        for (int at = first; at >= 0; at = arg.IndexOf(separator, at + 1, StringComparison.Ordinal))
        {
            int fromEnd = at, toStart = at + separator.Length;
            while (fromEnd > 0 && char.IsWhiteSpace(arg[fromEnd - 1])) fromEnd--;
            while (toStart < arg.Length && char.IsWhiteSpace(arg[toStart])) toStart++;
            // Later splits only make the first part longer.
            if (fromEnd > longest) break;
            if (arg.Length - toStart > longest) continue;
            var from = Find(arg[..fromEnd]);
            var to = from == null ? null : Find(arg[toStart..]);
            if (from != null && to != null) return (from, to);
        }
        var a = arg[..first].Trim();
        throw new CommandException(Find(a) == null ? $"no object {Shown.Quoted(a)}" : $"no object {Shown.Quoted(arg[(first + separator.Length)..].Trim())}");
    }

    /// <summary>The length of the longest target that can name an object of the scene: a path, or an id.</summary>
    private int LongestTarget()
    {
        int longest = 1 + int.MaxValue.ToString(CultureInfo.InvariantCulture).Length;
        foreach (var obj in World.AllObjects()) longest = Math.Max(longest, obj.Path.Length);
        return longest;
    }

    private string Key(string arg)
    {
        if (!Input.KeyInput.IsKnown(arg))
            throw new CommandException($"no key named {Shown.Quoted(arg)} (known: {string.Join(", ", Input.KeyInput.Names)})");
        _session.Keys.Press(arg);
        _host.AdvanceFrame();
        return Ok();
    }

    /// <summary>The text after "type " as it is, spaces and all, as if typed on the keyboard; runs one frame.</summary>
    private string Type(string typed)
    {
        if (typed.Length == 0) throw new CommandException("nothing to type (type TEXT)");
        _session.Keys.Type(typed);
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
        if (ScreenshotFile.Check(arg) is { } bad) throw new CommandException(bad);
        var problem = _host.SaveScreenshot(arg);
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
        return Find(target) ?? throw new CommandException($"no object {Shown.Quoted(target)} in scene \"{World.Scenes.CurrentName}\"");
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
