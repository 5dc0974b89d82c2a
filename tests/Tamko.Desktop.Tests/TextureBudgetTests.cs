/*
 * Checks that a texture budget counts the bytes it is told of and names, at each EndFrame, the
 * keys to let go. The tests drive it as a renderer would: Add or Want during a frame, then
 * EndFrame, whose returned keys no longer count in Bytes. Age is measured in EndFrame calls, so
 * their number and place decide each result.
 */
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class TextureBudgetTests
{
    [Fact]
    public void Past_the_budget_the_textures_wanted_longest_ago_go_first_until_it_fits()
    {
        var budget = new TextureBudget<string>(100);
        budget.Add("a", 40);
        budget.EndFrame();
        budget.Add("b", 40);
        budget.EndFrame();
        budget.Add("c", 40);
        budget.Want("a");
        // The total is 120 of 100, yet nothing may go: "a" and "c" were touched in this frame, "b"
        // in the last.
        Assert.Empty(budget.EndFrame());

        // A frame on, "b" was last wanted two frames ago, the others since; letting it go is enough.
        budget.Want("c");
        Assert.Equal(["b"], budget.EndFrame());
        Assert.Equal(80, budget.Bytes);
    }

    [Fact]
    public void What_was_wanted_in_this_frame_or_the_last_stays_even_over_the_budget()
    {
        var budget = new TextureBudget<int>(100);
        for (int i = 0; i < 5; i++) budget.Add(i, 50);
        Assert.Empty(budget.EndFrame());
        for (int i = 0; i < 5; i++) budget.Want(i);
        Assert.Empty(budget.EndFrame());
        Assert.Equal(250, budget.Bytes);

        // Once nothing wants them, the oldest go down to the budget.
        budget.EndFrame();
        // Two frames without a Want are needed before all five can go. Three of 50 bytes leave,
        // 250 to 100, and exactly the budget counts as fitting.
        Assert.Equal(3, budget.EndFrame().Count);
        Assert.Equal(100, budget.Bytes);
    }

    [Fact]
    public void Under_the_budget_nothing_goes()
    {
        var budget = new TextureBudget<int>(100);
        budget.Add(1, 60);
        for (int frame = 0; frame < 10; frame++) Assert.Empty(budget.EndFrame());
        Assert.Equal(60, budget.Bytes);
    }

    [Fact]
    public void With_room_made_ahead_new_textures_are_counted_without_allocating()
    {
        var budget = new TextureBudget<int>(1000);
        for (int i = 0; i < 10; i++) budget.Add(i, 10);
        budget.EndFrame();
        budget.MakeRoom(50);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 10; i < 60; i++)
        {
            budget.Add(i, 10);
            budget.Want(i - 10);
            budget.EndFrame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(600, budget.Bytes);
        Assert.Equal(0, allocated);
    }
}
