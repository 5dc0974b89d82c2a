/*
 * Plays the way from the menus to the grown-ups' page by tapping controls found by path, checking
 * along the way which scene is current. Start builds a headless runner with a fixed seed and lets
 * the scene settle; Press taps one object and runs two more frames, so the effect has arrived
 * before the next assertion. The right keys and answers are read from the gate behaviours, not
 * written into the tests. The multiplication gate leads on to the digit gate, which then goes to
 * its destination scene.
 */
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The grown-ups' corner through the real scenes: the two gates, their page and the credits.</summary>
[Collection("Game statics")]
public sealed class GateScenesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset and the one in Dispose stand
    /// around every case and keep static game state from passing between them.
    /// </summary>
    public GateScenesTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static HeadlessRunner Start(string scene, string language = "en")
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 5, language: language);
        return runner.Load(scene).Frames(3);
    }

    private static void Press(HeadlessRunner runner, string path)
    {
        runner.Tap(runner.Find(path));
        runner.Frames(2);
    }

    [Fact]
    public void From_the_main_menu_a_grown_up_passes_the_digit_gate_to_their_page_and_a_wrong_try_asks_anew()
    {
        var runner = Start(GameScenes.MainMenu);
        Press(runner, "Canvas/For Grown-ups");
        Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);
        var gate = runner.World.FindBehaviour<ParentalGate>()!;
        var asked = new[] { gate.key1, gate.key2, gate.key3 };
        // Each key is the index of its word, so keys 4, 0, 7 must show the English words for four,
        // zero and seven in that order.
        Assert.Equal(
            asked.Select(k => GateNumberWordsEnglish[k]),
            Enumerable.Range(1, 3).Select(i => runner.Find("Canvas/Gate Panel/Number " + i + "/Word").Get<Label>()!.Text));

        // Three presses make one try. The third completes a wrong one, after which the gate stays
        // open and keyCounter is back at 0, ready for a fresh try.
        Press(runner, "Canvas/Gate Panel/Key " + asked[0]);
        Press(runner, "Canvas/Gate Panel/Key " + asked[0]);
        Press(runner, "Canvas/Gate Panel/Key 9");
        Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);
        Assert.Equal(0, gate.keyCounter);

        // The asked keys, but not in the order written.
        foreach (var key in new[] { gate.key3, gate.key1, gate.key2 }) Press(runner, "Canvas/Gate Panel/Key " + key);
        Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);

        // The right order passes only if the failed try before it left no presses behind, since
        // leftover keys would shift these three.
        foreach (var key in new[] { gate.key1, gate.key2, gate.key3 }) Press(runner, "Canvas/Gate Panel/Key " + key);
        Assert.Equal(GrownUpsScene.Name, runner.World.Scenes.CurrentName);
    }

    private static readonly string[] GateNumberWordsEnglish = Tamko.Game.Scenes.Dressing.GateNumberWords.English;

    [Fact]
    public void The_number_words_speak_the_current_language()
    {
        // The device language is given to the runner, and the start scene is loaded before the
        // gate, whose words are then expected in German.
        var runner = Start(GameScenes.Start, "de");
        runner.Load(ParentalGateScene.Name).Frames(2);
        var gate = runner.World.FindBehaviour<ParentalGate>()!;

        Assert.Equal(["NULL", "EINS", "ZWEI", "DREI", "VIER", "FÜNF", "SECHS", "SIEBEN", "ACHT", "NEUN"], gate.numbers);
        Assert.Equal(gate.numbers[gate.key1], runner.Find("Canvas/Gate Panel/Number 1/Word").Get<Label>()!.Text);
    }

    [Fact]
    public void From_the_options_a_grown_up_passes_the_multiplication_gate_with_the_product_and_then_the_digit_gate()
    {
        var runner = Start(GameScenes.Options);
        Press(runner, "Canvas/For Grown-ups");
        Assert.Equal(ParentalGateMultiplicationScene.Name, runner.World.Scenes.CurrentName);
        var gate = runner.World.FindBehaviour<ParentalGateMultiplication>()!;
        // The answers are told apart by their components: a wrong one carries a
        // SetBoolParameterActivator, the right one a ScoretimeActivator. Single also fails the
        // test if there is not exactly one right answer.
        var wrong = gate.answerText.First(a => a.Get<SetBoolParameterActivator>() != null);
        var right = gate.answerText.Single(a => a.Get<ScoretimeActivator>() != null);
        // The second factor is 5 here, so a qnumber1 of 7 needs the label "35".
        Assert.Equal((gate.qnumber1 * 5).ToString(), right.GetInChildren<Label>()!.Text);

        Press(runner, wrong.Path);
        runner.Seconds(1);
        Assert.Equal(ParentalGateMultiplicationScene.Name, runner.World.Scenes.CurrentName);
        Press(runner, right.Path);
        // The change of scene is given 0.6 seconds on top of the two frames in Press before it is
        // checked.
        runner.Seconds(0.6);

        Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);
        var digits = runner.World.FindBehaviour<ParentalGate>()!;
        // Coming through the multiplication gate, the digit gate must already know the page it
        // leads to.
        Assert.Equal(GrownUpsScene.Name, digits.destinationScene);
        foreach (var key in new[] { digits.key1, digits.key2, digits.key3 }) Press(runner, "Canvas/Gate Panel/Key " + key);
        Assert.Equal(GrownUpsScene.Name, runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_wipe_s_gate_covers_every_other_control_of_the_options()
    {
        var runner = Start(GameScenes.Options);
        // The point is taken before the panel opens and tapped afterwards as a bare screen
        // position, so the tap lands on whatever lies on top there. If the panel left the button
        // uncovered, the scene would change.
        var grownUps = runner.ScreenCentre(runner.Find("Canvas/For Grown-ups"));
        Press(runner, "Canvas/Panel/Delete Progress");

        runner.Tap(grownUps).Frames(2);

        Assert.Equal(GameScenes.Options, runner.World.Scenes.CurrentName);
        Assert.True(runner.Find("Canvas/Confirm Panel/Gate Panel").ActiveInHierarchy);
    }

    [Fact]
    public void The_grown_ups_page_opens_the_web_page_starts_or_offers_the_other_apps_and_shows_the_credits()
    {
        var runner = Start(GrownUpsScene.Name);
        // Only the first app is marked as installed, so pressing it must start it, while pressing
        // the second must open its page.
        runner.Device!.InstalledApps.Add(GrownUpsScene.OtherApps[0].AppId);

        Press(runner, "Canvas/Panel/Web Page");
        Press(runner, "Canvas/Panel/" + GrownUpsScene.OtherApps[0].Title);
        Press(runner, "Canvas/Panel/" + GrownUpsScene.OtherApps[1].Title);

        // The addresses are compared in the order of the presses, and the installed app must add
        // none of its own.
        Assert.Equal([GrownUpsScene.WebPage, GrownUpsScene.OtherApps[1].Page], runner.Device.OpenedUrls);
        Assert.Equal([(GrownUpsScene.OtherApps[0].AppId, "_")], runner.Device.StartedApps);
        Press(runner, "Canvas/Panel/Credits");
        Assert.Equal(CreditsScene.Name, runner.World.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(ParentalGateScene.Name)]
    [InlineData(ParentalGateMultiplicationScene.Name)]
    [InlineData(GrownUpsScene.Name)]
    [InlineData(CreditsScene.Name)]
    [InlineData(GameScenes.Options)]
    public void Every_button_is_big_enough_for_a_child_s_finger(string scene)
    {
        var runner = Start(scene);
        // A side of exactly 101 passes and anything less fails. Rect.Size is compared as it
        // stands, without the scale of the object or its parents, and the failure lists each small
        // button's path and size.
        var small = runner.World.AllObjects()
            .Where(o => o.Get<Button>() != null && o.Rect != null)
            .Where(o => o.Rect!.Size.X < 101 || o.Rect.Size.Y < 101)
            .Select(o => o.Path + " " + o.Rect!.Size)
            .ToList();

        Assert.Empty(small);
    }
}
