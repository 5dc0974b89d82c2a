/*
 * Checks AdditionController02, a sum whose answers are dragged into place and which ends once all
 * five are placed. Start builds the level with a 20 second clock, a hidden final panel and an
 * empty scene to go on to, then scripts the random numbers and runs one frame. The tests mark
 * answers as placed through Place, without real dragging, and let time run to see the score, the
 * panel and the change of scene.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Quiz.QuizParts;

namespace Tamko.Game.Tests.Games.Quiz;

[Collection("Game statics")]
public sealed class AdditionController02Tests
{
    public AdditionController02Tests() => GameStatics.Reset();

    private static (HeadlessRunner Runner, AdditionController02 Quiz, Countdown Clock) Start()
    {
        AdditionController02 quiz = null!;
        Countdown clock = null!;
        var catalog = new SceneCatalog()
            .Add("Drag Level", world =>
            {
                var clockObject = world.Create("Countdown");
                clock = clockObject.Add(new Countdown { timeLeft = 20, timeLeft2 = 20 });
                var final = world.Create("Final");
                final.SetActive(false);
                var scoreObject = world.Create("Score");
                // The score display starts switched off, like the final panel, so that a test can
                // see the controller turn it on.
                var display = scoreObject.Add(new CountText { ScoreText = scoreObject.Add(new Label()), Enabled = false });
                quiz = Question<AdditionController02>(world, null, "Question", q =>
                {
                    q.countdown = clockObject;
                    q.Final = final;
                    q.scoreUpdate = display;
                    q.loadScene = "Next";
                });
                // The handlers can be added only after Question has returned, because it fills
                // answerText.
                foreach (var answer in quiz.answerText) answer.Add(new DragHandeler());
            })
            .Add("Next", _ => { });
        var runner = HeadlessRunner.Create(catalog).Load("Drag Level");
        // The numbers are drawn in the first frame, so the script goes in after loading and before
        // that frame.
        runner.World.Random.Script(3, 4, 1, 3);
        runner.Frames(1);
        return (runner, quiz, clock);
    }

    private static void Place(AdditionController02 quiz, int count)
    {
        foreach (var answer in quiz.answerText.Take(count)) answer.Get<DragHandeler>()!.jigsawPartOk = true;
    }

    [Fact]
    public void It_asks_for_the_result_and_leaves_both_reporters_where_the_scene_put_them()
    {
        var (_, quiz, _) = Start();

        // The first scripted number, 3, is also the first number of the question, and 7, the sum
        // of 3 and 4, is among the candidates.
        Assert.Equal([6, 4, 7, 8, 10], Candidates(quiz));
        Assert.All(quiz.answerText, a => Assert.NotNull(a.Get<ScoretimeActivator>()));
        Assert.All(quiz.answerText, a => Assert.NotNull(a.Get<SetBoolParameterActivator>()));
        Assert.Equal("3", TextOf(quiz.questionText1));
    }

    [Fact]
    public void Nothing_happens_while_one_answer_is_still_loose()
    {
        var (runner, quiz, clock) = Start();
        Place(quiz, 4);
        // Four seconds is longer than the three second delay before the next scene, so a wrongly
        // started ending would have shown itself by now.
        runner.Seconds(4);

        Assert.True(clock.Enabled);
        Assert.False(quiz.Final!.ActiveSelf);
        Assert.Equal("Drag Level", runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void Once_every_answer_is_placed_it_banks_once_shows_the_final_panel_and_loads_the_next_scene_three_seconds_later()
    {
        var (runner, quiz, clock) = Start();
        // This leaves about 15.6 of the 20 seconds, and the 15 points expected below match the
        // whole seconds.
        runner.Seconds(4.4);
        Place(quiz, 5);

        runner.Frames(1);
        Assert.Equal(15, Score.totalScore);
        Assert.False(clock.Enabled);
        Assert.True(quiz.Final!.ActiveSelf);
        Assert.True(quiz.scoreUpdate!.Enabled);
        // Still the old scene just short of three seconds, and the next one 0.2 seconds later,
        // which pins the delay between 2.9 and 3.1.
        runner.Seconds(2.9);
        Assert.Equal("Drag Level", runner.World.Scenes.CurrentName);

        runner.Seconds(0.2);
        Assert.Equal("Next", runner.World.Scenes.CurrentName);
        // The answers stayed placed for all those frames, so an unchanged score and a single log
        // line show that the result was banked only once.
        Assert.Equal(15, Score.totalScore);
        Assert.Single(runner.World.Log.Lines, l => l.StartsWith("level Score "));
    }

    [Fact]
    public void Validate_asks_for_drag_handlers_and_the_next_scene()
    {
        AdditionController02 quiz = null!;
        TestWorld.Loose(world => quiz = Question<AdditionController02>(world, null, "Question"));

        var problems = quiz.Validate().Select(p => p.ToString()).ToArray();

        // Five answers without a handler and one missing scene name make six.
        Assert.Equal(6, problems.Length);
        Assert.Contains(problems, p => p.StartsWith("answerText[4] \"Answer 4\": carries no DragHandeler"));
        Assert.Contains("loadScene: needs the name of the scene to load next, is empty", problems);
    }
}
