/*
 * Exercises AdditionControllerItem, which asks its question with groups of pictures or, with item
 * off, with written numbers. Make hangs one complete question under a parent object; Build puts a
 * single question in a test world, scripts the random draws and runs the frame that uses them. The
 * tests then read the item's picture lists, labels and answer objects. Tests that need many
 * questions call Make themselves and rely on a fixed seed instead of a script.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.AdditionObjects;

public sealed class AdditionControllerItemTests
{
    /// <summary>
    /// Five templates, told apart by name, so a test can read the drawn kind from a picture's Name.
    /// </summary>
    private static readonly string[] Kinds = ["k0", "k1", "k2", "k3", "k4"];

    /// <summary>
    /// The configure step runs after the answers are attached but before the item joins the
    /// question, so a test can set flags in time and can also reach the world and the Scoretime
    /// through answerText.
    /// </summary>
    private static AdditionControllerItem Make(World world, SceneObject parent, string name, Action<AdditionControllerItem>? configure)
    {
        var (q, settings) = Question(world, name, parent);
        var item = new AdditionControllerItem
        {
            item = true,
            function = LabelObject(world, q, "Sign").Get<Label>(),
            questionText1 = LabelObject(world, q, "First"),
            questionText2 = LabelObject(world, q, "Second"),
            itemGroupLayout1 = Grid(world, q, "Group 1"),
            itemGroupLayout2 = Grid(world, q, "Group 2"),
            positionList = Positions.ToList(),
        };
        item.items.AddRange(Kinds.Select(k => Picture(k)));
        item.answerText.AddRange(Answers(world, q, settings));
        configure?.Invoke(item);
        q.Add(item);
        return item;
    }

    private static (HeadlessRunner Runner, AdditionControllerItem Item) Build(Action<AdditionControllerItem>? configure, params int[] draws)
    {
        AdditionControllerItem item = null!;
        var runner = TestWorld.Run(world => item = Make(world, world.Create("Level"), "Question", configure));
        // The script has to be in place before the first frame, since the item draws its numbers
        // there and not while the scene is being built.
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, item);
    }

    /// <summary>
    /// Writes all four flags, so the item's defaults do not matter; a string such as "+x" switches
    /// on two operations at once.
    /// </summary>
    private static void Only(AdditionControllerItem item, string sign)
    {
        item.addition = sign.Contains('+');
        item.subtraction = sign.Contains('-');
        item.multiplication = sign.Contains('x');
        item.division = sign.Contains('/');
    }

    /// <summary>
    /// In the "+x" row both operations draw: 1, 1, 1, 2 go to the addition, then 2, 3, 1, 2 to the
    /// multiplication, whose numbers stand, and 0, 1 are the kinds. The group sizes are 2 and 3,
    /// yet both groups use k0 because the addition flag asks for a single kind. In the last row the
    /// second kind is drawn as 2, 2 and then 0, and the repeat is rejected.
    /// </summary>
    [Theory]
    // operation flags, draws (operands, offsets, then the two picture kinds), sign, first group, second group
    [InlineData("+", new[] { 3, 2, 1, 2, 1, 3 }, "+", "k1 k1 k1", "k1 k1")]
    [InlineData("-", new[] { 5, 2, 1, 2, 2, 0 }, "-", "k2 k2 k2 k2 k2", "k2 k2")]
    [InlineData("x", new[] { 2, 3, 1, 2, 0, 2 }, "x", "k0 k0", "k2 k2 k2")]
    [InlineData("/", new[] { 2, 2, 1, 2, 3, 1 }, "/", "k3 k3 k3 k3", "k1 k1")]           // divisor 2, quotient 2: 4 / 2
    [InlineData("+x", new[] { 1, 1, 1, 2, 2, 3, 1, 2, 0, 1 }, "x", "k0 k0", "k0 k0 k0")]  // a multiplication, but addition is still set
    [InlineData("+", new[] { 1, 1, 1, 2, 2, 2, 0 }, "+", "k2", "k2")]                     // the second kind is drawn again until it differs
    public void The_groups_show_the_operands_in_one_kind_for_sums_and_differences_and_two_kinds_otherwise(
        string flags, int[] draws, string sign, string first, string second)
    {
        var (_, item) = Build(i => Only(i, flags), draws);

        Assert.Equal(sign, item.function!.Text);
        Assert.Equal(first, string.Join(" ", item.questionsList1.Select(p => p.Name)));
        Assert.Equal(second, string.Join(" ", item.questionsList2.Select(p => p.Name)));
        // The lists and the grids must hold the same pictures in the same order, so neither can
        // gain a picture the other lacks.
        Assert.Equal(item.questionsList1, item.itemGroupLayout1!.Children);
        Assert.Equal(item.questionsList2, item.itemGroupLayout2!.Children);
        Assert.All(item.questionsList1.Concat(item.questionsList2), p => Assert.Equal(0.4f, p.LocalScale.X));
        // Picture mode hides the written operands, which would otherwise give the count away.
        Assert.False(item.questionText1!.ActiveSelf);
        Assert.False(item.questionText2!.ActiveSelf);
    }

    /// <summary>
    /// Multiplication is used because it shows two kinds per question, which gives 120 kind choices
    /// over 60 questions. With the seed fixed, k0 to k3 turn up and k4, the last template, does
    /// not.
    /// </summary>
    [Fact]
    public void Pictures_come_from_every_template_but_the_last()
    {
        var items = new List<AdditionControllerItem>();
        var runner = TestWorld.Run(world =>
        {
            var level = world.Create("Level");
            for (int i = 0; i < 60; i++) items.Add(Make(world, level, $"Question {i}", q => Only(q, "x")));
        }, seed: 3);
        runner.Frames(1);

        var used = items.SelectMany(i => i.questionsList1.Concat(i.questionsList2)).Select(p => p.Name).Distinct().Order();
        Assert.Equal(["k0", "k1", "k2", "k3"], used);
    }

    [Fact]
    public void A_subtraction_never_asks_for_zero()
    {
        // 4 − 4 is drawn first and thrown back; the quiz of written questions would keep it.
        var (_, item) = Build(i => Only(i, "-"), 4, 4, 1, 1, 2, 0, 1);
        // The script reads as 4, then 4 rejected and replaced by 1, then offsets 1 and 2 and kinds
        // 0 and 1. The result 4 − 1 = 3 shows that the second operand alone is drawn again.
        Assert.Equal(3, item.result);

        var items = new List<AdditionControllerItem>();
        var runner = TestWorld.Run(world =>
        {
            var level = world.Create("Level");
            // A small range2 makes equal operands likely, so 200 questions put the redraw to work
            // many times.
            for (int i = 0; i < 200; i++) items.Add(Make(world, level, $"Question {i}", q => { Only(q, "-"); q.range2 = 4; }));
        }, seed: 9);
        runner.Frames(1);
        Assert.All(items, i => Assert.True(i.result >= 1, $"{i.qnumber1} - {i.qnumber2}"));
        // Guards against a rule that is too strict: a difference of 1 must still be possible.
        Assert.Contains(items, i => i.result == 1);
    }

    [Fact]
    public void The_pictures_appear_one_by_one_every_fade_in_time_each_with_its_sound_the_first_group_first()
    {
        // Operands 3 and 2 give five pictures, three in the first group; joining the lists in this
        // order is what lets the loop check that the first group comes first.
        var (runner, item) = Build(i => Only(i, "+"), 3, 2, 1, 2, 0, 1);
        var pictures = item.questionsList1.Concat(item.questionsList2).ToList();
        Assert.Equal(5, pictures.Count);
        Assert.DoesNotContain(pictures, Shown);

        // Half a pause in, then a pause at a time: each step lands between two appearances.
        runner.Seconds(0.1);
        // The checks fall 0.3, 0.5, 0.7, 0.9 and 1.1 seconds after the first frame, midway between
        // appearances 0.2 apart, so being a frame early or late does not change the count.
        for (int shown = 1; shown <= 5; shown++)
        {
            runner.Seconds(0.2);
            Assert.Equal(shown, pictures.Count(Shown));
            Assert.All(pictures.Take(shown), p => Assert.True(Shown(p)));
            // Counts the sounds started since the beginning, so a second sound for one picture
            // fails as surely as a missing one.
            Assert.Equal(shown, runner.Audio!.Starts.Count);
        }
        Assert.All(pictures, p => Assert.True(p.Get<Tamko.Game.Scenes.Dressing.ShowMotion>()!.Enabled));
    }

    [Fact]
    public void In_a_tutorial_question_in_number_mode_the_hint_comes_on_at_once_and_the_marker_sits_on_the_right_answer()
    {
        SceneObject hint = null!;
        var marker = new SceneObject("Marker");
        // The script holds only operands and offsets, because number mode draws no picture kinds.
        // The operation is left at the item's default, and the test looks at the first operand
        // alone.
        var (_, item) = Build(i =>
        {
            i.item = false;
            var world = i.answerText[0].World!;
            hint = world.Create("Hint");
            hint.Add(new Image { Enabled = false });
            // The hint's images start disabled, on the object and on its child, so the later check
            // shows that the whole tree is switched on.
            world.Create("Arrow", hint).Add(new Image { Enabled = false });
            i.highlight = hint;
            var settings = i.answerText[0].Parent!.Get<Scoretime>()!;
            settings.tutorialMode = true;
            settings.highlight = marker;
        }, 3, 2, 1, 2);

        Assert.Empty(item.questionsList1);
        Assert.Empty(item.questionsList2);
        Assert.Equal("3", TextOf(item.questionText1));
        Assert.False(item.itemGroupLayout1!.ActiveSelf);
        Assert.All(hint.GetAllInChildren<Image>(), image => Assert.True(image.Enabled));
        // The marker starts outside the world and is looked up by name under answer object 2, the
        // right answer.
        Assert.NotNull(item.answerText[2].FindChild("Marker"));
        Assert.Equal(1.5f, item.answerText[2].FindChild("Marker")!.LocalScale.X);
    }

    [Fact]
    public void Only_answer_object_2_reports_right_and_the_positions_are_shuffled_with_a_log_line()
    {
        var (runner, item) = Build(i => Only(i, "+"), 3, 4, 1, 3, 0, 1);

        // The result is 3 + 4 = 7 and the offsets are 1 and 3, so the texts are 7 − 1, 7 − 3, 7, 7
        // + 1 and 7 + 3.
        Assert.Equal(["6", "4", "7", "8", "10"], Texts(item.answerText));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2, item.answerText[i].Get<ScoretimeActivator>() != null);
            Assert.Equal(i != 2, item.answerText[i].Get<SetBoolParameterActivator>() != null);
            // Stricter than a plain shuffle: no answer may stay at the position of its own index.
            Assert.NotEqual(Positions[i], item.answerText[i].LocalPosition);
        }
        Assert.Contains("shuffle raY", runner.World.Log.Lines);
    }

    [Fact]
    public void Validate_names_what_picture_mode_needs()
    {
        // One template is too few. The last template is not drawn and two different kinds are
        // needed, so three is the smallest number that works.
        var item = new AdditionControllerItem { item = true };
        item.items.Add(new SceneObject("only"));
        new SceneObject("Question").Add(item);

        var problems = item.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("Scoretime: AdditionControllerItem needs a Scoretime on its own object", problems);
        Assert.Contains(problems, p => p.StartsWith("items: picture mode needs at least 3 picture templates"));
        Assert.Contains(problems, p => p.StartsWith("itemGroupLayout1:"));
        Assert.Contains(problems, p => p.StartsWith("itemGroupLayout2:"));
        Assert.Contains(problems, p => p.StartsWith("answerText: needs 5 answer objects"));
    }
}
