using System.Numerics;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Tables;

/// <summary>Wrong drops, a row's own tile arriving where a wrong one lies, and drops in the open, on a real worksheet.</summary>
[Collection("Game statics")]
public sealed class TableDropTests
{
    public TableDropTests() => GameStatics.Reset();

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OwnPieceArrives, false)]
    [InlineData(Drop.AwayFromEveryPlace, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    [InlineData(Drop.OwnPieceArrives, true)]
    [InlineData(Drop.AwayFromEveryPlace, true)]
    public void A_tile_let_go(Drop drop, bool pickFive) => Case(pickFive).Play(drop);

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OwnPieceArrives, false)]
    [InlineData(Drop.AwayFromEveryPlace, false)]
    [InlineData(Drop.PutBack, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    [InlineData(Drop.OwnPieceArrives, true)]
    [InlineData(Drop.PutBack, true)]
    public void A_tile_tapped_then_tapped(Drop drop, bool pickFive) => Case(pickFive).Play(drop, Hand.Taps);

    private static DropCase Case(bool pickFive)
    {
        var level = new TableLevel(Operation.Addition, Range1: 2, Range2: 9, Xyz: 2, Seconds: 60, Tables: 1, PickFive: pickFive) { Number = 30 };
        var runner = DropCase.Load(level, seed: 4).Frames(3);
        var pairs = TablesSolver.Pairs(runner.World);

        // The first row's tile is let go in the second row's gap.
        return new DropCase(runner, pairs[0].Tile, pairs[1].Gap, pairs[1].Tile, Open: new Vector2(1475, 960));
    }
}
