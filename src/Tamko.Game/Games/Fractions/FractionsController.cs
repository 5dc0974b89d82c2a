using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// One fraction drawn as a pie, a strip of squares or a measuring cup on the controller's own object; the
/// child picks the written fraction it shows.
/// </summary>
public sealed class FractionsController : FractionQuestion
{
    /// <summary>The cup drawing, shown for measuring cups.</summary>
    public SceneObject? measuringCupImage;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (!half && !quarter && numerator1 > denominator1)
            yield return new SceneProblem("denominator1", $"a single fraction is at most one whole: with numerators up to {numerator1 - 1} it must be at least {numerator1}, is {denominator1}");
        if (measuringFrac && measuringCupImage == null)
            yield return new SceneProblem("measuringCupImage", "a measuring cup needs its drawing, none is set");
    }

    protected override void OnStarted()
    {
        numerator = Random.Range(numerator0, numerator1);
        // A single fraction is at most one whole: its denominator starts at its numerator.
        denominator0 = numerator;
        denominator = Random.Range(numerator, denominator1);
        if (half) denominator = 2 * numerator;
        if (quarter) denominator = 4 * numerator;
        if (PresetFact.For(this, FactKind.Fraction) is { } preset) (numerator, denominator) = preset.Operands;

        if (circleFrac) DrawPie(Owner, numerator, denominator, PictureColour());
        if (rectFrac) DrawStrip(Owner, numerator, denominator, PictureColour(), LayoutAlign.LowerCenter, StripRows(denominator));
        if (measuringFrac) FillCup();

        DrawOffsets();
        int n = numerator, d = denominator;
        WriteAnswer(0, n - 1, d + r2);
        WriteAnswer(1, n + 1, D(d, r2));
        WriteAnswer(2, n, d);
        WriteAnswer(3, n, d + r1);
        WriteAnswer(4, n, D(d, r1));
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (D(d, r1), D(d, r2), d, d + r1, d + r2);
        KeepReporters(answerTextDenominator);
        Scatter(answerTextDenominator);
        if (measuringFrac) WriteCupAnswers(numerator);
    }

    /// <summary>Rows of a strip by its denominator; 0 keeps the scene's own count.</summary>
    public static int StripRows(int d) => d switch
    {
        1 or 2 or 3 or 5 or 7 or 11 => 1,
        4 or 6 or 8 => 2,
        9 or 12 => 3,
        _ => 0,
    };

    private void FillCup()
    {
        measuringCupImage?.SetActive(true);
        denominator = 10;
        numerator = Random.Range(1, 11);
        var grid = Owner.Get<GridLayout>();
        if (grid != null)
        {
            grid.Enabled = true;
            grid.Constraint = GridConstraint.FixedColumns;
            grid.ConstraintCount = 1;
            grid.ChildAlignment = LayoutAlign.LowerCenter;
            grid.CellSize = new System.Numerics.Vector2(187, 18.61f);
            grid.Padding = grid.Padding with { Left = 24, Bottom = 182 };
        }
        for (int i = 0; i < numerator; i++)
        {
            var bar = Piece(Owner);
            if (bar != null) Colour(bar, new Color(1, 0, 0, 1));
        }
    }
}
