using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Jigsaw;

/// <summary>Wrong drops, a place's own piece arriving where a wrong one lies, and drops in the open, in a real jigsaw.</summary>
[Collection("Game statics")]
public sealed class JigsawDropTests
{
    public JigsawDropTests() => GameStatics.Reset();

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OwnPieceArrives, false)]
    [InlineData(Drop.AwayFromEveryPlace, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    public void A_piece_let_go(Drop drop, bool onAPlacedPiece) => Case(onAPlacedPiece, Hand.Drags).Play(drop);

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OwnPieceArrives, false)]
    [InlineData(Drop.AwayFromEveryPlace, false)]
    [InlineData(Drop.PutBack, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    public void A_piece_tapped_then_tapped(Drop drop, bool onAPlacedPiece) => Case(onAPlacedPiece, Hand.Taps).Play(drop, Hand.Taps);

    private static DropCase Case(bool onAPlacedPiece, Hand hand)
    {
        var level = new JigsawLevel("picture.farm", Columns: 3, Rows: 2) { Number = 7 };
        var runner = DropCase.Load(level, seed: 2).Frames(3);
        var pairs = JigsawSolver.Pairs(runner.World);
        // With a placed piece, the other place is taken already: the piece let go there shows beside it.
        if (onAPlacedPiece) DragScreen.DragTo(runner, pairs[1].Piece, DragScreen.Middle(pairs[1].Place), hand: hand);

        return new DropCase(runner, pairs[0].Piece, pairs[1].Place, pairs[1].Piece, Open: new Vector2(940, 960), Held: onAPlacedPiece);
    }
}
