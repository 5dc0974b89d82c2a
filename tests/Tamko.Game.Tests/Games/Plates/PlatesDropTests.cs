using System.Numerics;
using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Plates;

/// <summary>
/// An item let go on a plate that holds one already, and in the open, in a real plates level. Any item fits any
/// plate, so no plate has an own item that could arrive where a wrong one lies.
/// </summary>
[Collection("Game statics")]
public sealed class PlatesDropTests
{
    public PlatesDropTests() => GameStatics.Reset();

    [Theory]
    [InlineData(Drop.OnAnotherPlace)]
    [InlineData(Drop.AwayFromEveryPlace)]
    public void An_item_let_go(Drop drop) => Case(Hand.Drags).Play(drop);

    [Theory]
    [InlineData(Drop.OnAnotherPlace)]
    [InlineData(Drop.AwayFromEveryPlace)]
    [InlineData(Drop.PutBack)]
    public void An_item_tapped_then_tapped(Drop drop) => Case(Hand.Taps).Play(drop, Hand.Taps);

    [Fact]
    public void An_item_on_a_plate_tapped_onto_an_empty_plate_moves_there()
    {
        var runner = Case(Hand.Taps).Runner;
        var apple = runner.World.Find("apple 1")!;
        var plate = runner.World.Find("Plate 2")!;
        DragScreen.DragTo(runner, apple, DragScreen.Middle(plate), hand: Hand.Taps);
        Assert.Same(apple, plate.Get<Slot>()!.Item);
        Assert.Null(runner.World.Find("Plate 1")!.Get<Slot>()!.Item);
        DropCase.AssertAt(DragScreen.Middle(plate), apple, "an item moved to another plate");
    }

    private static DropCase Case(Hand hand)
    {
        var level = new SlotLevel("apple", Slots: 3, Items: 5) { Number = 2 };
        var runner = DropCase.Load(level, seed: 1).Frames(3);
        var plate = runner.World.Find("Plate 1")!;
        DragScreen.DragTo(runner, runner.World.Find("apple 1")!, DragScreen.Middle(plate), hand: hand);
        Assert.NotNull(plate.Get<Slot>()!.Item);

        return new DropCase(runner, runner.World.Find("apple 2")!, plate, null, Open: new Vector2(960, 360), Held: true);
    }
}
