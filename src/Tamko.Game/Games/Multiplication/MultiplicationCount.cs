using System.Numerics;
using Tamko.Game.Practice;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// A strip of equal groups joined by a sign: three pictures of four items read "3 x 4 = ?". The strip is made
/// of children of the controller's own object, which lays them out. The answers are the product and its
/// neighbours, or, in formula mode, written multiplications without their products. Its items hold one
/// picture per group size: items[k] shows a group of k + 1 items.
/// </summary>
public sealed class MultiplicationCount : EqualGroupsController
{
    /// <summary>Formula mode: the answers are written multiplications.</summary>
    public bool answerMultiplication;

    /// <summary>The sign placed between two groups.</summary>
    public SceneObject? functionSign;

    public MultiplicationCount() : base(1, 5) { }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (range1 < 1)
            yield return new SceneProblem("range1", $"needs to be at least 1 (a group of n items is items[n − 1]), has {range1}");
        if (range2 <= range1)
            yield return new SceneProblem("range2", $"needs to be above range1, has range1 {range1} and range2 {range2}");
        if (items.Count < range2 - 1)
            yield return new SceneProblem("items", $"needs a group picture for every size up to {range2 - 1}, has {items.Count}");
        if (functionSign == null)
            yield return new SceneProblem("functionSign", "needs the sign placed between two groups");
    }

    protected override void OnStarted()
    {
        CopySettings();
        qnumber1 = Random.Range(range1, range2);
        qnumber2 = Random.Range(range1, range2);
        if (PresetFact.For(this, FactKind.Multiplication) is { } preset) (qnumber1, qnumber2) = preset.Operands;
        result = qnumber1 * qnumber2;
        DrawOffsets();
        if (answerMultiplication)
        {
            formula?.Owner.SetActive(false);
            var l = DistractorFactors.Build(qnumber1, qnumber2);
            ShowAnswers(
            [
                Factors(qnumber2, l[0]),
                Factors(l[1], qnumber1),
                Factors(qnumber2, qnumber1),
                Factors(l[2], qnumber1),
                Factors(qnumber2, l[3]),
            ]);
        }
        else
        {
            // The groups come first: three groups of four.
            if (formula != null) formula.Text = $"{Number(qnumber2)} x {Number(qnumber1)} = ?";
            ShowCandidates(result, 1);
        }
        PlaceAnswers();

        if (qnumber1 < 1 || qnumber1 > items.Count || functionSign == null) return;
        SceneObject? lastSign = null;
        for (int g = 0; g < qnumber2; g++)
        {
            Log("qnumber2");
            CreateFrom(items[qnumber1 - 1], Owner).LocalScale = Vector3.One;
            lastSign = CreateFrom(functionSign, Owner);
            lastSign.LocalScale = Vector3.One;
        }
        if (lastSign != null) Destroy(lastSign);
    }

    private static string Factors(int a, int b) => $"{Number(a)} x {Number(b)}";
}
