using System.Globalization;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.AdditionObjects;

/// <summary>
/// The plainest addition question: two operands, their sum among five candidates, the answer objects moved
/// onto five markers in a new order. The answer objects report by themselves: the scene gives the third the
/// right-answer reporter and the others the wrong-answer reporter.
/// </summary>
public sealed class AdditionController : Behaviour, ISceneCheck, IAskedFacts
{
    /// <summary>Operands are drawn from range1 to range2 − 1.</summary>
    public int range1;
    public int range2 = 9;

    public SceneObject? questionText1;
    public SceneObject? questionText2;

    public int qnumber1;
    public int qnumber2;
    public int result;
    public int r1;
    public int r2;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;
    public int anumber5;

    /// <summary>The two operands shown.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Addition(qnumber1, qnumber2)];

    public SceneObject? answerText1;
    public SceneObject? answerText2;

    /// <summary>Carries the right answer.</summary>
    public SceneObject? answerText3;
    public SceneObject? answerText4;
    public SceneObject? answerText5;

    /// <summary>Five markers; after the shuffle answer object k moves onto the marker at index k − 1.</summary>
    public List<SceneObject> positionList = new();

    private SceneObject?[] Answers => [answerText1, answerText2, answerText3, answerText4, answerText5];

    public IEnumerable<SceneProblem> Validate()
    {
        if (range2 <= range1)
            yield return new SceneProblem("range2", $"needs to be above range1 so that an operand can be drawn, has range1 {range1} and range2 {range2}");
        foreach (var (name, holder) in new[] { ("questionText1", questionText1), ("questionText2", questionText2) })
            if (holder?.Get<Label>() == null)
                yield return new SceneProblem(name, "needs an object with a text label of its own");
        var answers = Answers;
        for (int k = 0; k < answers.Length; k++)
        {
            if (answers[k] == null)
                yield return new SceneProblem($"answerText{k + 1}", "no answer object set");
            else if (answers[k]!.GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem($"answerText{k + 1} \"{answers[k]!.Name}\"", "has no text label on it or among its children");
        }
        if (positionList.Count != 5 || positionList.Any(m => m == null))
            yield return new SceneProblem("positionList", $"needs 5 markers, has {positionList.Count(m => m != null)}");
    }

    protected override void OnStarted()
    {
        qnumber1 = Random.Range(range1, range2);
        qnumber2 = Random.Range(range1, range2);
        // The offsets are drawn independently and may be equal.
        r1 = Random.Range(1, 4);
        r2 = Random.Range(1, 4);
        result = qnumber1 + qnumber2;
        // No absolute values: a small sum gives negative candidates.
        anumber1 = result - r1;
        anumber2 = result - r2;
        anumber3 = result;
        anumber4 = result + r1;
        anumber5 = result + r2;

        Show(questionText1?.Get<Label>(), qnumber1);
        Show(questionText2?.Get<Label>(), qnumber2);
        int[] candidates = [anumber1, anumber2, anumber3, anumber4, anumber5];
        var answers = Answers;
        for (int k = 0; k < answers.Length; k++) Show(answers[k]?.GetInChildren<Label>(includeInactive: true), candidates[k]);

        ShuffleArray(positionList);
        for (int k = 0; k < answers.Length && k < positionList.Count; k++)
            if (answers[k] != null && positionList[k] != null) answers[k]!.WorldPosition = positionList[k].WorldPosition;
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    private static void Show(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
