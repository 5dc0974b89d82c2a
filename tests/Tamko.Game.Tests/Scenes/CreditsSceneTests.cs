/*
 * Loads the credits scene headless, lets two frames run and checks that one label reads exactly
 * "TAMKO " followed by the build version text.
 */
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

[Collection("Game statics")]
public sealed class CreditsSceneTests() : GameStaticsFolder("credits")
{
    [Fact]
    public void The_credits_name_the_build_version()
    {
        var runner = Game(1);
        runner.Load("Credits").Frames(2);
        var labels = runner.World.AllObjects().Select(o => o.Get<Label>()?.Text).OfType<string>();
        Assert.Contains("TAMKO " + BuildVersion.Text, labels);
    }
}
