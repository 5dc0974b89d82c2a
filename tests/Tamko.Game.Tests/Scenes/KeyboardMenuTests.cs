/*
 * Goes through menus, a level's pause panel and the drawing page with a KeyboardHand, which walks
 * the focus to a control and presses Enter. Each test starts a runner, wraps it in a hand and
 * checks scenes, panels and saved values after the presses. A control that the keys cannot reach
 * fails the test inside the hand's walk, before the check that follows. Only the typing of a
 * child's name goes straight to the runner, so the hand does not note those keys.
 */
using Tamko.Game.Family;
using Tamko.Game.Gate;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The menus, the drawing tools and the panels of a level gone through with the arrows, Enter and Escape alone.</summary>
[Collection("Game statics")]
public sealed class KeyboardMenuTests() : GameStaticsFolder("key-menus")
{
    /// <summary>A start of the game on a folder of two children, as the desktop host makes it.</summary>
    private HeadlessRunner StartWithChildren()
    {
        // The children are added to the folder before the game starts, because the first test
        // expects the start to open on the picker.
        var first = ProfileBook.Open(Dir, GameLog.Silent());
        foreach (var name in new[] { "MIA", "LEO" }) first.Add(name, "");
        return ChildrenFolder.Start(Dir);
    }

    /// <summary>
    /// Finds the control by path, walks to it and presses Enter, then steps two frames so that a
    /// new scene or panel is there for the next step.
    /// </summary>
    private static void Press(KeyboardHand hand, HeadlessRunner runner, string path)
    {
        hand.Press(runner.Find(path));
        runner.Frames(2);
    }

    [Fact]
    public void From_the_children_s_picker_through_the_menus_the_gate_and_the_parents_page_with_the_keys()
    {
        var runner = StartWithChildren();
        // One hand serves all the scenes, since it asks the world for the focus at each use and
        // keeps none from an earlier scene.
        var hand = new KeyboardHand(runner);

        Press(hand, runner, "Canvas/Who Is Playing/Child 2");
        Assert.EndsWith("child-2.json", runner.World.Preferences.FilePath);
        // The pattern is false for a missing picker as well as for a hidden one, so either counts
        // as closed.
        Assert.False(runner.World.FindPath("Canvas/Who Is Playing") is { ActiveInHierarchy: true }, "the picker is still open");

        Press(hand, runner, "Canvas/Math");
        Assert.Equal("MathMenu", runner.World.Scenes.CurrentName);
        Press(hand, runner, "Canvas/Section2");
        Assert.Equal("Section2", runner.World.Scenes.CurrentName);
        // Each Escape goes back one step, from Section2 to MathMenu and from there to the main
        // menu.
        hand.Key("escape");
        runner.Frames(2);
        Assert.Equal("MathMenu", runner.World.Scenes.CurrentName);
        hand.Key("escape");
        runner.Frames(2);
        Assert.Equal(GameScenes.MainMenu, runner.World.Scenes.CurrentName);

        Press(hand, runner, "Canvas/Options");
        var music = runner.Find("Canvas/Panel/Music Slider").Get<Slider>()!;
        float before = music.Value;
        // Walks without Enter: with the focus on the slider, the left arrow changes its value
        // instead of moving on.
        hand.WalkTo(music.Owner);
        hand.Key("left");
        Assert.True(music.Value < before, "the left arrow did not turn the music down");
        hand.Key("escape");
        runner.Frames(2);
        Assert.Equal(GameScenes.MainMenu, runner.World.Scenes.CurrentName);
        Press(hand, runner, "Canvas/For Grown-ups");
        Assert.Equal(ParentalGateScene.Name, runner.World.Scenes.CurrentName);

        // The digits come from the gate itself, so the test passes it whichever ones it asks for.
        var gate = runner.World.FindBehaviour<ParentalGate>()!;
        foreach (var key in new[] { gate.key1, gate.key2, gate.key3 })
            Press(hand, runner, "Canvas/Gate Panel/Key " + key);
        runner.Seconds(1);
        Assert.Equal(GrownUpsScene.Name, runner.World.Scenes.CurrentName);

        Press(hand, runner, "Canvas/Panel/Progress");
        Press(hand, runner, "Canvas/Parents Page/Children/Child 1");
        Assert.True(runner.Find("Canvas/Parents Page/Report 1").ActiveSelf);
        Press(hand, runner, "Canvas/Parents Page/Report 1/Settings/Timer NO TIME-OUTS");
        Press(hand, runner, "Canvas/Parents Page/Report 1/Settings/Change");
        // Both children's names have three letters, so three backspaces empty the field before the
        // new name is typed.
        runner.Keys("backspace", "backspace", "backspace");
        runner.World.Keys.Type("ZOE");
        Press(hand, runner, "Canvas/Parents Page/Child Editor/Panel/Picture 8");
        Press(hand, runner, "Canvas/Parents Page/Child Editor/Panel/OK");

        Assert.Equal("ZOE", runner.Find("Canvas/Parents Page/Children/Child 1/Name").Get<Label>()!.Text);
        // Reads the history file from disk, which shows that the timer setting was saved and not
        // merely displayed.
        Assert.Equal(TimerMode.NoTimeOuts, PlayHistory.Load(Path.Combine(Dir, "child-1.history.json"), GameLog.Silent(), DateTime.Now).Timer);
    }

