/*
 * Checks how a progress bar follows the maze controller's sliderValueGC and which of its two
 * effects it shows. Scene wires a bar, two effect objects and a bare controller together; a test
 * sets the progress by hand and runs frames.
 */
using Tamko.Game.Games.Maze;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Maze;

public sealed class SliderPrefabValueGCTests
{
    private static (HeadlessRunner Runner, Slider Bar, SceneObject Handle, SceneObject Full, MazeController Maze) Scene(float startValue)
    {
        var runner = Core.TestWorld.Loose(world =>
        {
            var maze = world.Create("Maze");
            maze.Add(new MazeController());
            var bar = world.Create("Bar");
            bar.Add(new Slider { Value = startValue, Interactive = false });
            var handle = world.Create("Handle");
            var full = world.Create("Full");
            full.SetActive(false);
            bar.Add(new SliderPrefabValueGC { prefabScript = maze, particleHandle = handle, particleExplosion = full });
        });
        var w = runner.World;
        return (runner, w.Find("Bar")!.Get<Slider>()!, w.Find("Handle", true)!, w.Find("Full", true)!, w.Find("Maze")!.Get<MazeController>()!);
    }

    /// <summary>
    /// The values bracket the limits: the handle effect starts somewhere between 0.03 and 0.05 and
    /// gives way to the burst between 0.5 and 0.96.
    /// </summary>
    [Theory]
    [InlineData(0.96f, false, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.05f, true, false)]
    [InlineData(0.03f, false, false)]
    public void The_bar_shows_its_handle_effect_while_filling_and_its_burst_when_full(float value, bool handleShown, bool burstShown)
    {
        // Bar and progress start equal, so gliding does not affect the result.
        var (runner, _, handle, full, maze) = Scene(value);
        maze.sliderValueGC = value;
        runner.Frames(2);
        Assert.Equal(handleShown, handle.ActiveSelf);
        Assert.Equal(burstShown, full.ActiveSelf);
    }

    [Fact]
    public void The_bar_glides_towards_the_progress_by_three_times_the_frame_time_of_the_way_left()
    {
        var (runner, bar, _, _, maze) = Scene(0f);
        runner.Frames();
        maze.sliderValueGC = 0.5f;
        runner.Frames();
        // One frame of 1/60 s covers 3/60 of the gap: 0.5 * 0.05 = 0.025. Each frame leaves 95 %
        // of the gap, so it shrinks without overshooting.
        Assert.Equal(0.5f * 3f / 60f, bar.Value, 4);
        runner.Seconds(3);
        Assert.True(bar.Value > 0.49f && bar.Value <= 0.5f, $"bar at {bar.Value}");
    }
}
