/*
 * Drags an item onto or past a slot in a small canvas scene and checks who its parent is, where it
 * lies and whether it takes the pointer again. Each test builds its own scene with Scene, turns
 * canvas points into pointer points with Screen, and reads the item's place back with CanvasXY.
 * The item being dragged is held in a static of DragHandlerNew, so the constructor clears it and
 * the collection keeps these tests from running beside others that use it.
 */
using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.CanvasScene;

namespace Tamko.Game.Tests.Games.Plates;

[Collection("Game statics")]
public sealed class SlotTests
{
    /// <summary>
    /// Canvas coordinates, 900 across and 300 up from each other; they go through Screen before the
    /// pointer uses them.
    /// </summary>
    private static readonly Vector2 ItemStart = new(300, 300);
    private static readonly Vector2 SlotAt = new(1200, 600);

    /// <summary>
    /// xUnit makes a new instance for each case, so a drag left unfinished by one test cannot reach
    /// the next.
    /// </summary>
    public SlotTests() => DragHandlerNew.itemBeingDragged = null;

    private static HeadlessRunner Scene(bool slotHoldsAnItem, float slotScale = 1f)
    {
        var catalog = new SceneCatalog().Add("slots", world =>
        {
            var canvas = Canvas.CreateIn(world);
            var slot = Box(world, "Slot", canvas, SlotAt);
            slot.LocalScale = new Vector3(slotScale, slotScale, 1);
            slot.Add(new Slot());
            // Being a child of the slot is what makes this item count as held.
            if (slotHoldsAnItem)
            {
                var held = world.Create("Held", slot);
                held.Rect = new UiRect(Size, Size);
                held.Add(new Image());
            }
            var item = Box(world, "Item", canvas, ItemStart);
            item.Add(new CanvasGroup());
            item.Add(new DragHandlerNew { myCanvas = canvas.Get<Canvas>() });
        });
        var runner = HeadlessRunner.Create(catalog);
        runner.Load("slots").Frames();
        return runner;
    }

    /// <summary>
    /// The drop is 20 and 10 units off the slot's middle, so the start point, the slot's middle and
    /// the drop point can be told apart in the result. The item ends at (300, 300) on the canvas
    /// although the slot at (1200, 600) is now its parent, and its overall scale stays 1 under a
    /// parent scaled 1.5.
    /// </summary>
    [Fact]
    public void An_empty_slot_takes_the_item_which_goes_back_to_its_start_point_under_the_slot()
    {
        // A scaled slot shows that the item keeps its size when it changes parent.
        var runner = Scene(slotHoldsAnItem: false, slotScale: 1.5f);
        var item = runner.Find("Item");
        var slot = runner.Find("Slot");
        var canvas = runner.Find("Canvas");
        var letGo = SlotAt + new Vector2(20, -10);
        runner.Drag(Screen(runner, ItemStart), Screen(runner, letGo));

        Assert.Same(slot, item.Parent);
        Assert.Same(item, slot.Get<Slot>()!.Item);
        var handler = item.Get<DragHandlerNew>()!;
        Assert.Same(canvas, handler.startParent);
        Assert.True(Vector2.Distance(ItemStart, CanvasXY(item)) < 0.5f, $"item at {CanvasXY(item)}");
        Assert.Equal(Vector3.One, item.LossyScale);
        Assert.Null(DragHandlerNew.itemBeingDragged);
        Assert.True(item.Get<CanvasGroup>()!.BlocksPointer);
    }

    /// <summary>
    /// The first drop is 40 units right of and above the slot's middle, the second well away from
    /// it. The wait of 0.6 seconds gives a delayed flight home time to show before the position is
    /// read.
    /// </summary>
    [Theory]
    [InlineData(true, 1240f, 640f)]  // onto a slot that already holds an item, both still showing
    [InlineData(false, 700f, 800f)]  // onto no slot at all
    public void An_item_not_taken_stays_where_it_was_let_go_under_its_old_parent(bool slotHoldsAnItem, float x, float y)
    {
        var runner = Scene(slotHoldsAnItem);
        var item = runner.Find("Item");
        var slot = runner.Find("Slot");
        var letGo = new Vector2(x, y);
        runner.Drag(Screen(runner, ItemStart), Screen(runner, letGo));
        runner.Seconds(0.6);

        Assert.Same(runner.Find("Canvas"), item.Parent);
        // The count stays at what the scene started with: the held item alone, or nothing.
        Assert.Equal(slotHoldsAnItem ? 1 : 0, slot.Children.Count);
        Assert.True(Vector2.Distance(letGo, CanvasXY(item)) < 0.5f, $"item at {CanvasXY(item)}");
        Assert.Null(DragHandlerNew.itemBeingDragged);
        Assert.True(item.Get<CanvasGroup>()!.BlocksPointer);
    }

    /// <summary>
    /// Press and move are sent separately, with a frame after each and no release, because a whole
    /// Drag would end before the state in between could be seen. The item lies under the pointer at
    /// the slot, so the hit test finds the slot only while the item's CanvasGroup does not block.
    /// </summary>
    [Fact]
    public void While_dragged_the_item_lets_the_pointer_through_to_what_lies_under_it()
    {
        var runner = Scene(slotHoldsAnItem: false);
        var item = runner.Find("Item");
        runner.World.Pointer.Press(Screen(runner, ItemStart));
        runner.Frames();
        runner.World.Pointer.Move(Screen(runner, SlotAt));
        runner.Frames();

        Assert.Same(item, DragHandlerNew.itemBeingDragged);
        Assert.False(item.Get<CanvasGroup>()!.BlocksPointer);
        Assert.Same(runner.Find("Slot"), runner.World.Pointer.HitTest(Screen(runner, SlotAt)));
    }
}
