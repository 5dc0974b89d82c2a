using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Plays with the arrow keys and Enter only, as a child without a mouse: walks the focus to a control (or, while
/// a piece is carried, to a place) by pressing the arrow that points most nearly at it (what lies out of sight is
/// scrolled into view), then presses Enter. Fails when the arrows cannot get there. It notes every key it
/// presses, so a test can press the same keys in the window.
/// </summary>
internal sealed class KeyboardHand(HeadlessRunner runner)
{
    private const int MaxSteps = 120;
    private static readonly Vector2 Middle = new(ScreenInfo.CanvasWidth / 2, ScreenInfo.CanvasHeight / 2);

    /// <summary>Every key pressed so far, in order.</summary>
    public List<string> Pressed { get; } = new();

    private FocusSystem Focus => runner.World.Focus;

    /// <summary>Presses a control with Enter, as a tap on it would.</summary>
    public void Press(SceneObject control)
    {
        WalkTo(control);
        Key("enter");
    }

    /// <summary>Picks a piece up with Enter, walks to its place and puts it there with Enter.</summary>
    public void Carry(SceneObject piece, SceneObject place)
    {
        Press(piece);
        Assert.Same(piece, Focus.Carried);
        WalkTo(place);
        Key("enter");
        Assert.Null(Focus.Carried);
    }

    /// <summary>Lets time pass with no key pressed; noted in <see cref="Pressed"/> as "pause SECONDS".</summary>
    public void Pause(double seconds)
    {
        Pressed.Add(FormattableString.Invariant($"pause {seconds}"));
        runner.Seconds(seconds);
    }

    public void Key(string key)
    {
        Pressed.Add(key);
        runner.Keys(key);
    }

    /// <summary>
    /// Moves the focus onto a target with the arrows; the first key only shows where the focus is. Where the
    /// arrows go round in a circle (each step the nearest way, never onto the target), Tab goes on through the
    /// controls in reading order until it gets there, as a child who knows Tab would.
    /// </summary>
    public void WalkTo(SceneObject target)
    {
        if (!Focus.Visible) Key("right");
        var visited = new HashSet<SceneObject>();
        for (int step = 0; step < MaxSteps && Focus.Current != target; step++)
        {
            var from = Focus.Current;
            Assert.NotNull(from);
            if (!visited.Add(from) && Focus.IsReachable(target))
            {
                Key("tab");
                continue;
            }
            var d = FocusSystem.CentreOf(target) - FocusSystem.CentreOf(from);
            // Out of sight, it is scrolled into view: up for what lies above the middle of the screen. A place is
            // no control a tap reaches (a slot's picture may let the pointer through), and never scrolled to.
            var keys = Focus.Carried == null && !Focus.IsReachable(target) ? new[] { Vertical(FocusSystem.CentreOf(target) - Middle) }
                : Math.Abs(d.X) >= Math.Abs(d.Y) ? new[] { Horizontal(d), Vertical(d) } : new[] { Vertical(d), Horizontal(d) };
            bool moved = false;
            foreach (var key in keys)
            {
                var scrolled = ScrollPositions();
                Key(key);
                moved = Focus.Current != from || !scrolled.SequenceEqual(ScrollPositions());
                if (moved) break;
            }
            Assert.True(moved, $"the arrows cannot get from \"{from!.Path}\" to \"{target.Path}\"");
        }
        Assert.Same(target, Focus.Current);
    }

    private List<float> ScrollPositions()
        => runner.World.AllObjects().Select(o => o.Get<ScrollView>()).OfType<ScrollView>().Select(v => v.VerticalPosition).ToList();

    private static string Horizontal(Vector2 d) => d.X >= 0 ? "right" : "left";

    private static string Vertical(Vector2 d) => d.Y >= 0 ? "up" : "down";
}
