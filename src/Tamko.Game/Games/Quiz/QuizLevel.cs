using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// A level of written questions played by the question sequence player: "3 + 4 = ?" with five answer tiles.
/// <paramref name="Xyz"/> picks the hidden number: 0 the first operand, 1 the second, 2 the result.
/// </summary>
public sealed record QuizLevel(Operation Operation, int Range1, int Range2, int Xyz, int Seconds,
    int Questions = 5, bool Tutorial = false) : LevelDesign
{
    public override LevelTopic Topic => Operation switch
    {
        Operation.Addition => LevelTopic.Addition,
        Operation.Subtraction => LevelTopic.Subtraction,
        Operation.Multiplication => LevelTopic.Multiplication,
        Operation.Division => LevelTopic.Division,
        _ => LevelTopic.Mixed,
    };

    /// <summary>Centres of the five answer tiles, in canvas pixels; the shuffle moves the tiles between them.</summary>
    public static readonly IReadOnlyList<Vector3> TilePositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(400 + i * 280, 270, 0)).ToList();

    public const float TileSize = 230f;

    /// <summary>The tutorial's hand before the tile scales it; its right edge stays short of the next tile.</summary>
    public const float HandSize = 100f;

    /// <summary>The board with the written question, above the tiles.</summary>
    public static readonly Area BoardArea = new(960, 580, 1320, 280);

    public string Background => Operation switch
    {
        Operation.Addition => "bg.meadow",
        Operation.Subtraction => "bg.sea",
        Operation.Multiplication => "bg.candy",
        Operation.Division => "bg.space",
        _ => "bg.sky",
    };

    public override void Build(World world)
    {
        QuestionLevelKit.Build(world, this, Background, Questions, i => QuestionTemplate(world, i),
            tutorial: Tutorial, highlight: Tutorial ? PointerHand(world) : null);
    }

    /// <summary>Question <paramref name="index"/> of this level, as a template for the question player.</summary>
    internal SceneObject QuestionTemplate(World world, int index)
    {
        var q = QuestionLevelKit.Question(world, index, PromptLabel());
        var scoretime = q.Add(new Scoretime { addScore = Seconds });

        var board = EquationBoard.Build(world, q, BoardArea, 170);

        var controller = q.Add(new AdditionController03
        {
            addition = Operation == Operation.Addition,
            subtraction = Operation == Operation.Subtraction,
            multiplication = Operation == Operation.Multiplication,
            division = Operation == Operation.Division,
            mix = Operation == Operation.Mix,
            function = board.Sign,
            range1 = Range1,
            range2 = Range2,
            questionText1 = board.First,
            questionText2 = board.Second,
            resultText = board.Result,
            xyz = Xyz,
        });
        for (int i = 0; i < 5; i++) controller.answerText.Add(TapTile(world, q, i, scoretime));
        controller.positionList.AddRange(TilePositions);
        return q;
    }

    private Behaviour PromptLabel() => (Xyz, Operation) switch
    {
        (not 2, _) => new TextFillInTheBlank(),
        (_, Operation.Addition) => new TextAddition(),
        (_, Operation.Subtraction) => new TextSubtraction(),
        (_, Operation.Multiplication) => new TextMultiplication(),
        (_, Operation.Division) => new TextDivision(),
        _ => new TextCalculation(),
    };

    /// <summary>
    /// One answer tile. It carries both reporters switched off and its press switches both on; the question's
    /// controller removes the one that does not apply. A wrong pick shakes the tile.
    /// </summary>
    private static SceneObject TapTile(World world, SceneObject question, int index, Scoretime scoretime)
    {
        var p = TilePositions[index];
        var tile = AnswerTile.Build(world, question, "Answer " + index, Area.Square(p.X, p.Y, TileSize), 130);
        QuestionLevelKit.Tappable(tile, scoretime);
        return tile;
    }

    /// <summary>
    /// The tutorial's pointing hand, bobbing over the right tile. The tile shows it half as large again, so it
    /// stays within the right tile's side of the gap to the next one and never reaches a wrong tile.
    /// </summary>
    private static SceneObject PointerHand(World world)
    {
        var hand = new SceneObject("Pointer Hand")
        {
            // The pivot sits left of and below the fingertip, so the finger points at the number's lower right.
            Rect = new UiRect(HandSize, HandSize) { Pivot = new Vector2(0f, 0.3f) },
        };
        hand.Add(new Image { Sprite = new Sprite("hand.pointer"), PointerTarget = false });
        hand.Add(new ShowMotion { motion = MotionKind.Bounce, duration = 0.9f, strength = 24f, loop = true });
        return hand;
    }
}
