/*
 * Assembles the scene of a fractions level and leaves choosing the numbers and drawing the pieces
 * to a question controller. Build makes one set of piece templates, then gives the level kit a
 * callback that builds a question from its index and those shared templates. A question gets a
 * board, a controller on its picture or sum object, and five answer tiles, where the array index
 * and not the place on screen marks the right one. The record's settings are copied into the
 * controller's fields, which must be filled before its OnStarted reads them.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// Fraction questions: a fraction, or a sum or difference of two with the same denominator, shown as pies,
/// strips of squares or measuring cups (or written, with <paramref name="Written"/>); the child taps the
/// written result, or with <paramref name="PieAnswers"/> the pie that shows it. Numerators are drawn from
/// <paramref name="Numerator0"/> to <paramref name="Numerator1"/> − 1, denominators likewise.
/// </summary>
public sealed record FractionLevel(FractionPicture Picture, int Numerator0, int Numerator1, int Denominator0, int Denominator1,
    int Seconds, FractionSum Sum = FractionSum.Single, bool Half = false, bool Quarter = false, bool Written = false,
    bool PieAnswers = false, int Questions = 4) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Fractions;

    public const float TileSize = 230f;
    public const float PieSize = 300f;

    /// <summary>
    /// Centres at 400, 680, 960, 1240 and 1520: 280 apart, so tiles 230 wide leave gaps of 50, and
    /// the middle one shares the board's centre line at 960.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> TilePositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(400 + i * 280, 200, 0)).ToList();

    /// <summary>The board the question's pictures stand on.</summary>
    public static readonly Area Board = new(960, 550, 1240, 400);

    public override void Build(World world)
    {
        var pieces = Pieces(world);
        QuestionLevelKit.Build(world, this, "bg.sky", Questions, i => Question(world, i, pieces), title: new TextFractions(), most: 10);
    }

    /// <summary>The piece templates the controllers copy: a sector for each denominator, a square and a bar.</summary>
    private (SceneObject?[] Sectors, SceneObject Square) Pieces(World world)
    {
        // Slot d holds the sector for 1/d, because DrawPie indexes the array by denominator.
        // Denominators up to 12 therefore need 13 slots, and slot 0 stays null.
        var sectors = new SceneObject?[FractionQuestion.MaxDenominator + 1];
        for (int d = 1; d <= FractionQuestion.MaxDenominator; d++)
        {
            var sector = new SceneObject("Sector 1/" + d) { Rect = new UiRect(PieSize, PieSize) };
            // Not a pointer target, so a sector lying on a tappable pie answer does not catch the
            // tap meant for the pie.
            sector.Add(new Image { Sprite = new Sprite("pie." + d), PointerTarget = false });
            sectors[d] = sector;
        }
        bool cups = Picture == FractionPicture.Cup;
        // The bar's size equals the grid cell FillCup sets, so change both together. Ten bars
        // stack to 186.1 units, which with the bottom padding of 182 reaches 368 of the cup's 420.
        var square = new SceneObject(cups ? "Bar" : "Square") { Rect = cups ? new UiRect(187, 18.61f) : new UiRect(60, 60) };
        square.Add(new Image { Sprite = new Sprite(cups ? "fraction.bar" : "fraction.square"), PointerTarget = false });
        return (sectors, square);
    }

    private SceneObject Question(World world, int index, (SceneObject?[] Sectors, SceneObject Square) pieces)
    {
        var q = QuestionLevelKit.Question(world, index, new TextFractions());
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        SceneKit.Picture(world, q, "Board", "panel", Board);

        // Only a lone fraction shown as a picture and answered in writing uses the simple
        // controller. A Single level with Written or PieAnswers still goes through Sums.
        FractionQuestion controller = Sum == FractionSum.Single && !Written && !PieAnswers
            ? SinglePicture(world, q)
            : Sums(world, q);
        controller.circleFrac = Picture == FractionPicture.Pie;
        controller.rectFrac = Picture == FractionPicture.Strip;
        controller.measuringFrac = Picture == FractionPicture.Cup;
        controller.numerator0 = Numerator0;
        controller.numerator1 = Numerator1;
        // Does not limit a single picture: FractionsController overwrites it with the drawn
        // numerator, so that the fraction is at most one whole. For a single cup FillCup ignores
        // these ranges altogether and draws 1 to 10 tenths.
        controller.denominator0 = Denominator0;
        controller.denominator1 = Denominator1;
        controller.half = Half;
        controller.quarter = Quarter;
        controller.imageDenominator = pieces.Sectors;
        controller.rectImageDenominator = pieces.Square;
        // Each question needs its own array, since Scatter shuffles it in place; a shared one
        // would carry one question's order into the next.
        controller.positionList = TilePositions.ToArray();

        for (int i = 0; i < 5; i++)
        {
            var p = TilePositions[i];
            var tile = AnswerTile.Build(world, q, "Answer " + i, Area.Square(p.X, p.Y, TileSize), 1);
            // The tile's own number label becomes the denominator; the numerator sits above a fraction bar.
            var bottom = tile.FindChild("Number")!;
            // In a tile 230 high the denominator spans about 28 to 110, the bar 118 to 126 and the
            // numerator 131 to 214, so the three do not overlap.
            bottom.Rect!.Size = new Vector2(TileSize * 0.8f, TileSize * 0.36f);
            bottom.LocalPosition = new Vector3(TileSize / 2, TileSize * 0.3f, 0);
            bottom.Get<Label>()!.FontSize = 84;
            SceneKit.Block(world, tile, "Fraction Bar", Palette.Ink, new Area(TileSize / 2, TileSize * 0.53f, TileSize * 0.5f, 8), 4).PointerTarget = false;
            var top = SceneKit.Text(world, tile, "Numerator", "", new Area(TileSize / 2, TileSize * 0.75f, TileSize * 0.8f, TileSize * 0.36f), 84, Palette.Ink).Owner;
            QuestionLevelKit.Tappable(tile, scoretime);
            controller.answerTextNumerator[i] = top;
            // The tile itself goes in as the denominator's object. DenominatorLabel searches it
            // and skips the numerator's branch, and Scatter moves it with all its children. Index
            // 2 must stay the right answer, as KeepReporters goes by index.
            controller.answerTextDenominator[i] = tile;
        }
        if (controller is FractionsControllerAddition02 { answerImage: true } withPies)
            for (int i = 0; i < 5; i++)
            {
                var p = TilePositions[i];
                // The sectors are drawn at the pie's own size; the answer shrinks them to a tile's.
                var pie = SceneKit.Picture(world, q, "Pie Answer " + i, "pie.1", Area.Square(p.X, p.Y, PieSize), pointerTarget: true).Owner;
                pie.LocalScale = new Vector3(TileSize / PieSize, TileSize / PieSize, 1);
                // Kept off because DrawPie puts all sectors at the container's origin and only
                // turns them; a running grid would spread them out.
                pie.Add(new GridLayout { Enabled = false });
                QuestionLevelKit.Tappable(pie, scoretime);
                // The pie shares its position with a written tile, so it starts hidden.
                pie.SetActive(false);
                withPies.answerImageNumerator[i] = pie;
            }
        return q;
    }

    private FractionsController SinglePicture(World world, SceneObject q)
    {
        var size = Picture switch
        {
            FractionPicture.Pie => new Vector2(PieSize, PieSize),
            FractionPicture.Strip => new Vector2(480, 180),
            _ => new Vector2(235, 420),
        };
        // Strips and cups are laid out in small units and shown larger; the cup's tenths sit high in its frame.
        var area = new Area(Board.X, Board.Y + Picture switch { FractionPicture.Cup => -100, FractionPicture.Strip => 40, _ => 0 }, size.X, size.Y);
        // A strip's 60-unit square shows as 102 canvas pixels.
        var scale = Picture == FractionPicture.Pie ? Vector3.One : new Vector3(1.7f, 1.7f, 1);
        var picture = SceneKit.Box(world, q, "Picture", area);
        picture.LocalScale = scale;
        // Starts disabled: DrawStrip and FillCup switch it on with their own settings, while
        // DrawPie needs it off.
        picture.Add(new GridLayout { Enabled = false, Constraint = GridConstraint.FixedRows, CellSize = new Vector2(60, 60) });
        // Sits on the picture object because FractionsController draws its pieces into its Owner.
        var controller = picture.Add(new FractionsController());
        if (Picture == FractionPicture.Cup)
        {
            // Same area and scale as the bars' box, so FillCup's padding matches the drawing: 24 +
            // 187 leaves 24 of the 235 on the right.
            var cup = SceneKit.Picture(world, q, "Cup", "cup.tall", area).Owner;
            cup.LocalScale = scale;
            cup.SetActive(false);
            controller.measuringCupImage = cup;
        }
        return controller;
    }

    private FractionsControllerAddition Sums(World world, SceneObject q)
    {
        bool cups = Picture == FractionPicture.Cup;
        var cell = cups ? new Vector2(202, 200) : Picture == FractionPicture.Pie ? new Vector2(PieSize + 40, PieSize + 40) : new Vector2(300, 160);
        var sum = SceneKit.Box(world, q, "Sum", Board.Moved(0, 10));
        sum.Add(new GridLayout
        {
            CellSize = cell,
            Constraint = GridConstraint.FixedRows,
            ConstraintCount = 1,
            ChildAlignment = LayoutAlign.MiddleCenter,
            // Cups and strips are laid out small and shown larger: keep them apart.
            Spacing = cups ? new Vector2(150, 0) : Picture == FractionPicture.Strip ? new Vector2(40, 0) : new Vector2(20, 0),
        });
        // For Single, both Addition and Subtraction below stay false.
        FractionsControllerAddition controller = Written || PieAnswers ? new FractionsControllerAddition02 { questionText = Written, answerImage = PieAnswers } : new FractionsControllerAddition();
        controller.Addition = Sum == FractionSum.Sum;
        controller.Subtraction = Sum == FractionSum.Difference;

        SceneObject Container(string name)
        {
            var c = SceneKit.Box(world, sum, name, new Area(0, 0, cell.X, cell.Y));
            c.Add(new Image { Sprite = new Sprite("cup.small"), PointerTarget = false });
            c.Add(new GridLayout { Enabled = false, Constraint = GridConstraint.FixedRows, CellSize = new Vector2(60, 60) });
            // The scale does not widen the grid cell: a cup of 202 shows about 323 wide, and the
            // wider spacing makes up for the extra 121.
            if (cups || Picture == FractionPicture.Strip) c.LocalScale = new Vector3(1.6f, 1.6f, 1);
            return c;
        }
        // The order of these calls is the order in the single row: first picture, its written
        // form, sign, second picture, its written form.
        controller.number1Image = Container("First Fraction");
        var first = Written ? WrittenFraction(world, sum, "First Written") : default;
        controller.functionText = Sign(world, sum);
        controller.number2Image = Container("Second Fraction");
        var second = Written ? WrittenFraction(world, sum, "Second Written") : default;
        // The type test alone is not enough, as PieAnswers also makes this controller, and then
        // both tuples hold only nulls.
        if (controller is FractionsControllerAddition02 written && Written)
        {
            (written.function1, written.func1Numerator, written.func1Denominator) = first;
            (written.function2, written.func2Numerator, written.func2Denominator) = second;
        }
        sum.Add(controller);
        return controller;
    }

    /// <summary>The height of a written digit, which the sign between two fractions is drawn as tall as.</summary>
    public const float DigitSize = 96f;

    /// <summary>
    /// The sign between the fractions: its label holds "+" or "-" unseen, and two bold bars show it, centred in
    /// whatever cell the layout gives the sign, in a box as tall as a digit.
    /// </summary>
    private static SceneObject Sign(World world, SceneObject sum)
    {
        var sign = SceneKit.Text(world, sum, "Sign", "+", new Area(0, 0, 120, 200), DigitSize, Palette.Coral);
        // Disables the label component, not its object, so the glyph placed under that object
        // still shows.
        sign.Enabled = false;
        var glyph = SceneKit.Box(world, sign.Owner, "Glyph", 0, 0, DigitSize, DigitSize);
        glyph.Rect!.Anchor = new Vector2(0.5f, 0.5f);
        float thick = DigitSize * 0.24f;
        SceneKit.Block(world, glyph, "Across", Palette.Coral, new Area(DigitSize / 2, DigitSize / 2, DigitSize, thick), thick / 2).PointerTarget = false;
        var upright = SceneKit.Block(world, glyph, "Upright", Palette.Coral, new Area(DigitSize / 2, DigitSize / 2, thick, DigitSize), thick / 2);
        upright.PointerTarget = false;
        // The upright bar is all that tells plus from minus, so it is handed over on its own.
        sign.Owner.Add(new OperatorSign { upright = upright.Owner });
        return sign.Owner;
    }

    private static (SceneObject?, Label?, Label?) WrittenFraction(World world, SceneObject parent, string name)
    {
        // Within the height of 200 the denominator spans 5 to 95, the bar 95.5 to 104.5 and the
        // numerator 105 to 195.
        var obj = SceneKit.Box(world, parent, name, new Area(0, 0, 150, 200));
        var top = SceneKit.Text(world, obj, "Numerator", "", new Area(75, 150, 150, 90), 96, Palette.Ink);
        SceneKit.Block(world, obj, "Fraction Bar", Palette.Ink, new Area(75, 100, 110, 9), 4).PointerTarget = false;
        var bottom = SceneKit.Text(world, obj, "Denominator", "", new Area(75, 50, 150, 90), 96, Palette.Ink);
        return (obj, top, bottom);
    }
}
