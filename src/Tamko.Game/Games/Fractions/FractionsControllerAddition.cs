using System.Numerics;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// One fraction, or the sum or difference of two with the same denominator, drawn as pictures with the sign
/// between them; the child picks the written result.
/// </summary>
public class FractionsControllerAddition : FractionQuestion
{
    /// <summary>
    /// With both off the question has one fraction; number2Image and functionText then stay hidden
    /// and may be null.
    /// </summary>
    public bool Addition;
    public bool Subtraction;

    public int numerator_N2;
    public int denominator_N2;

    /// <summary>Picture containers of the first and the second fraction; each has a grid and the cup drawing.</summary>
    public SceneObject? number1Image;
    public SceneObject? number2Image;

    /// <summary>The sign between the two fractions.</summary>
    public SceneObject? functionText;

    public int resultNumerator;
    public int resultDenominator;

    private static readonly Color CupRed = new(1f, 0f, 0f, 100f / 255f);
    private static readonly Color CupGreen = new(128f / 255f, 200f / 255f, 0f, 100f / 255f);

    protected bool TwoFractions => Addition || Subtraction;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (number1Image == null) yield return new SceneProblem("number1Image", "needs the first fraction's container, none is set");
        if (TwoFractions && number2Image == null) yield return new SceneProblem("number2Image", "two fractions need the second container, none is set");
        if (TwoFractions && functionText == null) yield return new SceneProblem("functionText", "two fractions need the sign between them, none is set");
        if (TwoFractions && !half && !quarter && denominator0 < 1)
            yield return new SceneProblem("denominator0", $"must be 1 or more, is {denominator0}");
        // A cup may already be full (ten tenths), so the second cup of a sum must be allowed to stay empty.
        if (Addition && measuringFrac && numerator0 > 0)
            yield return new SceneProblem("numerator0", $"a sum of cups must fit in one whole: the first cup can hold all 10 tenths, so the second must be allowed to be empty, numerator0 must be 0, is {numerator0}");
        if (Addition && !measuringFrac && !half && !quarter && numerator0 > denominator0 - (numerator1 - 1))
            yield return new SceneProblem("numerator0", $"a sum must fit in one whole: with numerators up to {numerator1 - 1} and denominators from {denominator0} it must be at most {denominator0 - (numerator1 - 1)}, is {numerator0}");
        if (Subtraction && !measuringFrac && !half && !quarter && numerator1 > denominator0)
            yield return new SceneProblem("numerator1", $"the first fraction must be the greater: with denominators from {denominator0} numerators must stay below it, numerator1 is {numerator1}");
        if (!TwoFractions && !half && !quarter && numerator1 > denominator1)
            yield return new SceneProblem("denominator1", $"a single fraction is at most one whole: with numerators up to {numerator1 - 1} it must be at least {numerator1}, is {denominator1}");
    }

    protected override void OnStarted()
    {
        // Comes first, because DrawFraction switches the second picture and the sign back on for
        // two fractions.
        ShowAtStart();
        DrawFraction();
        if (WrittenQuestion)
        {
            WriteQuestion();
        }
        else
        {
            if (circleFrac) DrawPies();
            if (rectFrac) DrawStrips();
            if (measuringFrac) FillCups();
        }
        // Worked out only after the pictures, because FillCups replaces the numbers from
        // DrawFraction with tenths.
        resultNumerator = numerator + (Addition ? numerator_N2 : 0) - (Subtraction ? numerator_N2 : 0);
        resultDenominator = denominator;

        DrawOffsets();
        WriteCandidates(resultNumerator, denominator);
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (D(denominator, r1), D(denominator, r2), denominator, denominator + r1, denominator + r2);
        KeepReporters(answerTextDenominator);
        AfterReporters();
        Scatter(AnswerSets());
        // Overwrites the candidates' texts with tenths: a result of 7 gives 6, 8, 7, 9 and 5 over
        // 10. Answer 2 is still the right one, so its reporter still fits.
        if (measuringFrac) WriteCupAnswers(resultNumerator);
    }

    /// <summary>
    /// A sum or difference is read with its fractions ("1 out of 5 plus 2 out of 5 makes?"), as the child would
    /// read the written one; a single written fraction is read as it stands, a single picture asked about.
    /// </summary>
    /// <summary>The fraction shown, or the two fractions added or taken apart.</summary>
    public override IReadOnlyList<FactKey> AskedFacts => TwoFractions
        ? [FactKey.FractionSum(numerator, numerator_N2, denominator, subtract: Subtraction)]
        : base.AskedFacts;

    /// <summary>
    /// A sum or difference is read with its fractions ("1 out of 5 plus 2 out of 5 makes?"), as the child would
    /// read the written one; a single written fraction is read as it stands, a single picture asked about.
    /// </summary>
    public override string? WhatToSay()
    {
        if (denominator <= 0) return null;
        if (TwoFractions)
            return SpokenWords.Asking(SpokenWords.Operation(SpokenWords.Fraction(numerator, denominator), Subtraction ? "-" : "+",
                SpokenWords.Fraction(numerator_N2, denominator)));
        return WrittenQuestion ? SpokenWords.Fraction(numerator, denominator) : base.WhatToSay();
    }

    /// <summary>Whether the question is written in numbers instead of pictures.</summary>
    protected virtual bool WrittenQuestion => false;

    protected virtual void WriteQuestion() { }

    /// <summary>Work on the answers after their reporters are settled and before they are scattered.</summary>
    protected virtual void AfterReporters() { }

    /// <summary>
    /// Scatter shuffles once for all the sets returned, so answer i of each set lands on the same
    /// place.
    /// </summary>
    protected virtual IReadOnlyList<SceneObject?>[] AnswerSets() => [answerTextDenominator];

    /// <summary>
    /// Answer 2 has to be n over d, as KeepReporters leaves the right-answer reporter there. For
    /// 3/5 with r1 = 2 the others are 2/5, 4/5, 3/7 and 3/3. With d = 1 and r1 = 2, D gives 2
    /// instead of 1, which would repeat the right answer.
    /// </summary>
    protected virtual void WriteCandidates(int n, int d)
    {
        WriteAnswer(0, n - 1, d);
        WriteAnswer(1, n + 1, d);
        WriteAnswer(2, n, d);
        WriteAnswer(3, n, d + r1);
        WriteAnswer(4, n, D(d, r1));
    }

    protected virtual void ShowAtStart()
    {
        SetActive(number1Image, true);
        SetActive(number2Image, false);
        ShowOwnPicture(number1Image, false);
        ShowOwnPicture(number2Image, false);
        SetActive(functionText, false);
    }

    /// <summary>Shows both fractions and the sign between them.</summary>
    protected virtual void ShowOperator(string sign)
    {
        SetActive(number1Image, true);
        SetActive(number2Image, true);
        SetActive(functionText, true);
        SetSign(sign);
    }

    protected void SetSign(string sign)
    {
        var label = functionText?.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = sign;
        functionText?.GetInChildren<OperatorSign>(includeInactive: true)?.Show(sign);
    }

    private void DrawFraction()
    {
        numerator = Random.Range(numerator0, numerator1);
        denominator = TwoFractions ? Random.Range(denominator0, denominator1) : Random.Range(numerator, denominator1);
        if (half) denominator = 2 * numerator;
        if (quarter) denominator = 4 * numerator;
        // With 2/5 and numerator0 1 the second numerator is 1 to 3, so the sum is at most 5/5.
        if (Addition)
        {
            ShowOperator("+");
            // The sum stays within one whole.
            numerator_N2 = Random.Range(numerator0, denominator - numerator + 1);
            denominator_N2 = denominator;
        }
        // The first numerator is drawn anew, above the second and up to the denominator: with 5
        // parts and a second numerator of 2 it is 3 to 5. The earlier draw then counts only
        // through a denominator that half or quarter took from it.
        if (Subtraction)
        {
            ShowOperator("-");
            numerator_N2 = Random.Range(numerator0, numerator1);
            // The first fraction is the greater.
            numerator = Random.Range(numerator_N2 + 1, denominator + 1);
            denominator_N2 = denominator;
        }
    }

    private void DrawPies()
    {
        var colour = PictureColour();
        if (number1Image != null) DrawPie(number1Image, numerator, denominator, colour);
        if (TwoFractions && number2Image != null) DrawPie(number2Image, numerator_N2, denominator, colour);
    }

    private void DrawStrips()
    {
        var colour = PictureColour();
        if (number1Image != null) DrawStrip(number1Image, numerator, denominator, colour, LayoutAlign.MiddleCenter, StripRows(denominator));
        if (!TwoFractions || number2Image == null) return;
        DrawStrip(number2Image, numerator_N2, denominator, colour, LayoutAlign.MiddleCenter, StripRows(denominator));
        // A row of 7 squares of 60, shown at the container's scale of 1.6, is 672 wide, so two do
        // not fit side by side on a board of 1240. The three rows are 70 apart, as the spacing of
        // −30 comes off the cell height of 100.
        if (denominator is 7 or 11)
        {
            // Long strips stand one above the other, with the sign between them.
            var grid = Owner.Get<GridLayout>();
            if (grid == null) return;
            grid.Constraint = GridConstraint.FixedRows;
            grid.ConstraintCount = 3;
            grid.ChildAlignment = LayoutAlign.MiddleCenter;
            grid.CellSize = new Vector2(200, 100);
            grid.Spacing = new Vector2(0, -30);
        }
    }

    /// <summary>Rows of a strip by its denominator; 0 keeps the scene's own count.</summary>
    public static int StripRows(int d) => d switch
    {
        1 or 2 or 3 or 5 or 7 or 11 => 1,
        4 or 6 or 8 or 10 => 2,
        9 or 12 => 3,
        _ => 0,
    };

    private void FillCups()
    {
        // Cups count in tenths, so the numbers from DrawFraction are replaced; numerator1 and the
        // denominator range have no say here.
        denominator = 10;
        numerator = Random.Range(1, 11);
        FillCup(number1Image, numerator, CupRed);
        if (!TwoFractions) return;
        // A first cup of 1 has 0 taken away, since nothing lies between 1 and itself to draw;
        // otherwise the second is smaller than the first, so at least one bar remains.
        if (Subtraction) numerator_N2 = numerator == 1 ? 0 : Random.Range(1, numerator);
        else numerator_N2 = Random.Range(numerator0, 10 - numerator + 1);
        denominator_N2 = 10;
        SetActive(number2Image, true);
        FillCup(number2Image, numerator_N2, Subtraction ? CupGreen : CupRed);
    }

    private void FillCup(SceneObject? container, int bars, Color colour)
    {
        if (container == null) return;
        ShowOwnPicture(container, true);
        var grid = container.Get<GridLayout>();
        if (grid != null)
        {
            grid.Enabled = true;
            grid.Constraint = GridConstraint.FixedColumns;
            grid.ConstraintCount = 1;
            grid.ChildAlignment = LayoutAlign.LowerCenter;
            // Ten bars of 15.9 make 159, so a full cup stays within the container's height of 200.
            grid.CellSize = new Vector2(160, 15.9f);
            grid.Padding = grid.Padding with { Left = 21, Bottom = 3 };
        }
        for (int i = 0; i < bars; i++)
        {
            var bar = Piece(container);
            if (bar != null) Colour(bar, colour);
        }
    }
}
