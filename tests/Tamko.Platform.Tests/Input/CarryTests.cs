using System.Numerics;
using Tamko.Platform.Input;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// Two pieces to carry and three places: a drop place, a place with a collider, and one behind a panel. Enter picks a
/// piece up, the arrows choose a place, Enter carries it there as a finger would.
/// </summary>
public sealed class CarryTests : PiecesAndPlaces
{
    private FocusSystem Focus => W.Focus;

    [Fact]
    public void Enter_picks_a_piece_up_the_arrows_choose_among_the_open_places_and_enter_puts_it_there()
    {
        Focus.Focus(ThePiece);
        Run.Keys("enter");
        Assert.Same(ThePiece, Focus.Carried);
        Assert.Equal(["Left Place", "Right Place"], Focus.Places().Select(p => p.Name));
        Assert.Equal("Left Place", Focus.Current?.Name);

        Run.Keys("right", "right", "enter");

        Assert.Null(Focus.Carried);
        Assert.InRange(Vector2.Distance(new Vector2(1000, 700), FocusSystem.CentreOf(ThePiece)), 0f, 0.01f);
        Assert.Equal(["contact Right Place", "drag end"], Journal);
        // On to the other loose piece.
        Assert.Same(TheOther, Focus.Current);
    }

    [Fact]
    public void A_drop_goes_to_the_place_under_the_piece()
    {
        Focus.Focus(ThePiece);
        Run.Keys("enter", "enter");

        Assert.Contains("Left Place drop", Journal);
        Assert.InRange(Vector2.Distance(new Vector2(400, 700), FocusSystem.CentreOf(ThePiece)), 0f, 0.01f);
    }

    [Fact]
    public void Escape_puts_the_piece_back_where_it_lies_before_any_key_handler_sees_it()
    {
        var back = Box(W.FindPath("Canvas")!, "Back", 100, 1000, 100, 100, image: false).Add(new KeyTaker("escape"));
        Focus.Focus(ThePiece);
        Run.Keys("enter", "right", "escape");

        Assert.Null(Focus.Carried);
        Assert.Same(ThePiece, Focus.Current);
        Assert.Equal(new Vector2(600, 200), FocusSystem.CentreOf(ThePiece));
        Assert.Empty(back.Taken);
        Assert.Empty(Journal);
    }
}
