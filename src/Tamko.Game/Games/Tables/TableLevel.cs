using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Tables;

/// <summary>
/// A worksheet of five calculations, each missing one number: the child drags the number tiles into the gaps.
/// <paramref name="Xyz"/> is the missing number of every row (0 the first operand, 1 the second, 2 the result).
/// With <paramref name="PickFive"/> the five rows' places are picked at random from <see cref="PoolSize"/>.
/// </summary>
public sealed record TableLevel(Operation Operation, int Range1, int Range2, int Xyz, int Seconds, int Tables = 2,
    bool PickFive = false) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Calculation;

    public override bool AnsweredByTap => false;

    public const int Rows = 5;
    public const int PoolSize = 8;
    public const float TileSize = 126f;
    public const float SlotSize = 134f;
    public const float RowStep = 150f;

    /// <summary>The worksheet on the left, from under the countdown to near the bottom; rows run down it.</summary>
    public static readonly Area Sheet = new(560, 445, 960, 790);

    /// <summary>The width of the sheet's frame, which every row and its gap keep clear of.</summary>
    public const float SheetFrame = 24f;

    /// <summary>Where the loose tiles wait, right of the sheet.</summary>
    public static readonly IReadOnlyList<Vector3> TilePositions =
    [
        new(1330, 660, 0), new(1620, 660, 0), new(1330, 445, 0), new(1620, 445, 0), new(1475, 230, 0),
    ];

    /// <summary>Where the marks pop up: the bottom right corner, below the loose tiles' right column and right of the lowest tile.</summary>
    public static readonly Area MarkArea = Area.Square(1780, 230, 200);

    /// <summary>The rows stand evenly about the sheet's middle.</summary>
    private static float RowY(int row) => Sheet.Y + (Rows - 1) / 2f * RowStep - row * RowStep;

    public override void Build(World world)
    {
        if (Range2 <= Range1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 {Range1}, is {Range2}");
        if (Tables < 1 || Tables > 5) throw new SceneDataException(SceneName, "Tables", $"must be 1 to 5, is {Tables}");
        if (PickFive && Xyz != 2) throw new SceneDataException(SceneName, "PickFive", "picked rows keep their place at the end of the row, so the table must ask the result (Xyz 2)");

        var hud = LevelHud.Build(world, this, "bg.candy", timed: true, lives: true);

        hud.PlaceMarks(MarkArea);
        hud.Title.Add<Behaviour>(Operation == Operation.Multiplication ? new TextMultiplicationTable() : new TextCalculation());
        QuestionSequence.Build(world, hud, this, Enumerable.Range(0, Tables).Select(i => TableTemplate(world, i)));
        // A hand carries a blank tile from the free strip between the sheet and the tray into the first row's gap.
        float stripX = (Sheet.X + Sheet.W / 2 + TilePositions[0].X - TileSize / 2) / 2;
        GestureHint.Drag(world, hud.Play, new Vector2(stripX - 40, Sheet.Y), new Vector2(GapX(Xyz), RowY(0)), new Sprite("tile.answer"), new Vector2(TileSize, TileSize));
    }

    private SceneObject TableTemplate(World world, int index)
    {
        var q = new SceneObject("Table " + (index + 1))
        {
            Rect = new UiRect(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) { Pivot = Vector2.Zero, Anchor = Vector2.Zero },
        };
        // Over the tiles, as wide as the room right of the sheet allows.
        var prompt = SceneKit.Text(world, q, "Prompt", "DRAG THE ANSWERS", new Area(1467, QuestionSequence.PromptArea.Y, 850, QuestionSequence.PromptArea.H),
            QuestionSequence.PromptSize, Color.White, outline: true);
        prompt.Owner.Add(new KeyedLabel { key = "DragTheAnswers" });
        prompt.Owner.Add(new SpokenPrompt());
        var sheet = SceneKit.Picture(world, q, "Sheet", "panel", Sheet).Owner;

        // The controller's own object holds only the picked places, which its grid stacks at the rows' gaps.
        float gapX = GapX(Xyz);
        var table = SceneKit.Box(world, q, "Table", new Area(gapX, RowY(Rows / 2), SlotSize, Rows * RowStep));
        table.Add(new Scoretime { addScore = Seconds });
        var grid = table.Add(new GridLayout
        {
            // The picked places are shown at half their size: square cells twice as large, overlapping so that
            // one comes a row step after the other, put one at each row.
            CellSize = new Vector2(SlotSize * 2, SlotSize * 2),
            Spacing = new Vector2(0, RowStep - SlotSize * 2),
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = 1,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });
        grid.Enabled = false;
        var controller = table.Add(new CalculationController
        {
            addition = Operation == Operation.Addition,
            subtraction = Operation == Operation.Subtraction,
            multiplication = Operation == Operation.Multiplication,
            division = Operation == Operation.Division,
            mix = Operation == Operation.Mix,
            xyz = Xyz,
            range1 = Range1,
            range2 = Range2,
            randomObject = PickFive,
        });
        controller.positionList.AddRange(TilePositions);

        for (int r = 0; r < Rows; r++)
        {
            var (align, x) = Xyz switch
            {
                2 => (TextAlign.Right, gapX - SlotSize / 2 - 20 - SideText / 2),
                1 => (TextAlign.Center, gapX),
                _ => (TextAlign.Left, gapX + SlotSize / 2 + 20 + SideText / 2),
            };
            var row = SceneKit.Text(world, q, "Row " + (r + 1), "", new Area(x, RowY(r), Xyz == 1 ? 800 : SideText, 120), 92, Palette.Ink);
            row.Alignment = align;
            row.ShrinkToFit = false;
            controller.functionText.Add(row);
        }

        if (PickFive)
        {
            // The pool waits left of the screen; the five picked tiles come onto it at their positions and the
            // five picked places join the rows.
            var pool = SceneKit.Box(world, q, "Pool", new Area(-1000, 540, 400, 1000));
            for (int i = 0; i < PoolSize; i++)
            {
                var slot = Place(world, pool, "Place " + (i + 1), Area.Square(200, 100 + i * 100, SlotSize * 2));
                var tile = AnswerTile.Build(world, q, "Tile " + (i + 1), Area.Square(-600, 100 + i * 100, TileSize), 88);
                controller.generaljigsawPart.Add(DraggablePiece.Make(tile, slot, new Vector2(TileSize * 0.4f)));
                controller.generalSlot.Add(slot);
            }
        }
        else
        {
            for (int r = 0; r < Rows; r++)
            {
                var slot = Place(world, q, "Place " + (r + 1), Area.Square(gapX, RowY(r), SlotSize));
                var tile = AnswerTile.Build(world, q, "Tile " + (r + 1), Area.Square(TilePositions[r].X, TilePositions[r].Y, TileSize), 88);
                controller.jigsawPart.Add(DraggablePiece.Make(tile, slot, new Vector2(TileSize * 0.4f)));
            }
        }
        return q;
    }

    /// <summary>The width of a row's text beside its gap.</summary>
    private const float SideText = 560f;

    /// <summary>
    /// The gap of every row: at its end for a missing result, in its middle for the second number, in front for
    /// the first; placed so that a row of two small numbers and its gap stand in the middle of the sheet.
    /// </summary>
    private static float GapX(int xyz) => xyz switch
    {
        2 => Sheet.X + 200,
        1 => Sheet.X,
        _ => Sheet.X - 200,
    };

    private static SceneObject Place(World world, SceneObject parent, string name, Area area)
    {
        var slot = SceneKit.Picture(world, parent, name, "tile.slot", area).Owner;
        slot.Add(new BoxCollider { Size = new Vector3(area.W * 0.4f, area.H * 0.4f, 1) });
        return slot;
    }
}
