/*
 * Checks that ShuffleArray of two quiz controllers moves every element and favours no place. Idle
 * makes a controller that is switched off, so the log holds just the shuffles a test asks for. The
 * main test shuffles an ordered list thousands of times, counts where the elements land and
 * follows each order as a chain.
 */
using Tamko.Game.Games.Quiz;
using Tamko.Game.Tests.Core;

namespace Tamko.Game.Tests.Games.Quiz;

public sealed class ShuffleArrayTests
{
    public static TheoryData<string> Controllers => new() { nameof(AdditionController02), nameof(AdditionController03) };

    private static (MixedOperationController Controller, Tamko.Platform.Services.GameLog Log) Idle(string kind, int seed = 5)
    {
        MixedOperationController controller = null!;
        var runner = TestWorld.Loose(world =>
        {
            // Switched off, so it builds no question of its own; the shuffle still reaches the world.
            controller = kind == nameof(AdditionController02) ? new AdditionController02 { Enabled = false } : new AdditionController03 { Enabled = false };
            world.Create("Question").Add(controller);
        }, seed: seed);
        return (controller, runner.World.Log);
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Every_element_moves_and_each_lands_evenly_on_the_other_four_places(string kind)
    {
        var (controller, log) = Idle(kind);
        const int draws = 4000;
        var landed = new int[5, 5];

        for (int n = 0; n < draws; n++)
        {
            // Ordered afresh each time, so order[place] tells where the element now at that place
            // came from.
            var order = new List<int> { 0, 1, 2, 3, 4 };
            controller.ShuffleArray(order);
            for (int place = 0; place < 5; place++)
            {
                Assert.NotEqual(place, order[place]);
                landed[order[place], place]++;
            }
            // Stricter than every element moving: 1, 0, 3, 4, 2 leaves none in place, yet its
            // cycle through 0 has length 2.
            Assert.Equal(5, CycleLength(order));
        }

        // 4000 shuffles over four places give about 1000 each. The margin of 150 is over five
        // standard deviations of about 27.
        for (int element = 0; element < 5; element++)
            for (int place = 0; place < 5; place++)
                if (place != element) Assert.InRange(landed[element, place], draws / 4 - 150, draws / 4 + 150);
        Assert.Equal(draws, log.Lines.Count(l => l == "shuffle raY"));
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Short_arrays_stay_or_swap(string kind)
    {
        var (controller, _) = Idle(kind);
        var none = new List<string>();
        var one = new[] { "a" };
        var two = new[] { "a", "b" };

        controller.ShuffleArray(none);
        controller.ShuffleArray(one);
        // Swapping is the one order of two elements that leaves neither in place.
        controller.ShuffleArray(two);

        Assert.Empty(none);
        Assert.Equal(["a"], one);
        Assert.Equal(["b", "a"], two);
    }

    /// <summary>Length of the cycle through element 0: the whole array for a single cycle.</summary>
    private static int CycleLength(IReadOnlyList<int> order)
    {
        // Needs a permutation; with a repeated value the walk might not come back to 0.
        int length = 1;
        for (int at = order[0]; at != 0; at = order[at]) length++;
        return length;
    }
}
