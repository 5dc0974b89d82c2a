/*
 * Varies the fraction exercise of its base class through two independent switches: questionText
 * replaces the picture operands with written fractions, and answerImage replaces the written
 * answers with pies. It works through overrides that reuse the base's fields and helpers.
 * WriteCandidates fills the written answers in either mode, and AfterReporters reads those labels
 * back to draw the pies, so the labels must hold their values before it runs. An index means the
 * same answer in the label array and the pie array.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// The fraction sums and differences again, where the question may also be written in numbers instead of
/// pictures, and the answers offered as pies instead of written fractions.
/// </summary>
public sealed class FractionsControllerAddition02 : FractionsControllerAddition
{
    /// <summary>Write the question as numbers (no pictures).</summary>
    public bool questionText;

    /// <summary>Offer the answers as pies instead of written fractions.</summary>
    public bool answerImage;

    /// <summary>The written first and second fraction.</summary>
    public SceneObject? function1;
    public SceneObject? function2;
    public Label? func1Numerator;
    public Label? func1Denominator;
    public Label? func2Numerator;
    public Label? func2Denominator;

    /// <summary>The picture answers: pie containers, each with the two reporters.</summary>
    public SceneObject?[] answerImageNumerator = new SceneObject?[5];

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (questionText && (function1 == null || func1Numerator == null || func1Denominator == null))
            yield return new SceneProblem("function1", "a written question needs the first fraction and its two labels");
        // The second fraction is required only when TwoFractions holds.
        if (questionText && TwoFractions && (function2 == null || func2Numerator == null || func2Denominator == null))
            yield return new SceneProblem("function2", "a written sum needs the second fraction and its two labels");
        // AfterReporters draws pies only under circleFrac, yet hides the written answers either
        // way.
        if (answerImage && !circleFrac)
            yield return new SceneProblem("answerImage", "picture answers are pies: circleFrac must be set");
        // The lengths must match because pie i is drawn from the labels of answer i.
        if (answerImage && (answerImageNumerator.Length != answerTextDenominator.Length || answerImageNumerator.Any(a => a == null)))
            yield return new SceneProblem("answerImageNumerator", $"needs a pie answer for each of the {answerTextDenominator.Length} answers");
    }

    // Picture answers are drawn from the written ones, which may read up to twelfths.
    protected override int PieAnswersLargest() => answerImage ? MaxDenominator : 0;

    protected override bool WrittenQuestion => questionText;

    /// <summary>
    /// A written question starts with its first fraction alone; ShowOperator later brings in the
    /// second one and the sign.
    /// </summary>
    protected override void ShowAtStart()
    {
        if (!questionText)
        {
            base.ShowAtStart();
            SetActive(function1, false);
            SetActive(function2, false);
            return;
        }
        SetActive(function1, true);
        SetActive(function2, false);
        SetActive(number1Image, false);
        SetActive(number2Image, false);
        var grid = Owner.Get<GridLayout>();
        if (grid != null) grid.CellSize = new Vector2(150, 200);
        SetActive(functionText, false);
    }

    /// <summary>
    /// Shows either the written pair or the picture pair, never both, and then the sign between
    /// them.
    /// </summary>
    protected override void ShowOperator(string sign)
    {
        SetActive(function1, questionText);
        SetActive(function2, questionText);
        SetActive(number1Image, !questionText);
        SetActive(number2Image, !questionText);
        SetActive(functionText, true);
        SetSign(sign);
    }

    protected override void WriteQuestion()
    {
        SetText(func1Numerator, numerator);
        SetText(func1Denominator, denominator);
        SetText(func2Numerator, numerator_N2);
        // Both fractions share one denominator, so only the numerators differ, as in 1/5 and 2/5.
        SetText(func2Denominator, denominator);
    }

    /// <summary>
    /// Slot 2 takes n/d itself and the others miss it by one step. For 3/5 the slots read 2/5, 4/5,
    /// 3/5, 3/4 and 3/6.
    /// </summary>
    protected override void WriteCandidates(int n, int d)
    {
        WriteAnswer(0, n - 1, d);
        WriteAnswer(1, n + 1, d);
        WriteAnswer(2, n, d);
        WriteAnswer(3, n, d - 1);
        WriteAnswer(4, n, d + 1);
    }

    protected override void AfterReporters()
    {
        if (!answerImage) return;
        foreach (var pie in answerImageNumerator) SetActive(pie, true);
        if (circleFrac)
        {
            for (int i = 0; i < answerImageNumerator.Length; i++)
            {
                var pie = answerImageNumerator[i];
                if (pie == null) continue;
                // Limits the values to what a pie can show, the same MaxDenominator that
                // PieAnswersLargest reports.
                int top = Math.Clamp(ReadBack(NumeratorLabel(i)), 0, MaxDenominator);
                int bottom = Math.Clamp(ReadBack(DenominatorLabel(i)), 0, MaxDenominator);
                int k = Math.Min(top, bottom), m = Math.Max(top, bottom);
                // Each pie carries two reporters and keeps one: slot 2, which holds n/d, loses
                // SetBoolParameterActivator, and the other slots lose ScoretimeActivator. Moving
                // n/d to another slot in WriteCandidates means changing this index too.
                Behaviour? unused = i == 2 ? pie.Get<Core.SetBoolParameterActivator>() : pie.Get<Core.ScoretimeActivator>();
                if (unused != null) pie.Remove(unused);
                DrawPie(pie, k, m, PictureColour());
            }
        }
        foreach (var answer in answerTextDenominator) SetActive(answer, false);
    }

    protected override IReadOnlyList<SceneObject?>[] AnswerSets() => [answerTextDenominator, answerImageNumerator];

    /// <summary>
    /// A missing label or text that is no whole number counts as 0, so drawing goes on.
    /// </summary>
    private static int ReadBack(Label? label)
        => label != null && int.TryParse(label.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value) ? value : 0;
}
