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
    public void An_item_let_go(Drop drop)
    {
        var level = new SlotLevel("apple", Slots: 3, Items: 5) { Number = 2 };
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed: 1).Load(level.SceneName);
        runner.Frames(3);
        var plate = runner.World.Find("Plate 1")!;
        DragScreen.DragTo(runner, runner.World.Find("apple 1")!, DragScreen.Middle(plate));
        Assert.NotNull(plate.Get<Slot>()!.Item);

        new DropCase(runner, runner.World.Find("apple 2")!, plate, null, Open: new Vector2(960, 360), Held: true).Play(drop);
    }
}
