/*
 * Presses a slider through a headless world's pointer and compares the value it ends with, and the
 * values its change action recorded, with what the press position should give.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Ui;

public sealed class SliderTests
{
    [Theory]
    [InlineData(0.75f, true, new[] { 7.5f })]
    [InlineData(0f, true, new float[0])] // already at 0: nothing changed
    [InlineData(1f, true, new[] { 10f })]
    [InlineData(0.75f, false, new float[0])]
    public void A_press_on_the_slider_sets_its_value_and_runs_its_change_actions(float along, bool interactive, float[] changes)
    {
        var run = Worlds.Run();
        var obj = Box(Canvas.CreateIn(run.World), "Slider", 960, 540, 400, 40);
        var values = new List<float>();
        var slider = obj.Add(new Slider { MinValue = 0, MaxValue = 10, Interactive = interactive });
        slider.ValueChangedActions.Add(Binding.CallWithValue(values, (l, v) => l.Add(v)));
        run.Frames();

        // The box is 400 wide and centred on 960, so its left edge is 760; along 0.75 presses x =
        // 1060, giving 7.5.
        run.World.Pointer.Press(Screen(run.World, 760 + along * 400, 540));
        run.Frames();

        Assert.Equal(changes, values);
        // An empty array yields 0 here, the value an unchanged slider must still hold.
        Assert.Equal(changes.LastOrDefault(), slider.Value, 4);
    }
}
