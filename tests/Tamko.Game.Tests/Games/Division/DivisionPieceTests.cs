/*
 * Checks the cutting question, in which a row of equal pieces is divided into groups by cut marks.
 * Build places the controller on the row itself, scripts the draws and runs one frame, in which it
 * multiplies groups by share and fills the row with that many pieces. The tests then look at which
 * marks show, how large the cells are and what the answers say, as plain numbers or as written
 * divisions.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Division;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.Multiplication.MultiplicationParts;
using static Tamko.Game.Tests.Games.PictureParts;

namespace Tamko.Game.Tests.Games.Division;

public sealed class DivisionPieceTests
{
    /// <summary>
    /// The mark must be the first two children of the piece, because Cuts looks at those two to
    /// decide whether a cut shows.
    /// </summary>
    private static SceneObject PieceWithCutMark(string name)
    {
        var piece = Thing(name);
        piece.AddChild(Thing("Cut Line"));
        piece.AddChild(Thing("Scissors"));
        return piece;
    }

    private static (HeadlessRunner Runner, DivisionPiece Cutter) Build(bool formulas, params int[] draws)
    {
        DivisionPiece cutter = null!;
        var runner = TestWorld.Run(world =>
        {
            var (q, _) = Question(world);
            // The shared question comes with a Scoretime, but the controller needs one on its own
            // object, here the row, so it is taken off and a new one is added there.
            q.Remove(q.Get<Scoretime>()!);
            // The pieces are the children of the controller's own object, which lays them out.
            var row = world.Create("Pieces", q);
            row.Rect = new UiRect(1800, 400);
            row.Add(new Scoretime { addScore = 10 });
            row.Add(new GridLayout { CellSize = new Vector2(150, 150) });
            cutter = new DivisionPiece
            {
                answerDivision = formulas,
                formula = LabelObject(world, q, "Formula").Get<Label>(),
                positionList = Positions.ToList(),
            };
            cutter.items.AddRange([PieceWithCutMark("chocolate"), PieceWithCutMark("brick")]);
            cutter.answerText.AddRange(Answers(world, q));
            row.Add(cutter);
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, cutter);
    }

    /// <summary>The pieces, counted from 1, whose cut mark shows.</summary>
    private static int[] Cuts(DivisionPiece cutter) => cutter.Owner.Children
        .Select((piece, i) => (piece, i))
        .Where(p => p.piece.Children.Take(2).All(c => c.Get<Image>()!.Enabled))
        .Select(p => p.i + 1).ToArray();

    /// <summary>
    /// A mark shows after piece n when n is a multiple of the share and is not the last piece.
    /// Three groups of 2 make 6 pieces, with cuts after 2 and 4 but not after 6.
    /// </summary>
    [Theory]
    // groups, pieces in a group: the dividend, the cut marks and the cell size
    [InlineData(3, 2, 6, new[] { 2, 4 }, 150)]
    [InlineData(2, 6, 12, new[] { 6 }, 75)]            // 12 pieces: the cells are halved
    [InlineData(5, 1, 5, new[] { 1, 2, 3, 4 }, 150)]   // groups of one: every piece but the last is cut after
    public void The_cut_marks_show_after_every_group_but_the_last(int groups, int share, int pieces, int[] cuts, float cell)
    {
        // The draws are the groups, the share, the two offsets and the kind of piece, where 1
        // picks the brick.
        var (runner, cutter) = Build(false, groups, share, 1, 2, 1);

        Assert.Equal(pieces, cutter.Owner.Children.Count);
        Assert.All(cutter.Owner.Children, p => Assert.Equal("brick", p.Name));
        Assert.Equal(cuts, Cuts(cutter));
        Assert.Equal(new Vector2(cell, cell), cutter.Owner.Get<GridLayout>()!.CellSize);
        Assert.Equal($"{pieces} / {groups} = ?", cutter.formula!.Text);
        Assert.Contains($"Number1 : {pieces}", runner.World.Log.Lines);
        Assert.Contains($"Number2 : {groups}", runner.World.Log.Lines);
        Assert.Contains($"Result : {share}", runner.World.Log.Lines);
    }

    [Fact]
    public void In_number_mode_the_answers_stand_one_apart_around_the_share()
    {
        var (_, cutter) = Build(false, 3, 2, 1, 2, 0);

        // Here the offsets count once: the share 2 with offsets 1 and 2 gives 2 − 1, 2 − 2, 2, 2 +
        // 1 and 2 + 2.
        Assert.Equal(["1", "0", "2", "3", "4"], Texts(cutter.answerText));
    }

    [Fact]
    public void In_formula_mode_6_cut_into_3_groups_offers_written_divisions()
    {
        var (_, cutter) = Build(true, 3, 2, 1, 2, 0);

        // Only 6 / 3 in the middle equals the share of 2; the others come to 6, 3, 1 and a number
        // that is not whole.
        Assert.Equal(["6 / 1", "6 / 2", "6 / 3", "4 / 4", "8 / 3"], Texts(cutter.answerText));
        Assert.False(cutter.formula!.Owner.ActiveSelf);
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        var cutter = new DivisionPiece { range1 = 0, range2 = 1 };
        cutter.items.Add(Thing("no cut mark"));
        // The bare object carries neither a grid nor a Scoretime, which gives the last two
        // problems below.
        new SceneObject("Pieces").Add(cutter);

        var problems = cutter.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains(problems, p => p.StartsWith("range1: needs to be at least 1"));
        Assert.Contains(problems, p => p.StartsWith("range2: needs to be above range1 + 1"));
        Assert.Contains(problems, p => p.StartsWith("items[0] \"no cut mark\": needs two children with an image"));
        Assert.Contains(problems, p => p.StartsWith("GridLayout:"));
        Assert.Contains(problems, p => p.StartsWith("Scoretime:"));
    }
}
