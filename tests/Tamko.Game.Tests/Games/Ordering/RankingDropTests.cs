using System.Numerics;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>Wrong drops, a slot's own tile arriving where a wrong one lies, and drops in the open, in a real ranking question.</summary>
[Collection("Game statics")]
public sealed class RankingDropTests
{
    public RankingDropTests() => GameStatics.Reset();

    [Theory]
    [InlineData(Drop.OnAnotherPlace, 0)]
    [InlineData(Drop.OwnPieceArrives, 0)]
    [InlineData(Drop.AwayFromEveryPlace, 0)]
    [InlineData(Drop.OnAnotherPlace, 2)]
    [InlineData(Drop.OwnPieceArrives, 2)]
    [InlineData(Drop.AwayFromEveryPlace, 2)]
    public void A_tile_let_go(Drop drop, int placed) => Case(placed).Play(drop);

    [Theory]
    [InlineData(Drop.OnAnotherPlace, 0)]
    [InlineData(Drop.OwnPieceArrives, 0)]
    [InlineData(Drop.AwayFromEveryPlace, 0)]
    [InlineData(Drop.PutBack, 0)]
    [InlineData(Drop.OwnPieceArrives, 2)]
    [InlineData(Drop.PutBack, 2)]
    public void A_tile_tapped_then_tapped(Drop drop, int placed) => Case(placed).Play(drop, Hand.Taps);

    private static DropCase Case(int placed)
    {
        var level = new RankingLevel(Pieces: placed == 0 ? 5 : 6, Placed: placed, Reverse: false, Start1: 1, Start2: 4, Step1: 1, Step2: 3, Seconds: 40)
            with
        { Questions = 1, Number = 7 };
        var runner = DropCase.Load(level, seed: 5).Seconds(0.5);
        var loose = DragScreen.Loose(runner.World);
        var pairs = RankingSolver.Pairs(runner.World, reverse: false).Where(p => loose.Contains(p.Tile)).ToList();

        // The smallest loose tile is let go on the next loose tile's slot.
        return new DropCase(runner, pairs[0].Tile, pairs[1].Slot, pairs[1].Tile, Open: new Vector2(960, 900));
    }
}
