using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// What the three fraction questions share: the picture kinds (pie, strip of squares, measuring cup), the
/// drawn fraction, the five written candidates with answer 2 always right, the reporters and the scattering
/// of the answers. A fraction's picture is d copies of a piece template, the first n of them coloured.
/// </summary>
public abstract class FractionQuestion : Behaviour, ISceneCheck, ISpokenQuestion, IAskedFacts
{
    public bool circleFrac;
    public bool rectFrac;
    public bool measuringFrac;

    /// <summary>The numerator is drawn from numerator0 to numerator1 − 1.</summary>
    public int numerator0 = 1;
    public int numerator1 = 2;

    /// <summary>The denominator is drawn from denominator0 to denominator1 − 1; denominator1 also bounds the pie's turn.</summary>
    public int denominator0 = 2;
    public int denominator1 = 5;

    public int numerator;
    public int denominator;

    /// <summary>One half (d = 2n) or one quarter (d = 4n).</summary>
    public bool half;
    public bool quarter;

    /// <summary>Pie sectors: element d is a sector of 1/d of a circle.</summary>
    public SceneObject?[] imageDenominator = Array.Empty<SceneObject?>();

    /// <summary>One square of a strip, or one bar of a measuring cup.</summary>
    public SceneObject? rectImageDenominator;

    public int r1;
    public int r2;
    public int anumber0;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;

    /// <summary>The numerator label of each answer.</summary>
    public SceneObject?[] answerTextNumerator = new SceneObject?[5];

    /// <summary>The answer objects: each shows the denominator and carries the two reporters.</summary>
    public SceneObject?[] answerTextDenominator = new SceneObject?[5];

    public Vector3[] positionList = Array.Empty<Vector3>();

