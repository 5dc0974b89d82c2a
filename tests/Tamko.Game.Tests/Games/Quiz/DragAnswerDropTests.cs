using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>
/// Wrong drops, a basket spot's own number arriving where the right answer was let go, and drops in the open, in
/// a real drag-answer level.
/// </summary>
[Collection("Game statics")]
public sealed class DragAnswerDropTests
{
    public DragAnswerDropTests() => GameStatics.Reset();

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    [InlineData(Drop.OwnPieceArrives, true)]
    [InlineData(Drop.AwayFromEveryPlace, true)]
    public void A_number_let_go(Drop drop, bool theRightOne) => Case(theRightOne).Play(drop);

    [Theory]
    [InlineData(Drop.OnAnotherPlace, false)]
    [InlineData(Drop.OnAnotherPlace, true)]
    [InlineData(Drop.OwnPieceArrives, true)]
    [InlineData(Drop.AwayFromEveryPlace, true)]
    [InlineData(Drop.PutBack, true)]
    public void A_number_tapped_then_tapped(Drop drop, bool theRightOne) => Case(theRightOne).Play(drop, Hand.Taps);

    private static DropCase Case(bool theRightOne)
    {
        var level = new DragAnswerLevel(Range1: 2, Range2: 11, Seconds: 20) { Number = 26 };
        var runner = DropCase.Load(level, seed: 6).Frames(3);
        int right = DragAnswerSolver.RightNumber(runner.World);
        var tiles = DragScreen.Loose(runner.World);
        var rightTile = tiles.Single(t => DragScreen.Number(t) == right);
        // The wrong number nearest the right one; its spot in the basket is where it flies.
        var wrongTile = tiles.Where(t => t != rightTile).OrderBy(t => Vector2.Distance(DragScreen.Middle(t), DragScreen.Middle(rightTile))).First();
        var spot = wrongTile.Get<DragHandeler>()!.sourceObject!;

        return theRightOne
            // The right number let go in the basket, on the spot of a wrong one, which then flies there.
            ? new DropCase(runner, rightTile, spot, wrongTile, Open: new Vector2(960, 900))
            // A wrong number let go in the box after "=": it flies to its spot all the same.
            : new DropCase(runner, wrongTile, runner.World.Find("Answer Box")!, null, Open: Vector2.Zero, Home: spot);
    }
}
