using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Counting;

/// <summary>
/// A finger question: one hand and "how many fingers?", or two hands with a plus or a minus between them. The
/// hands are children of the controller's own object, whose layout places them in order; the larger hand
/// always comes first in a difference, so the answer is never negative.
/// </summary>
public sealed class FingerCount : CountingQuestion, ISceneCheck, IAskedFacts
{
    /// <summary>One hand.</summary>
    public bool singular;

    /// <summary>The sum of two hands.</summary>
    public bool addition;

    /// <summary>The difference of two hands.</summary>
    public bool subtraction;

    /// <summary>The sign between the two hands.</summary>
    public SceneObject? functionSign;

    /// <summary>The hand pictures: the one at index n − 1 shows n raised fingers.</summary>
    public SceneObject[] items = Array.Empty<SceneObject>();

    /// <summary>The fingers of each hand are drawn from range1 to range2 − 1.</summary>
    public int range1 = 1;
    public int range2 = 6;

    public int qnumber1;
    public int qnumber2;
    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in ValidateAnswers()) yield return p;
        int kinds = (singular ? 1 : 0) + (addition ? 1 : 0) + (subtraction ? 1 : 0);
        if (kinds != 1)
            yield return new SceneProblem("singular", $"exactly one of singular, addition and subtraction must be set, {kinds} are");
        if (range1 < 1)
            yield return new SceneProblem("range1", $"a hand shows at least one finger, range1 is {range1}");
        // The two hands of a difference differ, so there must be two finger counts to choose from.
        if (range2 < range1 + (subtraction ? 2 : 1))
            yield return new SceneProblem("range2", $"needs {(subtraction ? "two finger counts" : "a finger count")} from range1 to range2 − 1, has range1 {range1} and range2 {range2}");
        if (items.Length < range2 - 1)
            yield return new SceneProblem("items", $"needs a hand for every count up to {range2 - 1}, has {items.Length}");
        for (int i = 0; i < items.Length; i++)
            if (items[i] == null) yield return new SceneProblem($"items[{i}]", "no hand picture set");
        if (!singular && functionSign?.GetInChildren<Label>(includeInactive: true) == null)
            yield return new SceneProblem("functionSign", "two hands need a sign with a text label between them");
    }

    /// <summary>The right answer was tapped: the score display counts up and the question is done.</summary>
    public void RightAnswer()
    {
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        if (settings != null) settings.ok = true;
    }

    /// <summary>The fingers held up: one hand counted, or the two hands added or taken apart.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [addition ? FactKey.Addition(qnumber1, qnumber2)
        : subtraction ? FactKey.Subtraction(qnumber1, qnumber2) : FactKey.Count(qnumber1)];

    protected override void OnStarted()
    {
        TakeSettings();

        qnumber1 = Random.Range(range1, range2);
        qnumber2 = Random.Range(range1, range2);
        if (singular)
        {
            functionSign?.SetActive(false);
            qnumber2 = 0;
            qnumber1 = FiveAnswers.RepeatGuard(this, qnumber1, () => Random.Range(range1, range2), range2 - range1);
            result = qnumber1;
        }
        if (addition)
        {
            result = qnumber1 + qnumber2;
            FiveAnswers.Write(functionSign, "+");
        }
        if (subtraction)
        {
            if (range2 - range1 >= 2)
                while (qnumber2 == qnumber1) qnumber2 = Random.Range(range1, range2);
            // The larger hand comes first.
            if (qnumber1 < qnumber2) (qnumber1, qnumber2) = (qnumber2, qnumber1);
            result = qnumber1 - qnumber2;
            FiveAnswers.Write(functionSign, "-");
        }
        var kind = singular ? FactKind.Count : addition ? FactKind.Addition : FactKind.Subtraction;
        if (PresetFact.For(this, kind) is { } preset)
        {
            (qnumber1, qnumber2) = singular ? (preset.fact.A, 0) : preset.Operands;
            result = singular ? qnumber1 : addition ? qnumber1 + qnumber2 : qnumber1 - qnumber2;
        }

        ShowAnswers();

        Hand(qnumber1);
        if (!singular) Hand(qnumber2);
    }

    private void Hand(int fingers)
    {
        if (fingers < 1 || fingers > items.Length || items[fingers - 1] == null) return;
        CreateFrom(items[fingers - 1], Owner).LocalScale = new Vector3(0.4f);
    }
}
