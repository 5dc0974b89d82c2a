using System.Numerics;
using Tamko.Game.Games.Multiplication;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Division;

/// <summary>
/// Cutting into equal groups: a row of pieces with a cut mark after every group. Six pieces cut after the
/// second and the fourth are "6 / 3". The pieces are children of the controller's own object, whose grid lays
/// them out. The answers are the quotient and its neighbours, or, in formula mode, written divisions.
/// </summary>
public sealed class DivisionPiece : EqualGroupsController
{
    protected override bool Shares => true;

    /// <summary>Formula mode: the answers are written divisions.</summary>
    public bool answerDivision;

    /// <summary>A row of this many pieces or more gets cells of half the size.</summary>
    public const int CrowdedCount = 11;

    public DivisionPiece() : base(1, 11) { }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (range1 < 1)
            yield return new SceneProblem("range1", $"needs to be at least 1 (every group holds at least one piece), has {range1}");
        if (range2 <= range1 + 1)
            yield return new SceneProblem("range2", $"needs to be above range1 + 1 so that a number of groups can be drawn, has range1 {range1} and range2 {range2}");
        if (items.Count == 0)
            yield return new SceneProblem("items", "needs at least one piece template");
        for (int i = 0; i < items.Count; i++)
            if (items[i] != null && items[i].Children.Take(2).Count(c => c.Get<Image>() != null) < 2)
                yield return new SceneProblem($"items[{i}] \"{items[i].Name}\"", "needs two children with an image: the cut mark shown after a group");
        if (Owner?.Get<GridLayout>() == null)
            yield return new SceneProblem("GridLayout", "DivisionPiece needs a grid layout on its own object to arrange the pieces");
    }

    protected override void OnStarted()
    {
        CopySettings();
        qnumber2 = Random.Range(range1 + 1, range2);
        int share = Random.Range(range1, range2 - 1);
        qnumber1 = qnumber2 * share;
        result = qnumber2 == 0 ? 0 : qnumber1 / qnumber2;
        Log("Number1 : " + Number(qnumber1));
        Log("Number2 : " + Number(qnumber2));
        Log("Result : " + Number(result));
        DrawOffsets();

        var grid = Owner.Get<GridLayout>();
        if (grid != null && qnumber1 >= CrowdedCount) grid.CellSize /= 2;

        if (items.Count > 0)
        {
            var piece = items[Random.Range(0, items.Count)];
            for (int i = 1; i <= qnumber1; i++)
            {
                var made = CreateFrom(piece, Owner);
                made.LocalScale = Vector3.One;
                // The cut mark shows after every full group but the last.
                bool cut = result > 0 && i % result == 0 && i != qnumber1;
                if (!cut) HideCutMark(made);
            }
        }

        if (answerDivision)
        {
            formula?.Owner.SetActive(false);
            var l = DistractorFactors.Build(qnumber1, qnumber2);
            ShowAnswers(
            [
                Quotient(qnumber1, l[0]),
                Quotient(qnumber1, l[1]),
                Quotient(qnumber1, qnumber2),
                Quotient(qnumber1 - result, l[2]),
                Quotient(qnumber1 + result, qnumber2),
            ]);
        }
        else
        {
            if (formula != null) formula.Text = $"{Number(qnumber1)} / {Number(qnumber2)} = ?";
            ShowCandidates(result, 1);
        }
        PlaceAnswers();
    }

    private static void HideCutMark(SceneObject piece)
    {
        foreach (var child in piece.Children.Take(2))
        {
            var image = child.Get<Image>();
            if (image != null) image.Enabled = false;
        }
    }

    private static string Quotient(int a, int b) => $"{Number(a)} / {Number(b)}";
}
