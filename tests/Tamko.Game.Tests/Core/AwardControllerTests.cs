/*
 * Checks that an award button is pressable only when the preferences hold a result under the
 * number one below necessaryActiveNumber: award 5 needs key "4", and its own key "5" does not open
 * it.
 */
using Tamko.Game.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Core;

public sealed class AwardControllerTests
{
    [Theory]
    [InlineData(1, "0", true)]
    [InlineData(1, null, false)]
    [InlineData(1, "1", false)]
    [InlineData(5, "4", true)]
    [InlineData(5, "5", false)]
    public void An_award_opens_once_the_level_before_its_number_has_a_result(int award, string? storedKey, bool pressable)
    {
        Button button = null!;
        var runner = TestWorld.Run(world =>
        {
            var obj = world.Create("Award");
            button = obj.Add(new Button());
            obj.Add(new AwardController { necessaryActiveNumber = award });
        });
        // A null storedKey leaves the preferences without any result.
        if (storedKey != null) runner.World.Preferences.SetInt(storedKey, 20);

        runner.Frames(1);

        Assert.Equal(pressable, button.Interactable);
    }
}
