/*
 * Drives DragHandeler with a simulated pointer on a small board of two pieces and two places, and
 * checks when a piece sticks, when it locks and what locking switches off. Board builds the scene
 * anew for each test. Contact with the piece's own place sets collisionOk and holds the piece
 * there; the release then sets jigsawPartOk and disables the handler. Other drops leave piece and
 * places in play, unless gotoParentObject sends the piece to its place from anywhere.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.CanvasScene;

namespace Tamko.Game.Tests.Games.Jigsaw;

[Collection("Game statics")]
public sealed class DragHandelerTests
{
    /// <summary>
    /// Start and own place share y = 300, so a level drag to the right crosses the place; the other
    /// place has the same x but lies 400 units off.
    /// </summary>
    private static readonly Vector2 PieceStart = new(300, 300);
    private static readonly Vector2 OwnPlace = new(800, 300);
    private static readonly Vector2 OtherPlace = new(800, 700);

    /// <summary>
    /// The dragged item is static and would outlive a test that ended in mid-drag, so it is cleared
    /// before each case.
    /// </summary>
    public DragHandelerTests() => DragHandeler.itemBeingDragged = null;

    /// <summary>Piece "A" belongs to place "PlaceA"; "PlaceB" belongs to piece "B", far away on the left.</summary>
    private static HeadlessRunner Board(bool gotoParentObject = false)
    {
        var catalog = new SceneCatalog().Add("jigsaw", world =>
        {
            var canvas = Canvas.CreateIn(world);
            var placeA = Place(world, "PlaceA", canvas, OwnPlace);
            var placeB = Place(world, "PlaceB", canvas, OtherPlace);
            var a = Piece(world, "A", canvas, PieceStart, placeA, gotoParentObject);
            // A child that takes the pointer itself, so the tests can see that locking reaches the
            // children as well as the piece.
            var label = world.Create("Number", a);
            label.Add(new Label { Text = "1", PointerTarget = true });
            a.Add(new Outline());
            // Added disabled, so loading the scene plays nothing and a "snap" in the recorded
            // starts comes from the piece reaching its place.
            a.Add(new PlayAudio { clips = new[] { new AudioClip("snap", 1000, new float[100]) } }).Enabled = false;
            Piece(world, "B", canvas, new Vector2(100, 900), placeB);
        });
        var runner = HeadlessRunner.Create(catalog);
        runner.Load("jigsaw").Frames();
        return runner;
    }

    [Fact]
    public void A_piece_dragged_across_its_place_and_on_sticks_from_the_contact_and_locks_on_release()
    {
        var runner = Board();
        var piece = runner.Find("A");
        var place = runner.Find("PlaceA");

        // Hold the finger down while it passes over the place and goes on to the right.
        runner.World.Pointer.Press(Screen(runner, PieceStart));
        runner.Frames();
        // Each step moves the finger 100 units, so step 5 is exactly on the place at x = 800 and
        // steps 6 to 10 carry on past it. The frame after each move lets the contact be noticed.
        for (int i = 1; i <= 10; i++)
        {
            runner.World.Pointer.Move(Screen(runner, Vector2.Lerp(PieceStart, new Vector2(1300, 300), i / 10f)));
            runner.Frames();
        }
        var handler = piece.Get<DragHandeler>()!;
        Assert.Equal(piece, DragHandeler.itemBeingDragged);
        // While the finger is still down the piece has touched but is not yet locked, and it stays
        // on the place though the finger is at x = 1300.
        Assert.True(handler.collisionOk);
        Assert.False(handler.jigsawPartOk);
        Assert.Equal(CanvasXY(place), CanvasXY(piece));

        // Letting go 500 units past the place still locks the piece, because the earlier contact
        // counts and not the point of release.
        runner.World.Pointer.Release(Screen(runner, new Vector2(1300, 300)));
        runner.Frames();
        Assert.Null(DragHandeler.itemBeingDragged);
        Assert.True(handler.jigsawPartOk);
        Assert.False(handler.Enabled);
        Assert.Equal(CanvasXY(place), CanvasXY(piece));
        // Locking does not overwrite the start position, which remains where the piece was picked
        // up.
        Assert.Equal(new Vector3(PieceStart, 0), handler.startPosition);
    }

    [Fact]
    public void Touching_its_place_takes_piece_and_place_out_of_the_game()
    {
        var runner = Board();
        var piece = runner.Find("A");
        var place = runner.Find("PlaceA");
        // Checked before the drag, so the single start found afterwards belongs to the contact.
        Assert.Empty(runner.Audio!.Starts);
        runner.Drag(Screen(runner, PieceStart), Screen(runner, OwnPlace));
        runner.Frames();

        Assert.Equal(new[] { "snap" }, runner.Audio.Starts.Select(s => s.Clip));
        // Collider and pointer target go off on both piece and place, so neither can be touched or
        // hit again; the label must go too, or it would still catch the pointer over the piece.
        Assert.False(piece.Get<BoxCollider>()!.Enabled);
        Assert.False(piece.Get<Image>()!.PointerTarget);
        Assert.False(piece.FindChild("Number")!.Get<Label>()!.PointerTarget);
        Assert.False(piece.Get<Outline>()!.Enabled);
        Assert.False(place.Get<BoxCollider>()!.Enabled);
        Assert.False(place.Get<Image>()!.PointerTarget);

        // A locked piece takes no further drags.
        runner.Drag(Screen(runner, OwnPlace), Screen(runner, new Vector2(400, 900)));
        Assert.Equal(CanvasXY(place), CanvasXY(piece));
        // The second drag neither moves the piece nor plays the sound again.
        Assert.Single(runner.Audio.Starts);
    }

    [Fact]
    public void A_piece_let_go_in_the_frame_its_last_move_reaches_its_place_locks_there()
    {
        var runner = Board();
        var piece = runner.Find("A");
        // Move and release fall in one frame, so no held frame on the place comes between them;
        // the contact must still count.
        runner.Drag(Screen(runner, PieceStart), Screen(runner, OwnPlace), steps: 2, releaseWithLastMove: true);

        var handler = piece.Get<DragHandeler>()!;
        Assert.True(handler.jigsawPartOk);
        Assert.False(handler.Enabled);
        Assert.Equal(CanvasXY(runner.Find("PlaceA")), CanvasXY(piece));
        Assert.Single(runner.Audio!.Starts);
    }

    [Theory]
    [InlineData(500f, 700f)] // away from every place
    [InlineData(800f, 700f)] // onto the other piece's place
    public void A_piece_let_go_without_touching_its_place_stays_where_it_was_let_go(float x, float y)
    {
        var runner = Board();
        var piece = runner.Find("A");
        var otherPlace = runner.Find("PlaceB");
        var dropAt = new Vector2(x, y);
        runner.Drag(Screen(runner, PieceStart), Screen(runner, dropAt));
        // Leaves time for any movement after the drop to end, so the resting position is compared.
        runner.Seconds(0.6);

        var handler = piece.Get<DragHandeler>()!;
        Assert.False(handler.jigsawPartOk);
        Assert.False(handler.collisionOk);
        // The handler stays enabled, so the child can pick the piece up again.
        Assert.True(handler.Enabled);
        // Half a unit of tolerance, as this position comes from the pointer; a locked piece is
        // compared exactly with its place.
        Assert.True(Vector2.Distance(dropAt, CanvasXY(piece)) < 0.5f, $"piece at {CanvasXY(piece)}, expected {dropAt}");

        // Whatever the piece touched on its way, the other piece's place stays open for its own piece.
        Assert.True(otherPlace.Get<BoxCollider>()!.Enabled);
        Assert.True(otherPlace.Get<Image>()!.PointerTarget);
        Assert.True(piece.Get<BoxCollider>()!.Enabled);
        Assert.True(piece.Get<Image>()!.PointerTarget);
        Assert.Empty(runner.Audio!.Starts);
    }

    [Fact]
    public void A_snapping_piece_let_go_anywhere_lands_on_its_place_as_a_touching_piece_does()
    {
        var runner = Board(gotoParentObject: true);
        var piece = runner.Find("A");
        var place = runner.Find("PlaceA");
        // The drop point touches neither place, so only gotoParentObject can bring the piece home.
        runner.Drag(Screen(runner, PieceStart), Screen(runner, new Vector2(500, 700)));
        runner.Frames(2);

        var handler = piece.Get<DragHandeler>()!;
        Assert.True(handler.jigsawPartOk);
        Assert.False(handler.Enabled);
        Assert.Equal(CanvasXY(place), CanvasXY(piece));
        // Arriving without contact must have the same effects as touching: one sound, and piece,
        // label, outline and place switched off.
        Assert.Equal(new[] { "snap" }, runner.Audio!.Starts.Select(s => s.Clip));
        Assert.False(piece.Get<BoxCollider>()!.Enabled);
        Assert.False(piece.Get<Image>()!.PointerTarget);
        Assert.False(piece.FindChild("Number")!.Get<Label>()!.PointerTarget);
        Assert.False(piece.Get<Outline>()!.Enabled);
        Assert.False(place.Get<BoxCollider>()!.Enabled);
        Assert.False(place.Get<Image>()!.PointerTarget);
        // Only the piece's own place closes; the other must stay open for piece "B".
        Assert.True(runner.Find("PlaceB").Get<BoxCollider>()!.Enabled);
    }
}
