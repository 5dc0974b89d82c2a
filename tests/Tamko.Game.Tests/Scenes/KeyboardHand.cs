using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Plays with the arrow keys and Enter only, as a child without a mouse: walks the focus to a control (or, while
/// a piece is carried, to a place) by pressing the arrow that points most nearly at it (where nothing lies that
/// way, the arrow scrolls the map), then presses Enter. Fails when the arrows cannot get there.
/// </summary>
internal static class KeyboardHand
{
    private const int MaxSteps = 120;
    private static readonly Vector2 Middle = new(ScreenInfo.CanvasWidth / 2, ScreenInfo.CanvasHeight / 2);

    /// <summary>Every key pressed so far, for a test that plays them again elsewhere (in the window).</summary>
    public static List<string>? Record { get; set; }

    /// <summary>Presses a control with Enter, as a tap on it would.</summary>
    public static void Press(HeadlessRunner runner, SceneObject control)
    {
        WalkTo(runner, control);
        Key(runner, "enter");
    }

    /// <summary>Picks a piece up with Enter, walks to its place and puts it there with Enter.</summary>
    public static void Carry(HeadlessRunner runner, SceneObject piece, SceneObject place)
    {
        Press(runner, piece);
        Assert.Same(piece, runner.World.Focus.Carried);
        WalkTo(runner, place);
        Key(runner, "enter");
        Assert.Null(runner.World.Focus.Carried);
    }

    public static void Key(HeadlessRunner runner, string key)
    {
        Record?.Add(key);
        runner.Keys(key);
    }

    /// <summary>Moves the focus onto a target with the arrows; the first key only shows where the focus is.</summary>
    public static void WalkTo(HeadlessRunner runner, SceneObject target)
    {
        var focus = runner.World.Focus;
        if (!focus.Visible) Key(runner, "right");
        for (int step = 0; step < MaxSteps && focus.Current != target; step++)
        {
            var from = focus.Current;
            Assert.NotNull(from);
            var d = FocusSystem.CentreOf(target) - FocusSystem.CentreOf(from);
            // Out of sight, it is scrolled into view: up for what lies above the middle of the screen.
            var keys = !runner.World.Focus.IsReachable(target) ? new[] { Vertical(FocusSystem.CentreOf(target) - Middle) }
                : Math.Abs(d.X) >= Math.Abs(d.Y) ? new[] { Horizontal(d), Vertical(d) } : new[] { Vertical(d), Horizontal(d) };
            bool moved = false;
            foreach (var key in keys)
            {
                var scrolled = ScrollPositions(runner);
                Key(runner, key);
                moved = focus.Current != from || !scrolled.SequenceEqual(ScrollPositions(runner));
                if (moved) break;
            }
            Assert.True(moved, $"the arrows cannot get from \"{from!.Path}\" to \"{target.Path}\"");
        }
        Assert.Same(target, focus.Current);
    }

    private static List<float> ScrollPositions(HeadlessRunner runner)
        => runner.World.AllObjects().Select(o => o.Get<ScrollView>()).OfType<ScrollView>().Select(v => v.VerticalPosition).ToList();

    private static string Horizontal(Vector2 d) => d.X >= 0 ? "right" : "left";

    private static string Vertical(Vector2 d) => d.Y >= 0 ? "up" : "down";
}
