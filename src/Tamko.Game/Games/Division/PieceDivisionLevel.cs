using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Division;

/// <summary>
/// Cutting: a row of pieces (chocolate squares, bricks, cake) with a dashed cut line and scissors after every
/// group. There are <paramref name="Range1"/> + 1 to <paramref name="Range2"/> − 1 groups of
/// <paramref name="Range1"/> to <paramref name="Range2"/> − 2 pieces. With <paramref name="Formulas"/> the child
/// picks the written division the cuts show.
/// </summary>
public sealed record PieceDivisionLevel(int Range1, int Range2, bool Formulas, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Division;

    public static readonly IReadOnlyList<string> Pieces = ["piece.chocolate", "piece.brick", "piece.cake"];

    /// <summary>The row of pieces.</summary>
    public static readonly Area Row = new(960, 470, 1860, 420);
    private const float Piece = 150;
    private const float Gap = 26;

    /// <summary>The most pieces a row holds (a long row gets pieces of half the size).</summary>
    public const int MostPieces = 20;

    public override void Build(World world)
    {
        if (Range1 < 1) throw new SceneDataException(SceneName, "Range1", $"must be at least 1 (a group holds a piece), is {Range1}");
        if (Range2 <= Range1 + 1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 + 1 ({Range1 + 1}), is {Range2}");
        if ((Range2 - 1) * (Range2 - 2) > MostPieces) throw new SceneDataException(SceneName, "Range2", $"gives rows of up to {(Range2 - 1) * (Range2 - 2)} pieces; at most {MostPieces} fit");
        // The marks pop up in the top left corner: the pieces reach the right margin.
        QuestionLevelKit.Build(world, this, "bg.candy", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        // Pieces answered with a number show the written question instead of a prompt.
        var q = QuestionLevelKit.Question(world, number - 1, Formulas ? new TextHowManyPiece() : null);
        var formula = QuestionSequence.WrittenQuestion(world, q);

        SceneKit.Picture(world, q, "Pieces Panel", "panel", Row);
        // The row is the controller's own object: its grid lays out only the pieces.
        var row = SceneKit.Box(world, q, "Pieces", Row.Moved(0, -30));
        row.Add(new Scoretime { addScore = Seconds });
        row.Add(new GridLayout
        {
            CellSize = new Vector2(Piece, Piece),
            Spacing = new Vector2(Gap, Gap),
            Constraint = GridConstraint.FixedRows,
            ConstraintCount = 1,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });
        var controller = new DivisionPiece
        {
            answerDivision = Formulas,
            formula = formula,
            range1 = Range1,
            range2 = Range2,
        };
        controller.items.AddRange(Pieces.Select(PieceTemplate));
        EqualGroupsTiles.Build(world, q, controller, Formulas);
        row.Add(controller);
        return q;
    }

    /// <summary>A piece whose first two children are its cut mark: the line in the gap after it, and the scissors on top.</summary>
    private static SceneObject PieceTemplate(string art)
    {
        var piece = new SceneObject(art) { Rect = new UiRect(Piece, Piece) };
        piece.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        var line = new SceneObject("Cut Line") { Rect = new UiRect(20, 280) { Anchor = new Vector2(1, 0.5f) }, LocalPosition = new Vector3(Gap / 2, 10, 0) };
        line.Add(new Image { Sprite = new Sprite("cut.line"), PointerTarget = false });
        piece.AddChild(line);
        var scissors = new SceneObject("Scissors") { Rect = new UiRect(100, 100) { Anchor = new Vector2(1, 0.5f) }, LocalPosition = new Vector3(Gap / 2, 195, 0) };
        scissors.Add(new Image { Sprite = new Sprite("cut.scissors"), PointerTarget = false });
        piece.AddChild(scissors);
        return piece;
    }
}
