using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.SubtractionObjects;

/// <summary>
/// Differences as pictures: a row of things of which the last ones are crossed out. With
/// <paramref name="Formulas"/> the child picks the written subtraction the picture shows; otherwise the
/// subtraction is written above and the child picks what is left. The two numbers are drawn from
/// <paramref name="Range1"/> to <paramref name="Range2"/> − 1.
/// </summary>
public sealed record PictureSubtractionLevel(int Range1, int Range2, bool Formulas, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Subtraction;

    /// <summary>The panel the pictures stand on.</summary>
    public static readonly Area PicturePanel = new(960, 480, 1560, 500);

    /// <summary>The grid is drawn larger than its layout units, so crowded pictures stay big enough to count.</summary>
    private const float GridScale = 1.45f;

    /// <summary>Five pictures to a row, like the rows of a counting frame.</summary>
    private const int Columns = 5;

    /// <summary>The cell of an uncrowded pile, and the spacing between cells; both in layout units.</summary>
    private const float Cell = 320;
    private const float Spacing = -130;

    public override void Build(World world)
    {
        if (Range1 < 0) throw new SceneDataException(SceneName, "Range1", $"must be 0 or more (a number of pictures), is {Range1}");
        if (Range2 <= Range1 + 1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 + 1 ({Range1 + 1}), so two different numbers exist, is {Range2}");
        if (Range2 - 1 > 2 * Columns) throw new SceneDataException(SceneName, "Range2", $"must be at most {2 * Columns + 1}, so the pictures fit on two rows, is {Range2}");
        // The marks pop up in the top left corner: the pictures reach the right margin.
        QuestionLevelKit.Build(world, this, "bg.sea", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        var q = QuestionSequence.Template("Question " + number);
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        Label? formula = null;
        if (Formulas) QuestionSequence.Prompt(world, q, new TextSubtraction());
        else formula = WrittenSubtraction(world, q);

        var panel = SceneKit.Picture(world, q, "Picture Panel", "panel", PicturePanel).Owner;
        var pictures = SceneKit.Box(world, panel, "Pictures", PicturePanel.W / 2, PicturePanel.H / 2,
            (PicturePanel.W - 40) / GridScale, (PicturePanel.H - 40) / GridScale);
        pictures.LocalScale = new Vector3(GridScale, GridScale, 1);
        pictures.Add(new GridLayout
        {
            CellSize = new Vector2(Cell, Cell),
            Spacing = new Vector2(Spacing, Spacing),
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = Columns,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });

        var controller = new SubtractionControllerItem
        {
            itemGroupLayout = pictures,
            range1 = Range1,
            range2 = Range2,
            formulas = Formulas,
            formulaText = formula,
        };
        foreach (var kind in Kinds)
        {
            controller.itemsGroup1.Add(PictureTemplate(kind));
            controller.itemsGroup2.Add(PictureTemplate("gone." + kind));
        }
        var row = TapAnswer.Row(Formulas);
        for (int i = 0; i < 5; i++)
        {
            var tile = TapAnswer.Tile(world, q, i, Formulas, row);
            // Both reporters; the controller keeps the one that applies.
            QuestionLevelKit.Tappable(tile, scoretime);
            controller.answerText.Add(tile);
        }
        controller.positionList.AddRange(row);
        q.Add(controller);
        return q;
    }

    /// <summary>The things a subtraction is shown with; each has a crossed-out form.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["apple", "banana", "strawberry", "orange", "cherry", "ball", "car", "teddy", "duck", "fish"];

    /// <summary>"7 - 3 = ?" above the picture; the controller writes the first part.</summary>
    private static Label WrittenSubtraction(World world, SceneObject q)
    {
        const float y = 790;
        var formula = SceneKit.Text(world, q, "Formula", "", 840, y, 460, 120, 100, Color.White, outline: true);
        formula.Alignment = TextAlign.Right;
        // The written subtraction is the question, and says what to do.
        formula.Owner.Add(new SpokenPrompt());
        SceneKit.Text(world, q, "Equals", "= ?", 1220, y, 260, 120, 100, Color.White, outline: true).Alignment = TextAlign.Left;
        return formula;
    }

    /// <summary>A picture that pops in when the reveal switches it on.</summary>
    private static SceneObject PictureTemplate(string art)
    {
        var picture = new SceneObject(art) { Rect = new UiRect(100, 100) };
        picture.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        picture.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.3f, strength = 0.35f }).Enabled = false;
        return picture;
    }
}
