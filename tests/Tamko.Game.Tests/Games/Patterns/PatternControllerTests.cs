/*
 * Checks how PatternController turns a pattern such as "12121?" into a row of pictures and five
 * answers, one of them right. Build puts eight pictures on a hidden shelf, fills in the controller
 * and runs one frame, with scripted draws where a test needs exact pictures and a seed otherwise.
 * Row and Answers read the names from the controller's own lists. Further tests follow the timed
 * appearance of the cards and the messages of Validate.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Patterns;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Patterns;

public sealed class PatternControllerTests
{
    /// <summary>
    /// The index is what the draws refer to: 0 is the question mark, 1 is A and 7 is G.
    /// </summary>
    private static readonly string[] Names = ["?", "A", "B", "C", "D", "E", "F", "G"];

    /// <summary>A pattern question with seven pictures A to G waiting on a hidden shelf, as the level builds them.</summary>
    private static (HeadlessRunner Runner, PatternController Pattern) Build(string pattern, int answer, int[]? draws = null, int seed = 1, SceneObject? marker = null)
    {
        PatternController controller = null!;
        var runner = TestWorld.Loose(world =>
        {
            var q = world.Create("Question");
            // The 0.2 seconds are the pause between two cards appearing, which the timing test
            // counts on. Passing a marker also turns on the tutorial mode.
            var scoretime = q.Add(new Scoretime { fadeInTime = 0.2f, tutorialMode = marker != null, highlight = marker });
            var shelf = world.Create("Shapes", q);
            shelf.SetActive(false);
            var pictures = Names.Select(n =>
            {
                var picture = world.Create(n, shelf);
                picture.Add(new Image());
                // Sound and motion start switched off; the motion is switched on when the card
                // appears.
                picture.Add(new PlayAudio { Enabled = false });
                picture.Add(new ShowMotion { Enabled = false });
                QuestionLevelKit.Tappable(picture, scoretime);
                return picture;
            }).ToArray();
            controller = new PatternController
            {
                patternTypeArray = [pattern],
                answerArray = [answer],
                itemsGroup = pictures,
                answersPosition = world.Create("Answers", q),
            };
            // Joins the scene last, with its fields filled in, and does its work in the frame
            // below.
            world.Create("Row", q).Add(controller);
        }, seed);
        // Without a script the draws come from the seed, so different seeds give different
        // questions.
        if (draws != null) runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, controller);
    }

    private static string[] Row(PatternController p) => p.questionsList.Select(o => o.Name).ToArray();

    private static string[] Answers(PatternController p) => p.allAnswerList.Select(o => o.Name).ToArray();

    /// <summary>
    /// The draws for the digits index a shrinking list: 2 takes B, 3 then takes D from ?, A, C, D,
    /// E, F, G, and 4 takes F from ?, A, C, E, F, G. The wrong answers index the full list again,
    /// so there 4 is D and 3 is C.
    /// </summary>
    [Fact]
    public void A_B_A_B_A_asks_for_B_among_five_different_pictures()
    {
        // Pattern 0; pictures B and D for the digits and the spare F; wrong answers D (the right one, drawn again
        // as B), A, G, B (taken, drawn again as C); the shuffle leaves the order.
        var (_, p) = Build("12121?", 2, [0, 2, 3, 4, 4, 2, 1, 7, 2, 3, 0, 1, 2, 3, 4]);

        Assert.Equal(new[] { "B", "D", "B", "D", "B", "?" }, Row(p));
        Assert.Equal(3, p.itemCount);
        // The distinct signs of the pattern as character codes, in order of first appearance. The
        // question mark is one of them, which is why itemCount is 3 and a spare picture, F, is
        // drawn.
        Assert.Equal(new[] { (int)'1', '2', '?' }, p.sameList);
        Assert.Equal(new[] { "B", "D", "F" }, p.myItems.Select(i => i.Name).ToArray());
        Assert.Equal(new[] { "D", "B", "A", "G", "C" }, Answers(p));
        // Holds the names of the wrong answers, without D, the right one.
        Assert.Equal(new[] { "B", "A", "G", "C" }, p.answerListName);
        // A ScoretimeActivator marks the right answer; the other tests find it by this.
        Assert.NotNull(p.allAnswerList[0].Get<ScoretimeActivator>());
        Assert.Null(p.allAnswerList[0].Get<SetBoolParameterActivator>());
        Assert.All(p.allAnswerList.Skip(1), a => Assert.Null(a.Get<ScoretimeActivator>()));
        // The row is made from the same tappable pictures, so it must lose both activators or it
        // could be tapped as an answer.
        Assert.All(p.questionsList, o =>
        {
            Assert.Null(o.Get<ScoretimeActivator>());
            Assert.Null(o.Get<SetBoolParameterActivator>());
        });
    }

    [Theory]
    [InlineData("12121?", 2)]
    [InlineData("1231?3", 2)]
    [InlineData("112211?", 2)]
    [InlineData("122?22", 1)]
    public void The_five_answers_always_show_five_different_pictures_and_the_right_one_fits_the_pattern(string pattern, int answer)
    {
        var rows = new HashSet<string>();
        // Each seed builds a fresh world, so no question affects the next and a failure can be
        // repeated with its seed.
        for (int seed = 0; seed < 30; seed++)
        {
            var (_, p) = Build(pattern, answer, seed: seed);
            var answers = Answers(p);
            Assert.Equal(5, answers.Distinct().Count());
            var right = p.allAnswerList.Single(a => a.Get<ScoretimeActivator>() != null).Name;
            // The right picture is the one the row shows wherever the pattern has the answer's digit.
            int at = pattern.IndexOf((char)('0' + answer));
            // For "1231?3" and answer 2 the first "2" is at index 1, so the picture there must be
            // the right answer's. An answer digit missing from the pattern would give −1 and fail
            // here.
            Assert.Equal(Row(p)[at], right);
            rows.Add(string.Join(",", Row(p)));
        }
        // The same pattern draws new pictures for each question.
        Assert.True(rows.Count > 10, $"only {rows.Count} different rows in 30 questions");
    }

    /// <summary>
    /// Six cards in the row and five answers make the eleven steps, shown in that order at 0.2
    /// second intervals.
    /// </summary>
    [Fact]
    public void The_row_then_the_answers_appear_one_every_pause_and_the_tutorial_marker_last()
    {
        var marker = new SceneObject("Marker");
        marker.Add(new Image());
        var (runner, p) = Build("12121?", 2, marker: marker);
        var shown = p.questionsList.Concat(p.allAnswerList).ToList();
        // The marker is copied onto the right answer, and highlight then points to the copy, so
        // that is the one to watch.
        var copy = p.allAnswerList.Single(a => a.Get<ScoretimeActivator>() != null).FindChild("Marker")!;
        Assert.Same(copy, p.highlight);
        Assert.All(shown, o => Assert.False(o.Get<Image>()!.Enabled));

        // Eleven steps of 0.2 seconds: the last answer shows at 2.2 seconds, and only then the marker.
        runner.Seconds(0.1);
        // The 0.1 seconds beforehand put each check about midway between two appearances, so a
        // frame more or less does not matter.
        for (int step = 1; step <= 11; step++)
        {
            runner.Seconds(0.2);
            Assert.Equal(step, shown.Count(o => o.Get<Image>()!.Enabled));
            Assert.True(shown[step - 1].Get<ShowMotion>()!.Enabled);
            // Not checked at step 11, since the marker may appear right after the last answer.
            if (step < 11) Assert.False(copy.Get<Image>()!.Enabled);
        }
        Assert.True(copy.Get<Image>()!.Enabled);
    }

    /// <summary>
    /// The three patterns have different faults: "1313?" skips a digit, "12x?" holds a sign that is
    /// not allowed and "1212" has no gap. The question mark is not counted among the pictures, so
    /// three items hold two.
    /// </summary>
    [Fact]
    public void Validate_names_each_broken_pattern()
    {
        var p = new PatternController
        {
            patternTypeArray = ["1313?", "12x?", "1212"],
            answerArray = [4, 1, 1],
            itemsGroup = [new SceneObject("?"), new SceneObject("A"), new SceneObject("B")],
        };
        new SceneObject("Row").Add(p);

        var problems = p.Validate().Select(x => x.ToString()).ToArray();

        Assert.Contains("answersPosition: no parent for the answers set", problems);
        Assert.Contains("itemsGroup: needs at least 5 differently named pictures besides the question mark for the answers, has 2", problems);
        Assert.Contains("patternTypeArray[0] \"1313?\": uses digits up to 3 but not 2", problems);
        Assert.Contains("answerArray[0]: 4 is none of the pattern's digits 1 to 3", problems);
        Assert.Contains("patternTypeArray[0] \"1313?\": draws 3 pictures, itemsGroup holds 2", problems);
        Assert.Contains("patternTypeArray[1] \"12x?\": may hold only the digits 1 to 9 and \"?\"", problems);
        Assert.Contains("patternTypeArray[2] \"1212\": has no \"?\" to fill", problems);
        // The count rules out further messages, for instance a second one for "12x?".
        Assert.Equal(7, problems.Length);
    }
}
