using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// Tap, then tap: two pieces, a drop place, a place with a collider and one behind a panel. A tap lifts a piece, a
/// tap on a place sends it gliding there and lets it go as a finger would, anything else puts it back.
/// </summary>
public sealed class TapLiftTests : PiecesAndPlaces
{
    private PieceLift Lift => W.Pointer.Lift;

    private void TapAt(float x, float y) => Run.Tap(Screen(W, x, y));

    /// <summary>
    /// A press, then a move of <paramref name="wobble"/> canvas pixels and the release, in one frame with the press,
    /// with the release, or each in a frame of its own, as real input comes: a few pixels make a tap, more a drag.
    /// </summary>
    [Theory]
    [InlineData(0f, "press, move, release together", true)]
    [InlineData(0f, "press; release", true)]
    [InlineData(8f, "press; move and release together", true)]
    [InlineData(12f, "press; move; release", true)]
    [InlineData(12f, "press, move, release together", true)]
    [InlineData(20f, "press; move and release together", false)]
    [InlineData(60f, "press; move; release", false)]
    [InlineData(60f, "press, move, release together", false)]
    public void A_press_let_go_within_a_few_pixels_lifts_the_piece_and_a_longer_one_drags_it(float wobble, string frames, bool lifts)
    {
        var at = Screen(W, 600, 200);
        var to = Screen(W, 600 + wobble, 200);
        W.Pointer.Press(at);
        if (!frames.StartsWith("press,", StringComparison.Ordinal)) Run.Frames();
        W.Pointer.Move(to);
        if (frames.EndsWith("; release", StringComparison.Ordinal)) Run.Frames();
        W.Pointer.Release(to);
        Run.Frames();

        if (lifts)
        {
            Assert.Same(ThePiece, Lift.Lifted);
            Assert.Empty(Journal);
            Assert.Equal(new Vector2(600, 200), FocusSystem.CentreOf(ThePiece));
        }
        else
        {
            Assert.Null(Lift.Lifted);
            Assert.Equal(["drag end"], Journal);
            Assert.Equal(new Vector2(600 + wobble, 200), FocusSystem.CentreOf(ThePiece));
        }
    }

    [Fact]
    public void A_lifted_piece_grows_glows_and_follows_no_pointer()
    {
        TapAt(600, 200);
        W.Pointer.Move(Screen(W, 900, 500));
        Run.Frames(3);

        Assert.Same(ThePiece, Lift.Lifted);
        Assert.Equal(new Vector2(600, 200), FocusSystem.CentreOf(ThePiece));
        var look = Lift.Look(ThePiece);
        Assert.Equal(PieceLift.Grow, look.Scale.X);
        // Grown about its middle: the middle stays where it is.
        var (min, max) = ThePiece.Rect!.LocalBounds();
        var middle = new Vector3((min + max) / 2, 0);
        Assert.Equal(middle, middle * look.Scale + look.Offset);
        Assert.Equal(PieceLift.GlowColour, ThePiece.Get<Outline>()!.Color);
        Assert.Equal(Pose.Identity, Lift.Look(TheOther));

        TapAt(600, 200);
        Assert.Null(Lift.Lifted);
        Assert.Null(ThePiece.Get<Outline>());
        Assert.Equal(Pose.Identity, Lift.Look(ThePiece));
    }

    [Fact]
    public void A_tap_on_a_place_sends_the_piece_gliding_there_and_lets_it_go_as_a_finger_would()
    {
        TapAt(600, 200);
        TapAt(1000 + 80, 700 - 80);

        Assert.Null(Lift.Lifted);
        Assert.Same(ThePiece, Lift.Gliding);
        Run.Frames(5);
        // On its way: drawn between where it lay and the place's middle, not yet let go.
        var drawnAt = ThePiece.TransformPoint(Lift.Look(ThePiece).Offset);
        Assert.InRange(drawnAt.X, 601f, 999f);
        Assert.InRange(drawnAt.Y, 201f, 699f);
        Assert.Empty(Journal);

        Run.Seconds(PieceLift.GlideSeconds);
        Assert.Null(Lift.Gliding);
        Assert.Equal(["contact Right Place", "drag end"], Journal);
        Assert.InRange(Vector2.Distance(new Vector2(1000, 700), FocusSystem.CentreOf(ThePiece)), 0f, 0.01f);
        Assert.Equal(Pose.Identity, Lift.Look(ThePiece));
    }

