/*
 * Checks carrying objects by keyboard, from picking a piece up to dropping it or putting it back.
 * The constructor lays out the screen and runs a frame; each test then focuses _piece, sends keys
 * and looks at the focus, the position of the piece and _journal. Pieces and drop places write
 * into that one journal, so its order shows how contacts, drops and drag ends follow each other.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// Two pieces to carry and three places: a drop place, a place with a collider, and one behind a panel. Enter picks a
/// piece up, the arrows choose a place, Enter carries it there as a finger would.
/// </summary>
public sealed class CarryTests
{
    private readonly List<string> _journal = new();
    private readonly HeadlessRunner _run = Worlds.Run();
    private readonly SceneObject _piece;
    private readonly SceneObject _other;

    public CarryTests()
    {
        var canvas = Canvas.CreateIn(W);
        var left = Box(canvas, "Left Place", 400, 700, 200, 200);
        left.Add(new DropRecorder(_journal));
        // Has neither an image nor a drop handler; its collider alone makes it a place, and a
        // piece put there reports a contact instead of a drop.
        var right = Box(canvas, "Right Place", 1000, 700, 200, 200, image: false);
        right.Add(new BoxCollider { Size = new Vector3(100, 100, 1) });
        var hidden = Box(canvas, "Hidden Place", 1600, 700, 200, 200);
        hidden.Add(new DropRecorder(_journal));
        // Made after Hidden Place, with the same centre and a larger size, so it covers that place
        // completely and keeps it out of Focus.Places().
        Box(canvas, "Cover", 1600, 700, 300, 300);
        _piece = Piece(canvas, "Piece", 600, 200);
        _other = Piece(canvas, "Other", 1200, 200);
        _run.Frames();
    }

    private World W => _run.World;
    private FocusSystem Focus => W.Focus;

    private SceneObject Piece(SceneObject canvas, string name, float x, float y)
    {
        var piece = Box(canvas, name, x, y, 150, 150);
        piece.Add(new BoxCollider { Size = new Vector3(60, 60, 1) });
        piece.Add(new Body());
        piece.Add(new LiftedPiece(_journal));
        return piece;
    }

    [Fact]
    public void Enter_picks_a_piece_up_the_arrows_choose_among_the_open_places_and_enter_puts_it_there()
    {
        Focus.Focus(_piece);
        _run.Keys("enter");
        Assert.Same(_piece, Focus.Carried);
        Assert.Equal(["Left Place", "Right Place"], Focus.Places().Select(p => p.Name));
        Assert.Equal("Left Place", Focus.Current?.Name);

        // The first right goes from Left Place to Right Place. The second finds no open place
        // further on, as Hidden Place is covered, and leaves the choice where it is.
        _run.Keys("right", "right", "enter");

        Assert.Null(Focus.Carried);
        Assert.InRange(Vector2.Distance(new Vector2(1000, 700), FocusSystem.CentreOf(_piece)), 0f, 0.01f);
        Assert.Equal(["contact Right Place", "drag end"], _journal);
        // On to the other loose piece.
        Assert.Same(_other, Focus.Current);
    }

    [Fact]
    public void A_drop_goes_to_the_place_under_the_piece()
    {
        Focus.Focus(_piece);
        _run.Keys("enter", "enter");

        // The piece stops being a pointer target while dragged; otherwise it would lie under the
        // pointer itself and hide Left Place from the drop.
        Assert.Contains("Left Place drop", _journal);
        Assert.InRange(Vector2.Distance(new Vector2(400, 700), FocusSystem.CentreOf(_piece)), 0f, 0.01f);
    }

    [Fact]
    public void Escape_puts_the_piece_back_where_it_lies_before_any_key_handler_sees_it()
    {
        // Would note the escape key if it got that far; its empty Taken list shows that the carry
        // used the key first.
        var back = Box(W.FindPath("Canvas")!, "Back", 100, 1000, 100, 100, image: false).Add(new KeyTaker("escape"));
        Focus.Focus(_piece);
        _run.Keys("enter", "right", "escape");

        Assert.Null(Focus.Carried);
        Assert.Same(_piece, Focus.Current);
        Assert.Equal(new Vector2(600, 200), FocusSystem.CentreOf(_piece));
        Assert.Empty(back.Taken);
        // Neither choosing Right Place nor cancelling leaves a contact, a drop or a drag end
        // behind.
        Assert.Empty(_journal);
    }
}
