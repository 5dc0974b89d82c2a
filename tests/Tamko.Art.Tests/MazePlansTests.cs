/*
 * Checks every named maze plan for a playable way and well-placed spheres. Cells are (column, row)
 * pairs with row 0 at the top, so the way starts at (0, Rows - 1) and ends at (Columns - 1, 0).
 */
using Tamko.Art;

namespace Tamko.Art.Tests;

public sealed class MazePlansTests
{
    public static TheoryData<string> Mazes => new(MazePlans.Names);

    [Theory]
    [MemberData(nameof(Mazes))]
    public void The_way_goes_from_the_bottom_left_to_the_top_right_through_open_walls_only(string name)
    {
        var plan = MazePlans.Get(name);
        Assert.Equal((0, plan.Rows - 1), plan.Route[0]);
        Assert.Equal((plan.Columns - 1, 0), plan.Route[^1]);
        Assert.Equal(plan.Route.Count, plan.Route.Distinct().Count());
        for (int i = 1; i < plan.Route.Count; i++)
        {
            var (c0, r0) = plan.Route[i - 1];
            var (c1, r1) = plan.Route[i];
            // A wall is asked of the cell to its left or above it, so a step left or up asks the
            // cell being entered. A diagonal step, a jump or a standstill counts as closed.
            bool open = (c1 - c0, r1 - r0) switch
            {
                (1, 0) => plan.OpenRight(c0, r0),
                (-1, 0) => plan.OpenRight(c1, r1),
                (0, 1) => plan.OpenDown(c0, r0),
                (0, -1) => plan.OpenDown(c1, r1),
                _ => false,
            };
            Assert.True(open, $"{name}: step {i} from {plan.Route[i - 1]} to {plan.Route[i]} goes through a wall");
        }
        // The way must fill at least half the cells: 18 of them in a 6 by 6 maze.
        Assert.True(plan.Route.Count * 2 >= plan.Columns * plan.Rows, $"{name}: a way of {plan.Route.Count} cells is too short");
    }

    [Theory]
    [MemberData(nameof(Mazes))]
    public void The_spheres_lie_on_the_way_in_its_order_from_start_to_goal(string name)
    {
        var plan = MazePlans.Get(name);
        Assert.True(plan.Spheres.Count >= 5);
        Assert.Equal(plan.Route[0], plan.Spheres[0]);
        Assert.Equal(plan.Route[^1], plan.Spheres[^1]);
        var at = plan.Spheres.Select(s => plan.Route.ToList().IndexOf(s)).ToList();
        Assert.All(at, i => Assert.True(i >= 0));
        // Sorted and without repeats together mean that the positions strictly rise along the way.
        Assert.Equal(at.Order(), at);
        Assert.Equal(at.Count, at.Distinct().Count());
    }
}
