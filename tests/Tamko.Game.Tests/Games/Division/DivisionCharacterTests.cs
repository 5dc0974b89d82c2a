/*
 * Checks the sharing question, in which a pile of things is divided among friends. Build makes a
 * question with four friend templates and three things, scripts the draws and runs one frame, in
 * which the question starts. It draws the number of friends and the share and multiplies them to
 * get the pile, so the division leaves no remainder. The tests compare the formula, the answers,
 * the pile and what each friend holds with values worked out from the script.
 */
using System.Numerics;
using Tamko.Game.Games.Division;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Multiplication.MultiplicationParts;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.Division;

public sealed class DivisionCharacterTests
{
    /// <summary>
    /// The script must be set before the first frame, where the question starts and takes its
    /// draws. A script that stops early, as in the later tests, leaves the rest to chance, so those
    /// tests check only what was scripted.
    /// </summary>
    private static (HeadlessRunner Runner, DivisionCharacter Sharer) Build(params int[] draws)
    {
        DivisionCharacter sharer = null!;
        var runner = TestWorld.Run(world =>
        {
            var (q, _) = Question(world);
            var mark = new SceneObject("Mark") { Rect = new UiRect(60, 60) };
            mark.AddChild(new SceneObject("Text")).Add(new Label());
            sharer = new DivisionCharacter
            {
                formula = LabelObject(world, q, "Formula").Get<Label>(),
                characterMin = 2,
                characterMax = 5,
                characterPanel = world.Create("Friends", q),
                itemPanel = world.Create("Pile", q),
                emptyObject = new SceneObject("Spacer") { Rect = new UiRect(80, 80) },
                questionMarkText = mark,
                positionList = Positions.ToList(),
            };
            // The number of friends stays below characterMax, so a maximum of 5 needs four
            // templates for a question without repeats.
            sharer.characters.AddRange(Enumerable.Range(0, 4).Select(i => Thing("f" + i)));
            sharer.items.AddRange([Thing("i0"), Thing("i1"), Thing("i2")]);
            sharer.answerText.AddRange(Answers(world, q));
            q.Add(sharer);
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, sharer);
    }

    private static string Pile(DivisionCharacter d) => string.Join(" ", d.itemPanel!.Children.Select(c => c.Name));

    [Fact]
    public void Twelve_shared_among_three_reads_12_over_3_and_each_friend_asks_with_a_small_thing_and_a_question_mark()
    {
        // friends, share, offsets, shuffle, the thing, a spacer draw for each of the twelve, a pick for each friend
        var (_, sharer) = Build([3, 4, 1, 2, .. Shuffle, 0, .. Enumerable.Repeat(1, 12), 1, 0, 0]);

        Assert.Equal("12 / 3 = ?", sharer.formula!.Text);
        Assert.Equal(4, sharer.result);
        // The offsets 1 and 2 count double here: 4 − 2, 4 − 4, 4, 4 + 2 and 4 + 4.
        Assert.Equal(["2", "0", "4", "6", "8"], Texts(sharer.answerText));
        // More than ten things make a large pile, which gets no spacers.
        Assert.Equal(string.Join(" ", Enumerable.Repeat("i0", 12)), Pile(sharer));
        var friends = sharer.characterPanel!.Children;
        // Each pick indexes the friends still left: 1 takes f1 from four, 0 then takes f0, and 0
        // again takes f2. This also shows that the twelve spacer draws are used up even though a
        // large pile gets no spacers.
        Assert.Equal(["f1", "f0", "f2"], friends.Select(f => f.Name).ToArray());
        foreach (var friend in friends)
        {
            var small = friend.FindChild("i0")!;
            Assert.Equal(new Vector2(150, 150), small.Rect!.Size);
            Assert.Equal(new Vector3(70, 0, 0), small.LocalPosition);
            Assert.Equal(0.2f, small.LocalScale.X);
            var mark = friend.FindChild("Mark")!;
            Assert.Equal("?", TextOf(mark));
            Assert.Equal(new Vector3(140, 0, 0), mark.LocalPosition);
        }
    }

    [Fact]
    public void A_pile_of_ten_or_fewer_gets_a_spacer_after_each_thing_whose_draw_is_1()
    {
        var (_, sharer) = Build([2, 4, 1, 2, .. Shuffle, 1, 1, 0, 0, 1, 0, 1, 0, 0]);

        // Two friends with a share of 4 make eight things. Their draws are 1, 0, 0, 1, 0, 1, 0, 0,
        // so spacers follow the first, fourth and sixth.
        Assert.Equal("i1 Spacer i1 i1 i1 Spacer i1 i1 Spacer i1 i1", Pile(sharer));
        Assert.All(sharer.itemPanel!.Children.Where(c => c.Name == "Spacer"), s => Assert.Equal(0.4f, s.LocalScale.X));
    }

    [Fact]
    public void A_share_of_2_with_offset_1_makes_0_a_wrong_answer()
    {
        var (_, sharer) = Build(2, 2, 1, 3);

        // The doubled offsets 2 and 6 around the share 2 give |2 − 2| = 0, |2 − 6| = 4, 2, 4 and
        // 8.
        Assert.Equal(["0", "4", "2", "4", "8"], Texts(sharer.answerText));
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // The offset range fails because range2 must be above range1 + 1, and 2 is not above 2.
        var sharer = new DivisionCharacter { characterMin = 2, characterMax = 5, range1 = 1, range2 = 2, questionMarkText = new SceneObject("No Label") };
        sharer.characters.Add(new SceneObject("f0"));
        new SceneObject("Question").Add(sharer);

        var problems = sharer.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("characters: needs at least characterMax − 1 = 4 templates"));
        Assert.Contains(problems, p => p.StartsWith("items: needs at least 2"));
        Assert.Contains(problems, p => p.StartsWith("range2: needs to be above range1 + 1"));
        Assert.Contains(problems, p => p.StartsWith("characterPanel:"));
        Assert.Contains(problems, p => p.StartsWith("itemPanel:"));
        Assert.Contains(problems, p => p.StartsWith("emptyObject:"));
        Assert.Contains(problems, p => p.StartsWith("questionMarkText:"));
    }
}