    [Fact]
    public void The_pause_panel_s_buttons_and_the_map_are_reached_with_the_keys()
    {
        // Takes the first quiz in the table that is not a tutorial, so the test does not depend on
        // a level number.
        var runner = Game(3, "p.json")
            .Load(LevelTable.Levels.OfType<Tamko.Game.Games.Quiz.QuizLevel>().First(l => !l.Tutorial).SceneName).Frames(3);
        var hand = new KeyboardHand(runner);

        Press(hand, runner, "Canvas/Top Bar/Pause");
        Assert.True(runner.Find("Canvas/Pause Panel").ActiveSelf);
        Press(hand, runner, "Canvas/Pause Panel/Panel/Resume");
        Assert.False(runner.Find("Canvas/Pause Panel").ActiveSelf);
        // Resume closed the panel, so it has to be opened again to try its map button.
        Press(hand, runner, "Canvas/Top Bar/Pause");
        Press(hand, runner, "Canvas/Pause Panel/Panel/Map");
        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);

        Press(hand, runner, "Canvas/Map/Content/Row 1/Level 1");
        Assert.Equal(GameScenes.LevelScene(1), runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_drawing_tools_paints_and_new_page_are_pressed_with_the_keys()
    {
        var runner = Game(3, "p.json")
            .Load(Tamko.Game.Games.Drawing.FreeDrawingScene.Name).Frames(3);
        var hand = new KeyboardHand(runner);
        var toolBox = runner.World.FindBehaviour<Tamko.Game.Games.Drawing.ToolBox>()!;
        // From the last tool up, so each press changes the tool in use.
        for (int k = toolBox.tools.Count; k >= 1; k--)
        {
            hand.Press(runner.Find("Canvas/Tool " + k));
            runner.Frames(2);
            // Tools are named from 1 but chosen counts from 0, so "Tool 3" must give 2.
            Assert.Equal(k - 1, toolBox.chosen);
        }
        hand.Press(runner.Find("Canvas/Paint blue"));
        // The paint's own picture colour is the expected value, so a changed shade of blue does
        // not break the test.
        Assert.Equal(runner.Find("Canvas/Paint blue").Get<Image>()!.Color, Tamko.Game.Games.Colouring.SpriteColorEdit.mainColor);
        hand.Press(runner.Find("Canvas/New Page"));
        runner.Frames(2);
        // A new page must leave the player in the drawing scene.
        Assert.Equal(Tamko.Game.Games.Drawing.FreeDrawingScene.Name, runner.World.Scenes.CurrentName);
    }
}