    /// <summary>The largest denominator a sector is drawn for.</summary>
    public const int MaxDenominator = 12;

    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (answerTextNumerator.Length != 5 || answerTextNumerator.Any(a => a == null))
            yield return new SceneProblem("answerTextNumerator", $"needs 5 numerator labels, has {answerTextNumerator.Count(a => a != null)}");
        if (answerTextDenominator.Length != 5 || answerTextDenominator.Any(a => a == null))
            yield return new SceneProblem("answerTextDenominator", $"needs 5 answer objects, has {answerTextDenominator.Count(a => a != null)}");
        if (positionList.Length < 5)
            yield return new SceneProblem("positionList", $"needs 5 positions, has {positionList.Length}");
        if (numerator1 <= numerator0)
            yield return new SceneProblem("numerator1", $"must be above numerator0 {numerator0}, is {numerator1}");
        if (numerator0 < 0)
            yield return new SceneProblem("numerator0", $"must be 0 or more, is {numerator0}");
        if (denominator1 <= 1 || denominator1 > MaxDenominator + 1)
            yield return new SceneProblem("denominator1", $"must be 2 to {MaxDenominator + 1}, is {denominator1}");
        if (circleFrac)
        {
            int largest = Math.Max(LargestDenominator(), PieAnswersLargest());
            for (int d = 1; d <= largest; d++)
                if (d >= imageDenominator.Length || imageDenominator[d] == null)
                {
                    yield return new SceneProblem($"imageDenominator[{d}]", $"a pie of {d} pieces can occur and has no sector");
                    break;
                }
        }
        if ((rectFrac || measuringFrac) && rectImageDenominator == null)
            yield return new SceneProblem("rectImageDenominator", "strips and cups need a piece template, none is set");
        if (!circleFrac && !rectFrac && !measuringFrac)
            yield return new SceneProblem("circleFrac", "one picture kind (circleFrac, rectFrac or measuringFrac) must be set");
    }

    /// <summary>A picture of one fraction is asked about ("Which fraction is this?"); its numbers would give it away.</summary>
    /// <summary>The fraction the picture shows.</summary>
    public virtual IReadOnlyList<FactKey> AskedFacts => [FactKey.Fraction(numerator, denominator)];

    public virtual string? WhatToSay() => denominator > 0 ? SpokenWords.WhichFraction : null;

    /// <summary>The largest denominator this question's draws can give.</summary>
    protected virtual int LargestDenominator()
    {
        int d = denominator1 - 1;
        if (half) d = Math.Max(d, 2 * (numerator1 - 1));
        if (quarter) d = Math.Max(d, 4 * (numerator1 - 1));
        return d;
    }

    /// <summary>Sectors the picture answers need (none unless a question draws its answers as pies).</summary>
    protected virtual int PieAnswersLargest() => 0;

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    /// <summary>One colour per picture: red anything, green and blue in the middle, opaque.</summary>
    protected Color PictureColour()
    {
        float r = Random.Range(0f, 1f);
        float g = Random.Range(0.2f, 0.8f);
        float b = Random.Range(0.2f, 0.8f);
        return new Color(r, g, b, 1f);
    }

    /// <summary>A pie of <paramref name="d"/> sectors in the container, the first <paramref name="k"/> coloured, turned at random.</summary>
    protected void DrawPie(SceneObject container, int k, int d, Color colour)
    {
        var grid = container.Get<GridLayout>();
        if (grid != null) grid.Enabled = false;
        if (d <= 0 || d >= imageDenominator.Length || imageDenominator[d] is not { } sector) return;
        for (int i = 0; i < d; i++)
        {
            var piece = CreateFrom(sector, container);
            piece.LocalPosition = Vector3.Zero;
            piece.LocalRotation = new Vector3(0, 0, 360f / d * i);
            piece.LocalScale = Vector3.One;
            if (i < k) Colour(piece, colour);
        }
        int c = Random.Range(1, denominator1);
        container.LocalRotation = new Vector3(0, 0, c * (360 / d));
    }

    /// <summary>A strip of <paramref name="d"/> squares in the container's grid, the first <paramref name="k"/> coloured.</summary>
    protected void DrawStrip(SceneObject container, int k, int d, Color colour, LayoutAlign alignment, int rows)
    {
        var grid = container.Get<GridLayout>();
        if (grid != null)
        {
            grid.Enabled = true;
            grid.Constraint = GridConstraint.FixedRows;
            grid.CellSize = new Vector2(60, 60);
            grid.Padding = grid.Padding with { Left = 0, Bottom = 0 };
            grid.ChildAlignment = alignment;
            if (rows > 0) grid.ConstraintCount = rows;
        }
        for (int i = 0; i < d; i++)
        {
            var piece = Piece(container);
            if (piece != null && i < k) Colour(piece, colour);
        }
    }

    /// <summary>A copy of the square or bar template at the container's origin.</summary>
    protected SceneObject? Piece(SceneObject container)
    {
        if (rectImageDenominator == null) return null;
        var piece = CreateFrom(rectImageDenominator, container);
        piece.LocalPosition = Vector3.Zero;
        piece.LocalRotation = Vector3.Zero;
        piece.LocalScale = Vector3.One;
        return piece;
    }

    protected static void Colour(SceneObject piece, Color colour)
    {
        var image = piece.Get<Image>();
        if (image != null) image.Color = colour;
    }

    /// <summary>|d − r|, or d + 1 where that would be d itself (r = 0).</summary>
    protected static int D(int d, int r)
    {
        int value = Math.Abs(d - r);
        return value == d ? d + 1 : value;
    }

    /// <summary>Draws r1 from 1 to 3 and r2, a different one.</summary>
    protected void DrawOffsets()
    {
        r1 = Random.Range(1, 4);
        do r2 = Random.Range(1, 4);
        while (r2 == r1);
    }

    /// <summary>Writes answer i as numerator over denominator.</summary>
    protected void WriteAnswer(int i, int top, int bottom)
    {
        SetText(NumeratorLabel(i), top);
        SetText(DenominatorLabel(i), bottom);
    }

    protected Label? NumeratorLabel(int i) => i < answerTextNumerator.Length ? answerTextNumerator[i]?.GetInChildren<Label>(includeInactive: true) : null;

    /// <summary>The first label on the answer object or below it that is not its numerator's.</summary>
    protected Label? DenominatorLabel(int i)
    {
        var answer = i < answerTextDenominator.Length ? answerTextDenominator[i] : null;
        if (answer == null) return null;
        var top = i < answerTextNumerator.Length ? answerTextNumerator[i] : null;
        foreach (var obj in answer.SelfAndDescendants())
        {
            if (top != null && Under(obj, top)) continue;
            var label = obj.Get<Label>();
            if (label != null) return label;
        }
        return null;
    }

    private static bool Under(SceneObject obj, SceneObject top)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == top) return true;
        return false;
    }

    /// <summary>The cup's written answers: every denominator 10, numerators N − 1, N + 1, N, N + 2, N − 2.</summary>
    protected void WriteCupAnswers(int n)
    {
        int[] tops = [n - 1, n + 1, n, n + 2, n - 2];
        for (int i = 0; i < 5; i++) WriteAnswer(i, tops[i], 10);
    }

    /// <summary>Answer 2 keeps only its right-answer reporter, the others only their wrong-answer reporter.</summary>
    protected static void KeepReporters(IReadOnlyList<SceneObject?> answers)
    {
        for (int i = 0; i < answers.Count; i++)
        {
            var answer = answers[i];
            if (answer == null) continue;
            Behaviour? unused = i == 2 ? answer.Get<SetBoolParameterActivator>() : answer.Get<ScoretimeActivator>();
            if (unused != null) answer.Remove(unused);
        }
    }

    /// <summary>Shuffles the positions and moves each answer object to its new one.</summary>
    protected void Scatter(params IReadOnlyList<SceneObject?>[] answerSets)
    {
        ShuffleArray(positionList);
        foreach (var set in answerSets)
            for (int i = 0; i < set.Count && i < positionList.Length; i++)
                if (set[i] != null) set[i]!.LocalPosition = positionList[i];
    }

    protected static void SetText(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);

    /// <summary>Switches the container's own picture (the cup drawing) on or off.</summary>
    protected static void ShowOwnPicture(SceneObject? container, bool shown)
    {
        var image = container?.Get<Image>();
        if (image != null) image.Enabled = shown;
    }
}
