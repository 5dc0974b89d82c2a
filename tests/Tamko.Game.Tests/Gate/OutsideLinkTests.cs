/*
 * Checks the ways in and out of the game: opening web addresses, starting another app, and
 * receiving deep links. Run loads a small catalog of scenes, and the headless device records
 * opened addresses and started apps instead of acting on them. Incoming links are posted to the
 * device and reach DeeplinkStarter when frames run, and it keeps the last accepted one in a static
 * field, which is reset around each test.
 */
using Tamko.Game.Gate;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Gate;

[Collection("Game statics")]
public sealed class OutsideLinkTests : IDisposable
{
    public OutsideLinkTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static HeadlessRunner Run(Action<World> build)
    {
        // Two scenes share one build, so a test can leave the menu and enter a scene that creates
        // the same objects again.
        var scenes = new SceneCatalog().Add("Menu", build).Add("Map", _ => { }).Add("Menu Again", build);
        return HeadlessRunner.Create(scenes).Load("Menu").Frames();
    }

    [Fact]
    public void TargetURL_opens_its_address_each_time_it_is_switched_on_and_switches_itself_off()
    {
        TargetURL? link = null;
        // The component is added switched off, so loading the scene opens nothing.
        var runner = Run(w => link = w.Create("Web Page").Add(new TargetURL { targetURL = "https://example.org/", Enabled = false }));
        Assert.Empty(runner.Device!.OpenedUrls);

        link!.Enabled = true;
        // This repeat is not redundant: the component has already switched itself off during the
        // first assignment, so it is switched on a second time, without a frame in between.
        link.Enabled = true;
        Assert.False(link.Enabled);

        Assert.Equal(["https://example.org/", "https://example.org/"], runner.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AdvVellastor_starts_the_installed_app_with_its_arguments_or_else_opens_the_fallback_address(bool installed)
    {
        AdvVellastor? other = null;
        var runner = Run(w => other = w.Create("Other App").Add(new AdvVellastor
        {
            bundleId = "org.example.Letters",
            openUrl = "https://example.org/letters",
            Enabled = false,
        }));
        // The app has to be listed before the component is switched on, because the choice is made
        // at that moment.
        if (installed) runner.Device!.InstalledApps.Add("org.example.Letters");

        other!.Enabled = true;

        Assert.False(other.Enabled);
        Assert.Contains("AdvVellastor OnEnable", runner.World.Log.Lines);
        if (installed)
        {
            Assert.Equal([("org.example.Letters", "_")], runner.Device!.StartedApps);
            Assert.Empty(runner.Device.OpenedUrls);
        }
        else
        {
            Assert.Empty(runner.Device!.StartedApps);
            Assert.Equal(["https://example.org/letters"], runner.Device.OpenedUrls);
        }
    }

    [Fact]
    public void Two_links_in_one_run_across_scene_loads_are_each_heard_once_and_the_last_one_is_kept()
    {
        var runner = Run(w => w.Create("Deeplink").Add(new DeeplinkStarter()));
        Assert.Null(DeeplinkStarter.deepLinkUri);

        runner.Device!.Links.Post("tamko://level/3");
        runner.Frames();
        runner.World.Scenes.Load("Map");
        runner.Frames(2);
        runner.World.Scenes.Load("Menu Again");
        runner.Frames(2);
        runner.Device.Links.Post("tamko://map");
        // A link with another scheme is neither logged nor kept, so the one posted before it
        // remains the last.
        runner.Device.Links.Post("https://elsewhere.example/");
        runner.Frames();

        Assert.Equal("tamko://map", DeeplinkStarter.deepLinkUri);
        Assert.Equal(["Link Activated Name ID:tamko://level/3", "Link Activated Name ID:tamko://map"],
            runner.World.Log.Lines.Where(l => l.StartsWith("Link Activated", StringComparison.Ordinal)));
        // Both menu scenes create a DeeplinkStarter, yet one is left alive; a second listener
        // would have logged the last link twice.
        Assert.Single(runner.World.AllObjects(), o => o.Get<DeeplinkStarter>() != null && !o.IsDestroyed);
    }

    [Fact]
    public void The_link_the_game_was_opened_with_is_heard_once_the_game_listens()
    {
        var scenes = new SceneCatalog().Add("Level", _ => { }).Add("Menu", w => w.Create("Deeplink").Add(new DeeplinkStarter()));
        var runner = HeadlessRunner.Create(scenes);
        // The link is posted before any scene is loaded and has to wait through the frames of a
        // level that has no listener.
        runner.Device!.Links.Post("tamko://level/7");
        runner.Load("Level").Frames(3);
        Assert.Null(DeeplinkStarter.deepLinkUri);

        runner.Load("Menu").Frames();

        Assert.Equal("tamko://level/7", DeeplinkStarter.deepLinkUri);
    }
}
