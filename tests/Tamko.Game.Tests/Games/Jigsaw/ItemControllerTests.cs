/*
 * Checks that ItemController swaps a puzzle for its finished picture and retry button as soon as a
 * preference exists under its key, whatever that value's type or content. Each case builds a
 * one-level scene, prepares the preference and compares the active state of the three objects
 * after loading.
 */
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Jigsaw;

public sealed class ItemControllerTests
{
    private const string Key = "jigsaw 3";

    public enum Stored { Nothing, EmptyText, DoneMark, StarValue }

    [Theory]
    [InlineData(Stored.Nothing, false)]
    [InlineData(Stored.EmptyText, true)]
    [InlineData(Stored.DoneMark, true)]
    [InlineData(Stored.StarValue, true)]
    public void Any_stored_value_shows_the_finished_picture_and_the_retry_button(Stored stored, bool finished)
    {
        var catalog = new SceneCatalog().Add("level", world =>
        {
            // Each starts in the state opposite to the expected one, so every switch is seen.
            var puzzle = world.Create("Puzzle");
            puzzle.SetActive(finished);
            var picture = world.Create("Picture");
            picture.SetActive(!finished);
            var retry = world.Create("Retry");
            retry.SetActive(!finished);
            world.Create("Switch").Add(new ItemController { gameObj = puzzle, finalPicture = picture, retryButton = retry, prefsName = Key });
        });
        var runner = HeadlessRunner.Create(catalog);
        var prefs = runner.World.Preferences;
        // The store belongs to the runner's world, so it is filled after Create, but before Load
        // so that the controller finds the value when it starts. Stored.Nothing matches no case
        // and leaves the key absent.
        switch (stored)
        {
            case Stored.EmptyText: prefs.SetString(Key, ""); break;
            case Stored.DoneMark: prefs.SetString(Key, "ok"); break;
            case Stored.StarValue: prefs.SetInt(Key, 20); break;
        }
        runner.Load("level").Frames();

        Assert.Equal(!finished, runner.Find("Puzzle").ActiveSelf);
        Assert.Equal(finished, runner.Find("Picture").ActiveSelf);
        Assert.Equal(finished, runner.Find("Retry").ActiveSelf);
    }
}
