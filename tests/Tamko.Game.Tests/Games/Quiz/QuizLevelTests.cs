/*
 * Plays a five-question level in a headless world. Start has LevelFixture make the scene, and
 * Build wires the question player to it while storing in a Level the objects that the tests look
 * at later. A test then taps tiles of the current question and reads the outcome from the score
 * and mistake statics, the preferences and the active panels. Those statics outlive a test, so
 * they are reset before each one, and the shared collection keeps its tests from running side by
 * side.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>A whole quiz level of five questions, played by tapping the answer tiles.</summary>
[Collection("Game statics")]
public sealed class QuizLevelTests
{
    private const int LevelNumber = 60;

    /// <summary>
    /// xUnit makes a new instance for each test, so this clears the score and mistakes left by the
    /// test before.
    /// </summary>
    public QuizLevelTests() => GameStatics.Reset();

    private sealed class Level
    {
        public HeadlessRunner Runner = null!;
        public QuestionLoader01 Player = null!;
        public SceneObject Final = null!;
        public SceneObject FailPanel = null!;
        public SceneObject Countdown = null!;
        public List<SceneObject> Hearts = new();

        /// <summary>
        /// Reads the player's object at the index being played, not the template in questions, so
        /// it must be fetched again once a right answer has moved the index.
        /// </summary>
        public AdditionController03 Current => Player.myCharacter[Player.LoadIndex].Get<AdditionController03>()!;
    }

    private static Level Start()
    {
        // Handed over empty: Build fills it while the scene is made, and Runner follows from the
        // result.
        var level = new Level();
        (level.Runner, _) = LevelFixture.Run((world, hud) => Build(world, hud, level), number: LevelNumber, sceneCount: 141, seed: 11);
        return level;
    }

    private static void Build(World world, LevelHud hud, Level level)
    {
        level.Final = hud.Final;
        level.FailPanel = hud.FailPanel;
        // The test's list of hearts is separate from the one given to the player, so all of them
        // can still be checked whatever the player does with its own.
        level.Hearts.AddRange(hud.Hearts);
        level.Countdown = hud.Countdown!;
        var playerObject = SceneKit.Fill(world, hud.Play, "Player");
        level.Player = playerObject.Add(new QuestionLoader01
        {
            LevelNumber = LevelNumber,
            scoreUpdate = hud.ScoreDisplay,
            countdown = hud.Countdown,
            Final = hud.Final,
            failPanel = hud.FailPanel,
            truePanel = hud.TruePanel,
            falsePanel = hud.FalsePanel,
            hearts = new List<SceneObject>(hud.Hearts),
        });
        string[] signs = ["+", "-", "x", "/", "+"];
        for (int i = 0; i < 5; i++)
        {
            string sign = signs[i];
            var quiz = QuizParts.Question<AdditionController03>(world, null, $"Question {i}", q =>
            {
                QuizParts.UseOperation(q, sign);
                // Hides the first number of +, the second of -, the result of x, then the first of
                // / and the second of +.
                q.xyz = i % 3;
            }, template: true);
            level.Player.questions.Add(quiz.Owner);
        }
        // Linked last, because the player has to exist first.
        var countdown = hud.Countdown!.Get<Countdown>()!;
        countdown.questionLoader = level.Player;
        countdown.Enabled = false;
    }

    [Fact]
    public void Five_right_answers_after_two_and_a_half_seconds_each_earn_three_stars_and_the_map_position()
    {
        var level = Start();
        for (int i = 0; i < 5; i++)
        {
            level.Runner.Seconds(2.5);
            var quiz = level.Current;
            // Works out the asked number from xyz, to prove that tile 2 carries it before it is
            // tapped.
            int asked = quiz.xyz switch { 0 => quiz.qnumber1, 1 => quiz.qnumber2, _ => quiz.result };
            Assert.Equal(asked.ToString(), QuizParts.TextOf(quiz.answerText[2]));
            level.Runner.Tap(quiz.answerText[2]);
        }
        level.Runner.Frames(2);

        var prefs = level.Runner.World.Preferences;
        // Seven points for each of five answers, out of an addScore of 10.
        Assert.Equal(35, Score.totalScore);
        Assert.Equal(30, prefs.GetInt("60"));
        Assert.Equal(LevelNumber, prefs.GetInt("MapHighlightObject"));
        // The default of -1 would reveal that no position was stored.
        Assert.Equal(0.5f, prefs.GetFloat("Menu Scroll Position", -1f));
        Assert.True(level.Final.ActiveSelf);
        Assert.False(level.Countdown.ActiveSelf);
        Assert.Equal(0, QuestionLoader01.mistake);
        Assert.All(level.Hearts, h => Assert.False(h.IsDestroyed));
        Assert.Contains("Level Score: 35", level.Runner.World.Log.Lines);
    }

    [Fact]
    public void Five_wrong_answers_show_the_fail_panel_and_store_nothing()
    {
        var level = Start();
        level.Runner.Seconds(1);

        // Covers the four wrong tiles and tile 0 a second time. A wrong answer does not move on,
        // so Current stays question 0 throughout.
        foreach (int tile in new[] { 0, 1, 3, 4, 0 }) level.Runner.Tap(level.Current.answerText[tile]);
        level.Runner.Frames(1);

        Assert.Equal(0, QuestionLoader01.answerCount);
        Assert.Equal(5, QuestionLoader01.mistake);
        // Five points off for each of five mistakes; the total may go below zero.
        Assert.Equal(-25, Score.totalScore);
        Assert.All(level.Hearts, h => Assert.True(h.IsDestroyed));
        Assert.True(level.FailPanel.ActiveSelf);
        Assert.False(level.Countdown.ActiveSelf);
        Assert.False(level.Final.ActiveSelf);
        Assert.Equal(0, level.Player.LoadIndex);
        // Asks for the key and not the value, because a stored 0 would read like nothing stored.
        Assert.False(level.Runner.World.Preferences.HasKey("60"));
        Assert.False(level.Runner.World.Preferences.HasKey("MapHighlightObject"));
    }
}
