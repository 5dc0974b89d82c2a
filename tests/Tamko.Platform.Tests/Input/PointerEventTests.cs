/*
 * Checks which object receives a pointer event, and in what order press, release, click, drag and
 * drop arrive. Tests build boxes on a canvas, wrap them in Handled to attach a PointerRecorder,
 * and run a frame before touching anything. Input then comes either from W.Pointer directly, for
 * control over single frames, or from the runner's Tap and Drag. The recorders share _log, so it
 * holds the order of events across objects.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Tests.Ui;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

public sealed class PointerEventTests
{
    private readonly List<string> _log = new();
    private readonly HeadlessRunner _run = Worlds.Run();
    private World W => _run.World;

    /// <summary>
    /// The method hides the Canvas type by its own name, so the type has to be qualified here.
    /// </summary>
    private SceneObject Canvas() => Platform.Ui.Canvas.CreateIn(W);

    /// <summary>
    /// Returns the object it was given, so a box can be created and recorded in one expression.
    /// </summary>
    private SceneObject Handled(SceneObject obj)
    {
        obj.Add(new PointerRecorder(_log));
        return obj;
    }

    [Theory]
    [InlineData(200, 200, "Inner")]
    [InlineData(50, 50, "Back")]
    [InlineData(600, 600, "Front")]
    [InlineData(900, 900, null)]
    public void The_topmost_target_under_the_pointer_gets_the_press(float x, float y, string? expected)
    {
        var canvas = Canvas();
        // Back spans 0 to 800 both ways, and its children are placed from its lower left corner.
        // At (600, 600) Corner and Front overlap; Front wins because it comes after Back and
        // Back's whole subtree. At (900, 900) there is nothing.
        var back = Handled(Box(canvas, "Back", 400, 400, 800, 800));
        Handled(Box(back, "Inner", 200, 200, 200, 200));
        Handled(Box(back, "Corner", 600, 600, 100, 100));
        Handled(Box(canvas, "Front", 600, 600, 200, 200));
        _run.Frames();

        W.Pointer.Press(Screen(W, x, y));
        _run.Frames();

        Assert.Equal(expected == null ? [] : [$"{expected} press"], _log);
        Assert.Equal(expected, W.Pointer.HitTest(Screen(W, x, y))?.Name);
    }

    [Fact]
    public void Events_go_up_to_the_nearest_parent_with_a_handler()
    {
        var canvas = Canvas();
        var outer = Handled(Box(canvas, "Outer", 500, 500, 600, 600));
        var middle = Handled(Box(outer, "Middle", 300, 300, 400, 400));
        var leaf = Box(middle, "Leaf", 200, 200, 100, 100);
        _run.Frames();

        _run.Tap(leaf);

        Assert.Equal(["Middle press", "Middle release", "Middle click"], _log);
        // The event was handled by Middle but still names Leaf as the object that was hit.
        Assert.Same(leaf, middle.Get<PointerRecorder>()!.Events[0].Hit);
    }

    [Theory]
    [InlineData(true, "Veil")]
    [InlineData(false, "Back")]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_its_whole_subtree(bool blocks, string expected)
    {
        var canvas = Canvas();
        var back = Handled(Box(canvas, "Back", 500, 500, 400, 400));
        var veil = Handled(Box(canvas, "Veil", 500, 500, 1000, 1000));
        veil.Add(new CanvasGroup { BlocksPointer = blocks });
        // A second box under the same point, also named Veil. If the group freed just its own
        // object, this child would take the tap and the log would still say Veil.
        Handled(Box(veil, "Veil", 500, 500, 100, 100));
        _run.Frames();

        _run.Tap(back);

        Assert.Equal([$"{expected} press", $"{expected} release", $"{expected} click"], _log);
    }

    [Fact]
    public void A_press_and_release_queued_in_one_frame_still_make_a_click()
    {
        var canvas = Canvas();
        var target = Handled(Box(canvas, "Target", 500, 500, 200, 200));
        _run.Frames();

        W.Pointer.Press(_run.ScreenCentre(target));
        W.Pointer.Release(_run.ScreenCentre(target));
        // Press and Release only queue their input; handlers run with the next frame.
        Assert.Empty(_log);
        _run.Frames();

        Assert.Equal(["Target press", "Target release", "Target click"], _log);
    }

    /// <summary>
    /// A move of 5 still counts as a click, while 40 starts a drag and rules the click out. The
    /// pointer stays over Target in both cases, as the box reaches 100 to each side, so Target also
    /// receives its own drop.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "Target press", "Target release", "Target click" })]
    [InlineData(40, new[] { "Target press", "Target drag begin", "Target drag move", "Target release", "Target drop", "Target drag end" })]
    public void A_click_needs_the_pointer_to_come_up_without_dragging(float move, string[] expected)
    {
        var canvas = Canvas();
        Handled(Box(canvas, "Target", 500, 500, 200, 200));
        _run.Frames();

        W.Pointer.Press(Screen(W, 500, 500));
        _run.Frames();
        W.Pointer.Move(Screen(W, 500 + move, 500));
        _run.Frames();
        W.Pointer.Release(Screen(W, 500 + move, 500));
        _run.Frames();

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void A_drag_goes_to_the_dragged_object_and_the_drop_to_the_object_under_the_pointer_before_the_drag_ends()
    {
        var canvas = Canvas();
        var piece = Handled(Box(canvas, "Piece", 300, 300, 100, 100));
        var slot = Handled(Box(canvas, "Slot", 800, 300, 100, 100));
        _run.Frames();

        _run.Drag(piece, slot, steps: 4);

        Assert.Equal(
            ["Piece press", "Piece drag begin", "Piece drag move", "Piece drag move", "Piece drag move", "Piece drag move",
             "Piece release", "Slot drop", "Piece drag end"],
            _log);
        // Single also shows that the slot received nothing but the drop.
        var drop = slot.Get<PointerRecorder>()!.Events.Single();
        Assert.Same(piece, drop.Dragged);
        Assert.Same(slot, drop.Hit);
        // Event 0 is the press, 1 the drag begin and 2 to 5 the four moves. Together the begin and
        // the moves cover the full 500 from x 300 to 800, so the distance travelled before the
        // drag was recognised is not lost.
        var moves = piece.Get<PointerRecorder>()!.Events.Skip(2).Take(4).Sum(e => e.CanvasDelta.X);
        var begin = piece.Get<PointerRecorder>()!.Events[1].CanvasDelta.X;
        Assert.Equal(500f, begin + moves, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_ends_after_the_contact_its_last_move_made_even_when_the_release_comes_in_that_frame(bool releaseWithLastMove)
    {
        var canvas = Canvas();
        var piece = Box(canvas, "Piece", 300, 300, 100, 100);
        piece.Add(new BoxCollider { Size = new Vector3(100, 100, 1) });
        piece.Add(new Body());
        // Follows the pointer, so the last move brings the piece onto Place and causes the
        // contact.
        piece.Add(new DraggedBody(_log));
        Box(canvas, "Place", 800, 300, 100, 100).Add(new BoxCollider { Size = new Vector3(100, 100, 1) });
        _run.Frames();

        // With true, the release arrives in the same frame as the last move, and the contact must
        // still be reported before the drag ends.
        _run.Drag(piece, W.FindPath("Canvas/Place")!, steps: 4, releaseWithLastMove: releaseWithLastMove);
        _run.Frames();

        Assert.Equal(["contact Place", "drag end"], _log);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_runs_its_press_actions_only_while_interactable(bool interactable, int presses)
    {
        var canvas = Canvas();
        var obj = Box(canvas, "Button", 500, 500, 200, 100);
        // A list serves as the counter: the bound action adds an entry per press, and the entries
        // are counted at the end.
        var count = new List<int>();
        obj.Add(new Button { Interactable = interactable }).PressActions.Add(Binding.Call(count, c => c.Add(1)));
        _run.Frames();

        _run.Tap(obj);

        Assert.Equal(presses, count.Count);
    }
}
