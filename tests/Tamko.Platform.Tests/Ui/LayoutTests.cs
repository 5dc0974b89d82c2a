/*
 * Checks where GridLayout and LinearLayout put their children, and the height a grid gives its
 * owner. A test builds an owner with children on a canvas, lets frames run so that the layout
 * takes effect, then compares corners in the owner's own frame. There the origin is the owner's
 * centre and y grows upwards, so rows further down have smaller y values.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Ui;

public sealed class LayoutTests
{
    private readonly HeadlessRunner _run = Worlds.Run();

    /// <summary>A corner of a child's rectangle in its layout owner's frame: top left, or bottom right.</summary>
    private static Vector2 Corner(SceneObject owner, SceneObject child, bool topLeft)
    {
        // With y growing upwards, the top left corner pairs the smallest x with the largest y.
        // Rounding to two decimals absorbs float error from the two transforms, so callers can
        // compare vectors exactly.
        var (min, max) = child.Rect!.LocalBounds();
        var p = owner.InverseTransformPoint(child.TransformPoint(topLeft ? new Vector3(min.X, max.Y, 0) : new Vector3(max.X, min.Y, 0)));
        return new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
    }

    private (SceneObject Owner, List<SceneObject> Children) Grid(bool fitHeight)
    {
        var owner = Box(Canvas.CreateIn(_run.World), "Grid", 960, 540, 400, 300, image: false);
        // The padding reads left, right, top, bottom, as the expected corners show: 5 at the left,
        // 7 above and 3 below.
        owner.Add(new GridLayout
        {
            CellSize = new Vector2(100, 50),
            Spacing = new Vector2(10, 20),
            Padding = new Padding(5, 0, 7, 3),
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = 3,
            FitHeight = fitHeight,
        });
        var children = Enumerable.Range(0, 6).Select(i => Box(owner, $"C{i}", 0, 0, 30, 30)).ToList();
        // Hiding the third child leaves five to place, which makes one full row of three and one
        // row of two.
        children[2].SetActive(false);
        // Positions are meaningful only after the frames have run, so callers get the children
        // already laid out.
        _run.Frames();
        return (owner, children);
    }

    [Fact]
    public void A_grid_with_fixed_columns_fills_rows_from_the_top_left_in_child_order_skipping_inactive_children()
    {
        var (owner, children) = Grid(fitHeight: false);

        var active = children.Where(c => c.ActiveSelf).ToList();
        for (int i = 0; i < active.Count; i++)
        {
            int col = i % 3, row = i / 3;
            // The owner's top left is (-200, 150). A column advances by 100 + 10 and a row by 50 +
            // 20, so the fourth active child, C4, starts the second row at (-195, 73).
            Assert.Equal(new Vector2(-200 + 5 + col * 110, 150 - 7 - row * 70), Corner(owner, active[i], topLeft: true));
            // The children were made 30 by 30, so the grid sets their size as well as their place.
            Assert.Equal(new Vector2(100, 50), active[i].Rect!.Size);
        }
        Assert.Equal(300f, owner.Rect!.Height);
    }

    [Fact]
    public void A_grid_that_fits_its_height_holds_all_its_rows_and_padding()
    {
        var (owner, children) = Grid(fitHeight: true);

        // The sum is 133, which replaces the 300 the owner was created with. The top edge is then
        // at 66.5 and the first child starts at 59.5.
        Assert.Equal(7 + 50 + 20 + 50 + 3, owner.Rect!.Height);
        Assert.Equal(new Vector2(-195, owner.Rect.Height / 2 - 7), Corner(owner, children[0], topLeft: true));
        Assert.Equal(-owner.Rect.Height / 2 + 3, Corner(owner, children[5], topLeft: false).Y, 2);
    }

    /// <summary>
    /// The numbers are the block's top left corner. Top padding of 20 leaves y from 230 down to
    /// -250, 480 in height. A block 180 high centred there has 150 spare above it and starts at 80;
    /// at the bottom it starts at -250 + 180 = -70.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlign.UpperLeft, -150f, 230f)]
    [InlineData(LayoutAlign.MiddleCenter, -100f, 80f)]
    [InlineData(LayoutAlign.LowerRight, -50f, -70f)]
    public void A_vertical_layout_stacks_children_downwards_with_spacing(LayoutAlign align, float blockLeft, float blockTop)
    {
        var owner = Box(Canvas.CreateIn(_run.World), "Column", 960, 540, 300, 500, image: false);
        owner.Add(new LinearLayout { Vertical = true, Spacing = 10, Padding = new Padding(0, 0, 20, 0), ChildAlignment = align });
        var sizes = new[] { new Vector2(100, 50), new Vector2(200, 80), new Vector2(150, 30) };
        var children = sizes.Select((s, i) => Box(owner, $"C{i}", 0, 0, s.X, s.Y)).ToList();
        // If the hidden child counted, the block would grow taller and the middle and lower cases
        // would shift.
        Box(owner, "Hidden", 0, 0, 200, 200).SetActive(false);
        _run.Frames();

        // The block is 200 wide and 180 high; each child sits in it by the same alignment across.
        int col = (int)align % 3;
        float top = blockTop;
        for (int i = 0; i < children.Count; i++)
        {
            // The remainder by three gives 0 for left, 1 for centre and 2 for right, so halving it
            // yields the share of spare width put on the left. At the lower right the first child,
            // 100 wide, starts at -50 + 100 = 50 and ends on the owner's right edge.
            Assert.Equal(new Vector2(blockLeft + (200 - sizes[i].X) * col / 2f, top), Corner(owner, children[i], topLeft: true));
            top -= sizes[i].Y + 10;
        }
    }
}
