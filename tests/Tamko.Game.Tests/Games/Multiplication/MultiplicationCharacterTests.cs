/*
 * Checks how MultiplicationCharacter turns its random draws into a question: the character panels,
 * the things in their trays, the formula and the five answers. Make wires one controller into a
 * world; Build scripts the draws and runs the single frame in which the controller uses them, so
 * the assertions can name exact pictures and numbers. The draws are taken in a fixed order, so a
 * new or moved draw in the controller shifts the values that follow it. The Validate test needs no
 * world and no frame.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Multiplication.MultiplicationParts;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.Multiplication;

public sealed class MultiplicationCharacterTests
{
    /// <summary>
    /// Wires a whole question under the parent. The controller goes onto the question object
    /// itself, because it needs the Scoretime that Question has put there.
    /// </summary>
    private static MultiplicationCharacter Make(World world, SceneObject? parent, string name, Action<MultiplicationCharacter>? configure)
    {
        var (q, settings) = Question(world, name, parent);
        settings.scoreUpdate = ScoreDisplay(world);
        var formula = LabelObject(world, q, "Formula");
        // Starts without a picture; number mode puts the drawn thing's picture here, and formula
        // mode leaves it null.
        world.Create("Small Thing", formula).Add(new Image());
        var row = world.Create("Characters", q);
        // The only panel made by hand. The controller brings the row to one panel per character,
        // so the row must hold nothing else or Panels would miscount.
        var panel = world.Create("Character", row);
        panel.Add(new Image());
        var tray = world.Create("Tray", panel);
        var counter = new MultiplicationCharacter
        {
            formula = formula.Get<Label>(),
            characterMin = 1,
            characterMax = 6,
            range1 = 1,
            range2 = 6,
            characterPanel = panel,
            itemPanel = tray,
            positionList = Positions.ToList(),
        };
        // Five pictures are the fewest that Validate accepts for characterMax 6, since that upper
        // bound is exclusive.
        counter.characters.AddRange(Enumerable.Range(0, 5).Select(i => new Sprite("c" + i)));
        counter.items.AddRange([Thing("i0"), Thing("i1"), Thing("i2")]);
        counter.answerText.AddRange(MultiplicationParts.Answers(world, q));
        // Runs after the defaults, so that a test can override them or shorten the lists.
        configure?.Invoke(counter);
        q.Add(counter);
        return counter;
    }

    private static (HeadlessRunner Runner, MultiplicationCharacter Counter) Build(Action<MultiplicationCharacter>? configure, params int[] draws)
    {
        MultiplicationCharacter counter = null!;
        var runner = TestWorld.Run(world => counter = Make(world, null, "Question", configure));
        // Scripted after the world is built and before the first frame, so that the controller's
        // first draw gets the first number.
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, counter);
    }

    private static List<SceneObject> Panels(MultiplicationCharacter c) => c.characterPanel!.Parent!.Children.ToList();

    [Fact]
    public void Three_characters_with_four_things_each_read_3_x_4_and_each_shows_its_own_picture_and_tray()
    {
        // characters, things each, offsets, shuffle, the thing, then a character for each panel
        var (_, counter) = Build(null, [3, 4, 1, 2, .. Shuffle, 1, 2, 0, 1]);

        Assert.Equal("3 x 4 = ?", counter.formula!.Text);
        // 3 × 4 = 12, and the offsets 1 and 2 give 12 − 1, 12 − 2, 12, 12 + 1 and 12 + 2.
        Assert.Equal(["11", "10", "12", "13", "14"], Texts(counter.answerText));
        var panels = Panels(counter);
        // Each draw is an index into the pictures still left: 2 takes c2, 0 takes c0, then 1 takes
        // c3 out of c1, c3, c4. That leaves c1 and c4 in myCharacters.
        Assert.Equal(["c2", "c0", "c3"], panels.Select(p => p.Get<Image>()!.Sprite!.Art).ToArray());
        Assert.All(panels, p => Assert.Equal(["i1", "i1", "i1", "i1"], p.FindChild("Tray")!.Children.Select(t => t.Name).ToArray()));
        Assert.Equal("i1", counter.formula.Owner.GetInChildren<Image>()!.Sprite!.Art);
        Assert.Equal(["c1", "c4"], counter.myCharacters.Select(s => s.Art).ToArray());
    }

    [Theory]
    [InlineData(3, 4, new[] { "4x1=4", "2x3=6", "3x4=12", "5x3=15", "4x6=24" })]
    [InlineData(2, 2, new[] { "2x1=2", "3x2=6", "2x2=4", "4x2=8", "2x5=10" })]    // equal factors: L is 1, 3, 4, 5, 6, 7
    public void In_formula_mode_the_answers_are_written_multiplications_made_of_the_other_factors(int characters, int things, string[] answers)
    {
        // For 3 and 4 the other factors are 1, 2, 5, 6, 7, and the first four are used in turn:
        // things × 1, 2 × characters, 5 × characters, things × 6, with the right answer in the
        // middle.
        var (_, counter) = Build(c => c.answerMultiplication = true, characters, things, 1, 2);

        Assert.Equal(answers, Texts(counter.answerText));
        Assert.False(counter.formula!.Owner.ActiveSelf);
        // The small picture of the written question is left as it was: the question is hidden.
        Assert.Null(counter.formula.Owner.GetInChildren<Image>(includeInactive: true)!.Sprite);
        Assert.Equal(characters, Panels(counter).Count);
    }

    [Fact]
    public void In_number_mode_a_product_of_2_with_offsets_1_and_3_gives_1_1_2_3_5()
    {
        // One character with two things. 2 − 3 = −1 loses its minus and shows as 1, the same as 2
        // − 1.
        var (_, counter) = Build(null, 1, 2, 1, 3);

        Assert.Equal(["1", "1", "2", "3", "5"], Texts(counter.answerText));
        Assert.Equal(new[] { 1, 1, 2, 3, 5 }, new[] { counter.anumber0, counter.anumber1, counter.anumber2, counter.anumber3, counter.anumber4 });
    }

    [Fact]
    public void The_characters_of_a_question_differ_and_the_last_one_left_is_only_taken_when_it_is_the_only_one()
    {
        var counters = new List<MultiplicationCharacter>();
        var runner = TestWorld.Run(world =>
        {
            // Sixty unscripted questions from a fixed seed: a draw able to reach c2 would almost
            // surely show up, and would do so again on the next run.
            for (int i = 0; i < 60; i++)
                counters.Add(Make(world, null, $"Question {i}", c =>
                {
                    // Leaves c0, c1 and c2. With the bounds 2 and 3 a question has two characters:
                    // first c0 or c1, then the other one, as the last picture in the list is
                    // passed over while another remains.
                    c.characters.RemoveRange(3, 2);
                    c.characterMin = 2;
                    c.characterMax = 3;
                }));
        }, seed: 4);
        runner.Frames(1);

        foreach (var counter in counters)
        {
            var shown = Panels(counter).Select(p => p.Get<Image>()!.Sprite!.Art).ToList();
            Assert.Equal(2, shown.Distinct().Count());
            Assert.DoesNotContain("c2", shown);
        }
    }

    [Fact]
    public void The_right_answer_counts_the_score_and_answers_the_question_while_a_wrong_one_only_logs()
    {
        var (runner, counter) = Build(null, 2, 3, 1, 2);
        var settings = counter.Owner.Get<Scoretime>()!;

        counter.WrongAnswer();
        Assert.Contains("WrongAnswer", runner.World.Log.Lines);
        Assert.False(settings.ok);
        Assert.Equal(0f, counter.scoreUpdate!.timer);

        counter.RightAnswer();
        Assert.True(settings.ok);
        // Make sets the display on the Scoretime only, so the controller must have taken it from
        // there.
        Assert.Same(settings.scoreUpdate, counter.scoreUpdate);
        // Switched on, the display took its first step (and, with nothing to count, switched itself off).
        Assert.True(counter.scoreUpdate.timer > 0);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // itemPanel stays null and the owner gets no Scoretime. One picture against the five
        // needed, and one thing against two, break the list limits.
        var counter = new MultiplicationCharacter { characterMin = 2, characterMax = 6, characterPanel = new SceneObject("Bare") };
        counter.characters.Add(new Sprite("c0"));
        counter.items.Add(new SceneObject("i0"));
        new SceneObject("Question").Add(counter);

        var problems = counter.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("characters: needs at least characterMax − 1 = 5 pictures"));
        Assert.Contains(problems, p => p.StartsWith("items: needs at least 2 item pictures"));
        Assert.Contains(problems, p => p.StartsWith("characterPanel: needs an object with an image"));
        Assert.Contains(problems, p => p.StartsWith("itemPanel:"));
        Assert.Contains(problems, p => p.StartsWith("Scoretime:"));
    }
}
