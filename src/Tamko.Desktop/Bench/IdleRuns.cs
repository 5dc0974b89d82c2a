using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Bench;

/// <summary>
/// What a game left open costs: the cores the process keeps busy on a screen left alone (the main menu once its
/// decorations rest), while only something small moves (a level's countdown running), and with the window
/// hidden, each at the game's own pace. Each is measured as the game shows its frames (only what changed, where
/// the driver can show part of a frame) and again as played with the whole window copied to the screen every
/// frame, what a driver without that copy gives.
/// </summary>
public sealed class IdleRuns
{
    public const double IdleCoresBudget = 0.05;
    public const double SmallMotionCoresBudget = 0.2;

    /// <summary>The scene whose running countdown is the small thing moving: its bar runs down, nothing else moves.</summary>
    public const string SmallMotionScene = "Level1";

    /// <summary>How long a quiet screen's decorations take at most to end their round and rest, and the window with them.</summary>
    private const double RestingSeconds = 6.0;

    private readonly Func<World> _world;
    private readonly SceneRenderer _renderer;
    private readonly Action _frame;
    private readonly Action<bool> _uncapped;
    /// <summary>How long each is measured, after it has settled: less with <c>--quick</c>.</summary>
    private readonly double _measureSeconds;
    private readonly List<(string Name, double Cores, double Rate, double WholeCores, double WholeRate)> _rows = new();

    /// <param name="frame">One frame of the game's loop at its own pace, resting included.</param>
    /// <param name="uncapped">Turns the frame cap off (true) or gives the frame rate back to the game's own pace.</param>
    /// <param name="quick">Each measured over a shorter while (<c>--quick</c>).</param>
    public IdleRuns(Func<World> world, SceneRenderer renderer, Action frame, Action<bool> uncapped, bool quick)
    {
        _measureSeconds = quick ? 2.0 : 5.0;
        _uncapped = uncapped;
        _world = world;
        _renderer = renderer;
        _frame = frame;
    }

    /// <summary>Whether the idle and small-motion budgets were met (the hidden window's rate is the report's own budget).</summary>
    public bool AllMet => _rows.Count == 3 && _rows[0].Cores <= IdleCoresBudget && _rows[1].Cores <= SmallMotionCoresBudget;

    /// <summary>Runs the three, at the game's own pace.</summary>
    public void Measure()
    {
        _uncapped(false);
        // Left alone: the world quiet (no input for 10 s, which a long run has been already), then its decorations at rest.
        Row("the main menu, left alone for 10 s", GameScenes.MainMenu, Math.Max(0, IdleWatch.QuietSeconds - _world().Idle.SecondsQuiet) + RestingSeconds, hidden: false);
        Row("a countdown running (" + SmallMotionScene + ")", SmallMotionScene, 3.0, hidden: false);
        Row("a hidden window (the main menu)", GameScenes.MainMenu, 1.0, hidden: true);
        _uncapped(true);
    }

    private void Row(string name, string scene, double settle, bool hidden)
    {
        if (!_world().Scenes.LoadNow(scene)) return;
        _world().SettleForDrawing();
        if (hidden) Raylib.SetWindowState(ConfigFlags.HiddenWindow);
        Run(settle);
        double cores = Cores(out double rate);
        bool changesOnly = _renderer.ShowChangesOnly;
        _renderer.ShowChangesOnly = false;
        double whole = Cores(out double wholeRate);
        _renderer.ShowChangesOnly = changesOnly;
        if (hidden) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _rows.Add((name, cores, rate, whole, wholeRate));
    }

    private void Run(double seconds)
    {
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds) _frame();
    }

    /// <summary>The process's processor time over the time that passed while the loop ran, and its frames a second.</summary>
    private double Cores(out double framesPerSecond)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        while (wall.Elapsed.TotalSeconds < _measureSeconds)
        {
            _frame();
            frames++;
        }
        self.Refresh();
        framesPerSecond = frames / wall.Elapsed.TotalSeconds;
        return (self.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    public void Write(TextWriter w)
    {
        w.WriteLine("Left alone (cores over " + F(_measureSeconds, "0") + " s, all threads; as played: every frame copied to the window whole):");
        w.WriteLine();
        w.WriteLine("| screen | cores | frames a second | cores as played | frames a second as played |");
        w.WriteLine("| --- | --- | --- | --- | --- |");
        foreach (var r in _rows) w.WriteLine($"| {r.Name} | {F(r.Cores, "0.000")} | {F(r.Rate, "0.0")} | {F(r.WholeCores, "0.000")} | {F(r.WholeRate, "0.0")} |");
        w.WriteLine();
        if (_rows.Count < 3) return;
        w.WriteLine("| budget | met | figures |");
        w.WriteLine("| --- | --- | --- |");
        w.WriteLine($"| a screen left alone for 10 s: at most {F(IdleCoresBudget, "0.00")} cores | {Met(_rows[0].Cores <= IdleCoresBudget)} | {F(_rows[0].Cores, "0.000")} cores |");
        w.WriteLine($"| only something small moving: at most {F(SmallMotionCoresBudget, "0.0")} cores | {Met(_rows[1].Cores <= SmallMotionCoresBudget)} | {F(_rows[1].Cores, "0.000")} cores |");
        w.WriteLine();
    }

    private static string Met(bool met) => met ? "yes" : "**no**";

    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