    [Fact]
    public void Both_taps_in_one_frame_lift_and_send_the_piece_each_where_it_happened()
    {
        W.Pointer.Press(Screen(W, 600, 200));
        W.Pointer.Release(Screen(W, 600, 200));
        W.Pointer.Move(Screen(W, 1000, 700));
        W.Pointer.Press(Screen(W, 1000, 700));
        W.Pointer.Release(Screen(W, 1000, 700));
        Run.Frames();
        Assert.Same(ThePiece, Lift.Gliding);

        Run.Seconds(PieceLift.GlideSeconds);
        Assert.Equal(["contact Right Place", "drag end"], Journal);
    }

    [Fact]
    public void A_place_that_takes_drops_gets_the_drop_and_a_press_meanwhile_lands_the_glide_first()
    {
        TapAt(600, 200);
        TapAt(400, 700);
        // The next tap comes before the glide is over: the piece lands at once, then the tap lifts the other one.
        TapAt(1200, 200);

        Assert.Contains("Left Place drop", Journal);
        Assert.InRange(Vector2.Distance(new Vector2(400, 700), FocusSystem.CentreOf(ThePiece)), 0f, 0.01f);
        Assert.Same(TheOther, Lift.Lifted);
    }

    [Theory]
    [InlineData("the lifted piece again", 600f, 200f, null)]
    [InlineData("empty space", 300f, 1000f, null)]
    [InlineData("a place behind a panel", 1600f, 700f, null)]
    [InlineData("another piece", 1200f, 200f, "Other")]
    public void A_tap_elsewhere_puts_the_piece_back(string where, float x, float y, string? liftedThen)
    {
        TapAt(600, 200);
        TapAt(x, y);
        Run.Seconds(PieceLift.GlideSeconds * 2);

        Assert.True(Lift.Lifted?.Name == liftedThen, $"a tap on {where} left \"{Lift.Lifted?.Name}\" lifted");
        Assert.Null(Lift.Gliding);
        Assert.Equal(new Vector2(600, 200), FocusSystem.CentreOf(ThePiece));
        Assert.Empty(Journal);
        Assert.Equal(Pose.Identity, Lift.Look(ThePiece));
    }

    [Theory]
    [InlineData("Piece")]
    [InlineData("Other")]
    public void A_drag_while_a_piece_is_lifted_puts_it_down_and_drags_as_ever(string dragged)
    {
        TapAt(600, 200);
        var piece = W.FindPath("Canvas/" + dragged)!;
        var from = FocusSystem.CentreOf(piece);
        Run.Drag(Screen(W, from.X, from.Y), Screen(W, 1000, 700));

        Assert.Null(Lift.Lifted);
        Assert.Null(Lift.Gliding);
        Assert.Equal(["contact Right Place", "drag end"], Journal);
        Assert.InRange(Vector2.Distance(new Vector2(1000, 700), FocusSystem.CentreOf(piece)), 0f, 0.01f);
        Assert.Null(ThePiece.Get<Outline>());
    }

    [Fact]
    public void The_keyboard_picks_up_into_the_same_lift_and_a_tap_can_put_it_down()
    {
        W.Focus.Focus(ThePiece);
        Run.Keys("enter");
        Assert.Same(ThePiece, W.Focus.Carried);
        Assert.Same(ThePiece, Lift.Lifted);
        Assert.Equal(PieceLift.Grow, Lift.Look(ThePiece).Scale.X);

        TapAt(1000, 700);
        Run.Seconds(PieceLift.GlideSeconds * 2);
        Assert.Null(W.Focus.Carried);
        Assert.Equal(["contact Right Place", "drag end"], Journal);
    }
}
