/*
 * Checks how ranking questions choose their tiles, number them, lay out their slots and react to
 * drops. Start builds a RankingLevel as a scene with one question, scripts the draws and returns
 * the controller of the question on screen; the tests then read jigsawPart, the pieces still to be
 * placed, and generaljigsawPart, the whole stock. The numbering and Validate tests fill a
 * NumberRankingController by hand instead, which allows values without building a level. The tests
 * share the game's static state, so the class belongs to a collection and resets that state first.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Ordering;

/// <summary>Numbered tiles dragged into a row of slots, in the real level frame.</summary>
[Collection("Game statics")]
public sealed class RankingTests
{
    /// <summary>
    /// The constructor runs before each test case, so no case starts with static state left by
    /// another. The collection keeps these tests from running in parallel with others that use the
    /// same statics.
    /// </summary>
    public RankingTests() => GameStatics.Reset();

    /// <summary>A ranking question built by the level record, played as a one-question level; the draws are scripted.</summary>
    private static (HeadlessRunner Runner, RankingController Ranking) Start(RankingLevel design, params int[] draws)
    {
        // With a single question there is one active child under "Questions", which the search for
        // the controller below relies on.
        var level = design with { Questions = 1, Number = 7 };
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed: 3).Load(level.SceneName);
        // Scripted after loading and before the frames in which the question draws its tiles.
        // Tests that pass no draws must not expect particular tiles.
        runner.World.Random.Script(draws);
        runner.Frames(2);
        var ranking = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf).GetInChildren<RankingController>()!;
        return (runner, ranking);
    }

    /// <summary>
    /// Reads the numbers in the order of the pieces given, not by their position on screen.
    /// </summary>
    private static string[] Numbers(IEnumerable<DragHandeler> pieces) => pieces.Select(p => p.Owner.FindChild("Number")!.Get<Label>()!.Text).ToArray();

    /// <summary>
    /// The defaults give a start factor of 1 and a step of 1, so the five tiles read 1 to 5; a test
    /// names just the values it changes.
    /// </summary>
    private static RankingLevel Five(bool reverse = false, int start1 = 1, int start2 = 1, int step1 = 1, int step2 = 1)
        => new(Pieces: 5, Placed: 0, Reverse: reverse, Start1: start1, Start2: start2, Step1: step1, Step2: step2, Seconds: 40);

    [Fact]
    public void With_the_defaults_the_tiles_read_one_to_five_along_the_row()
    {
        // Choose tiles 3, 1, 4, 1, 1 of those left: never the first of the six.
        var (_, ranking) = Start(Five(), 3, 1, 3, 1, 1);

        // Each draw is an index, from 0, into the tiles still left. From Tiles 1 to 6 the 3 takes
        // Tile 4 and the 1 takes Tile 2; the next 3 takes Tile 6 out of 1, 3, 5, 6; the last two
        // ones take Tile 3 and Tile 5. Index 0, Tile 1, is left over.
        Assert.Equal(new[] { "Tile 4", "Tile 2", "Tile 6", "Tile 3", "Tile 5" }, ranking.jigsawPart.Select(p => p.Owner.Name).ToArray());
        // Numbers follow the order of choice, not the tile names: Tile 4 was chosen first and so
        // reads 1.
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, Numbers(ranking.jigsawPart));
        // Each tile's own slot stands in the row in the same order, at half size.
        Assert.Equal(ranking.jigsawPart.Select(p => p.sourceObject!).ToArray(), ranking.Owner.Children.ToArray());
        Assert.All(ranking.Owner.Children, s => Assert.Equal(new Vector3(0.5f), s.LocalScale));
        Assert.True(ranking.Owner.Get<GridLayout>()!.Enabled);
        // The tile that was not chosen is switched off, so it cannot be dragged.
        Assert.False(ranking.generaljigsawPart[0].Enabled);
        Assert.All(ranking.jigsawPart, p => Assert.True(p.Enabled));
    }

    /// <summary>
    /// The first number is a × b, then b is added or, in reverse, taken away: 3 × 2 = 6 leads to 6,
    /// 4, 2, 0, −2. The controller itself lets numbers fall below zero.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2, new[] { "6", "8", "10", "12", "14" })]
    [InlineData(true, 3, 2, new[] { "6", "4", "2", "0", "-2" })]
    [InlineData(true, 7, 1, new[] { "7", "6", "5", "4", "3" })]
    public void The_numbers_go_up_or_down_from_a_times_b_in_steps_of_b(bool reverse, int a, int b, string[] expected)
    {
        // Pieces of the scene's own choosing; the start factor and the step each have a single value.
        NumberRankingController ranking = null!;
        var runner = Tamko.Game.Tests.Core.TestWorld.Loose(world =>
        {
            var pieces = Enumerable.Range(0, 5).Select(i =>
            {
                var piece = world.Create("Piece " + i);
                world.Create("Number", piece).Add(new Label());
                return piece.Add(new DragHandeler());
            }).ToArray();
            // The upper end of both ranges is not drawn itself, so a to a + 1 leaves a as the
            // single start factor and b as the single step.
            ranking = world.Create("Row").Add(new NumberRankingController
            {
                jigsawPart = pieces,
                positionList = Enumerable.Range(0, 5).Select(i => new Vector3(100 * i, 0, 0)).ToArray(),
                reverse = reverse,
                startRange1 = a,
                startRange2 = a + 1,
                incrementalRange1 = b,
                incrementalRange2 = b + 1,
            });
        });
        runner.Frames(1);

        Assert.Equal(expected, Numbers(ranking.jigsawPart));
        // Each piece takes the position the shuffle put at its index; none keeps its own.
        for (int i = 0; i < 5; i++)
        {
            // By now positionList holds the shuffled order, so it gives the place a piece must
            // have; the original place is worked out afresh as 100 × i for the next check.
            Assert.Equal(ranking.positionList[i], ranking.jigsawPart[i].Owner.LocalPosition);
            Assert.NotEqual(new Vector3(100 * i, 0, 0), ranking.positionList[i]);
        }
    }

    /// <summary>
    /// Six pieces with two placed leave four in jigsawPart. The two go into their slots at the
    /// start and must no longer count as work to do. No draws are scripted, so the test finds the
    /// placed tiles by their parent instead of by name.
    /// </summary>
    [Fact]
    public void Six_tiles_with_four_start_positions_put_two_tiles_in_their_slots_and_need_the_other_four()
    {
        var (runner, ranking) = Start(new RankingLevel(Pieces: 6, Placed: 2, Reverse: false, Start1: 1, Start2: 1, Step1: 1, Step2: 1, Seconds: 40));

        var rectangle = Assert.IsType<RectangleRankingController>(ranking);
        Assert.Equal(4, rectangle.jigsawPart.Length);
        // A placed tile is a child of a slot, and that slot a child of the row; both are checked,
        // since loose tiles have another parent.
        var placed = rectangle.generaljigsawPart.Where(p => p.Owner.Parent?.Name.StartsWith("Slot") == true && p.Owner.Parent.Parent == ranking.Owner).ToList();
        Assert.Equal(2, placed.Count);
        Assert.All(placed, p =>
        {
            Assert.Same(p.sourceObject, p.Owner.Parent);
            // Its local position is zero because it lies exactly in the middle of its parent slot.
            Assert.Equal(Vector3.Zero, p.Owner.LocalPosition);
            Assert.False(p.Owner.Get<ShowMotion>()!.Enabled);
            Assert.DoesNotContain(p, rectangle.jigsawPart);
            Assert.Contains("ta :" + p.Owner.Name, runner.World.Log.Lines);
        });
        // The row reads 1 to 6 whichever tiles were placed for the child.
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" },
            ranking.Owner.Children.Select(slot => rectangle.generaljigsawPart.Single(p => p.sourceObject == slot).Owner.FindChild("Number")!.Get<Label>()!.Text).ToArray());

        // The six tiles are rectangles growing with their number, from 150 to 220 high; the others keep their size.
        var heights = ranking.Owner.Children.Select(slot => rectangle.generaljigsawPart.Single(p => p.sourceObject == slot).Owner.Rect!.Height).ToArray();
        // Five equal steps lead from 150 to 220, so each tile is (220 − 150) / 5 = 14 higher than
        // the one before.
        Assert.Equal(new[] { 150f, 164f, 178f, 192f, 206f, 220f }, heights);
        // The first piece of the stock is never chosen and so keeps the ordinary size.
        Assert.Equal(RankingLevel.TileSize, rectangle.generaljigsawPart[0].Owner.Rect!.Height);

        // The question is done only when the last of the four is placed.
        var settings = ranking.Owner.GetInParents<Scoretime>()!;
        // Alternates between letting go together with the last move and letting go after it; both
        // must be accepted.
        for (int i = 0; i < 4; i++)
        {
            runner.Drag(rectangle.jigsawPart[i].Owner, rectangle.jigsawPart[i].sourceObject!, releaseWithLastMove: i % 2 == 0);
            Assert.True(rectangle.jigsawPart[i].jigsawPartOk);
            // The last round is left out, since the fourth tile completes the question; its result
            // is checked after one more frame by the panel.
            if (i < 3) Assert.False(settings.ok);
        }
        runner.Frames(1);
        Assert.True(runner.World.Find("True Panel")!.ActiveSelf);
    }

    /// <summary>
    /// The tile chosen first is dropped on the slot of the fourth. It must neither snap in nor jump
    /// back, and it stays enabled so the child can pick it up again.
    /// </summary>
    [Fact]
    public void A_tile_let_go_on_another_tile_s_slot_stays_loose_where_it_was_let_go()
    {
        var (runner, ranking) = Start(Five());
        var first = ranking.jigsawPart[0];
        var other = ranking.jigsawPart[3].sourceObject!;

        runner.Drag(first.Owner, other);

        Assert.False(first.jigsawPartOk);
        Assert.True(first.Enabled);
        // Compares the horizontal place to one decimal, as the slot and the tile need not match to
        // the last digit.
        Assert.Equal(other.WorldPosition.X, first.Owner.WorldPosition.X, 1);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // With randomObject on, the pieces come from the stock, so generaljigsawPart and
        // generalSlot are checked too. Five are chosen and the first never is, hence the minimum
        // of six.
        var number = new NumberRankingController
        {
            randomObject = true,
            generaljigsawPart = [new SceneObject("Bare").Add(new DragHandeler())],
            incrementalRange1 = 0,
        };
        new SceneObject("Row").Add(number);

        var problems = number.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("generalSlot: needs one slot per piece (1), has 0", problems);
        Assert.Contains("generaljigsawPart[0] \"Bare\": has no text label for its number", problems);
        Assert.Contains("incrementalRange1: a step of 0 would give every piece the same number, is 0", problems);
        Assert.Contains("generaljigsawPart: needs at least 6 pieces (the first is never chosen), has 1", problems);
        Assert.Contains("positionList: needs a start position for each of the 5 pieces, has 0", problems);
        // No further problem may be reported; a new check in Validate that applies to this data
        // needs its own line here.
        Assert.Equal(5, problems.Length);
    }

    /// <summary>
    /// Each row breaks one limit: five tiles counting down from 4 × 1 would end at 0, five placed
    /// out of five leave nothing to drag, and eight pieces are not accepted.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, 4, "Start1")]
    [InlineData(5, 5, false, 1, "Placed")]
    [InlineData(8, 0, false, 1, "Pieces")]
    public void A_level_that_cannot_be_played_names_its_field(int pieces, int placed, bool reverse, int start1, string field)
    {
        var level = new RankingLevel(pieces, placed, reverse, start1, start1, 1, 1, Seconds: 40) { Number = 9 };
        var runner = Tamko.Game.Tests.Core.TestWorld.Loose(_ => { });
        // Build refuses the data itself, so no scene is loaded. The exception's Field tells
        // whoever edits the level which value to change.
        var error = Assert.Throws<SceneDataException>(() => level.Build(runner.World));
        Assert.Equal(field, error.Field);
    }
}
