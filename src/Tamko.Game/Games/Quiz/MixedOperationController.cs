using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// What the two written-question controllers share: the choice of operation, the operands, the five
/// candidates, the labels and the scattering of the answer objects over their positions. Answer object 2
/// always carries the right answer; only the positions change.
/// </summary>
public abstract class MixedOperationController : Behaviour, ISceneCheck, ISpokenQuestion, IAskedFacts
{
    public bool addition = true;
    public bool subtraction;
    public bool multiplication;
    public bool division;

    /// <summary>Pick one operation at random when the question is built.</summary>
    public bool mix;

    /// <summary>Shows the operation sign.</summary>
    public Label? function;

    /// <summary>Operands are drawn from range1 to range2 − 1.</summary>
    public int range1;
    public int range2 = 10;

    public SceneObject? questionText1;
    public SceneObject? questionText2;

    public int qnumber1;
    public int qnumber2;
    public int result;
    public int r1;
    public int r2;
    public int anumber0;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;

    /// <summary>The five answer objects; each shows its candidate in the first label on or below it.</summary>
    public List<SceneObject> answerText = new();

    /// <summary>Local positions the answer objects take after the shuffle.</summary>
    public List<Vector3> positionList = new();

    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;

    /// <summary>The scene loaded at the end of the level.</summary>
    public string loadScene = "";

    private enum Operation { Addition, Subtraction, Multiplication, Division }

    /// <summary>The scene-data limits both controllers rely on, one problem text per broken limit.</summary>
    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (answerText.Count != 5)
            yield return new SceneProblem("answerText", $"needs 5 answer objects, has {answerText.Count}");
        if (positionList.Count < answerText.Count)
            yield return new SceneProblem("positionList", $"needs at least {answerText.Count} positions, has {positionList.Count}");
        for (int i = 0; i < answerText.Count; i++)
        {
            if (answerText[i] == null)
                yield return new SceneProblem($"answerText[{i}]", "no answer object set");
            else if (answerText[i].GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem($"answerText[{i}] \"{answerText[i].Name}\"", "has no text label on it or among its children");
        }
        if ((subtraction || mix) && range2 <= range1 + 2)
            yield return new SceneProblem("range2", $"subtraction needs range2 above range1 + 2, has range1 {range1} and range2 {range2}");
        if ((division || mix) && range2 <= range1 + 1)
            yield return new SceneProblem("range2", $"division needs range2 above range1 + 1, has range1 {range1} and range2 {range2}");
        if ((division || mix) && range1 < 0)
            yield return new SceneProblem("range1", $"division needs range1 of 0 or more, has {range1}");
    }

    public void TotalScore() => Banking.TotalScore(this, ref countdown);

    /// <summary>Shows the final panel and loads the next scene three seconds later; stores no level result.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        if (!string.IsNullOrEmpty(loadScene)) World.Scenes.Load(loadScene);
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public abstract void ShuffleArray<T>(IList<T> arr);

    /// <summary>The number the child is asked for, or null when no candidates are to be built.</summary>
    protected abstract int? AskedNumber();

    /// <summary>Whether a subtraction may take the whole first operand away, leaving 0.</summary>
    protected virtual bool DifferenceMayBeZero => true;
    /// <summary>Which number the child is asked for: 0 the first operand, 1 the second, 2 the result.</summary>
    protected virtual int HiddenNumber => 2;

    private bool built;
    private Operation shownOperation;

    /// <summary>"4 plus 4 makes?", or with an operand asked "what number plus 4 makes 7?", with the sign the board shows.</summary>
    public string? WhatToSay()
    {
        if (!built || function == null) return null;
        string Part(int which, int value) => which == HiddenNumber ? SpokenWords.Blank : SpokenWords.Number(value);
        var operation = SpokenWords.Operation(Part(0, qnumber1), function.Text, Part(1, qnumber2));
        return HiddenNumber == 2 ? SpokenWords.Asking(operation) : SpokenWords.Giving(operation, SpokenWords.Number(result));
    }

    /// <summary>The operation and the two operands on the board, whichever of the three numbers is hidden.</summary>
    public IReadOnlyList<FactKey> AskedFacts => !built ? [] : [shownOperation switch
    {
        Operation.Addition => FactKey.Addition(qnumber1, qnumber2),
        Operation.Subtraction => FactKey.Subtraction(qnumber1, qnumber2),
        Operation.Multiplication => FactKey.Multiplication(qnumber1, qnumber2),
        _ => FactKey.Division(qnumber1, qnumber2),
    }];

    /// <summary>Work on the answer objects before they are scattered.</summary>
    protected virtual void PrepareAnswers() { }

    /// <summary>Work on the labels after the answer objects are scattered.</summary>
    protected virtual void AfterPlacing() { }

    protected override void OnStarted()
    {
        ChooseOperation();
        if (addition) Build(Operation.Addition);
        if (subtraction) Build(Operation.Subtraction);
        if (multiplication) Build(Operation.Multiplication);
        if (division) Build(Operation.Division);
        Show(questionText1, qnumber1);
        Show(questionText2, qnumber2);
        int[] candidates = [anumber0, anumber1, anumber2, anumber3, anumber4];
        for (int i = 0; i < answerText.Count && i < candidates.Length; i++) Show(answerText[i], candidates[i]);
        PrepareAnswers();
        ShuffleArray(positionList);
        for (int i = 0; i < answerText.Count && i < positionList.Count; i++)
            if (answerText[i] != null) answerText[i].LocalPosition = positionList[i];
        AfterPlacing();
        built = true;
    }

    private void ChooseOperation()
    {
        if (!mix) return;
        // The flags already set stay set, so a pick of addition leaves the others as they were.
        switch (Random.Range(1, 5))
        {
            case 1: addition = true; break;
            case 2: subtraction = true; break;
            case 3: multiplication = true; break;
            default: division = true; break;
        }
        mix = false;
    }

    private void Build(Operation operation)
    {
        shownOperation = operation;
        if (function != null) function.Text = operation switch
        {
            Operation.Addition => "+",
            Operation.Subtraction => "-",
            Operation.Multiplication => "x",
            _ => "/",
        };
        switch (operation)
        {
            case Operation.Addition:
            case Operation.Multiplication:
                qnumber1 = Random.Range(range1, range2);
                qnumber2 = Random.Range(range1, range2);
                break;
            case Operation.Subtraction:
                // The second operand is drawn again until the difference cannot be negative (or, where a
                // controller asks for it, cannot be zero).
                qnumber1 = Random.Range(range1 + 2, range2);
                do qnumber2 = Random.Range(range1, range2);
                while (DifferenceMayBeZero ? qnumber2 > qnumber1 : qnumber2 >= qnumber1);
                break;
            case Operation.Division:
                // The dividend is a multiple of the divisor, so the quotient is whole.
                qnumber2 = Random.Range(range1 + 1, range2);
                qnumber1 = qnumber2 * Random.Range(range1 + 1, range2);
                break;
        }
        var kind = operation switch
        {
            Operation.Addition => FactKind.Addition,
            Operation.Subtraction => FactKind.Subtraction,
            Operation.Multiplication => FactKind.Multiplication,
            _ => FactKind.Division,
        };
        if (PresetFact.For(this, kind) is { } preset) (qnumber1, qnumber2) = preset.Operands;
        r1 = Random.Range(1, 4);
        do r2 = Random.Range(1, 4);
        while (r2 == r1);
        result = operation switch
        {
            Operation.Addition => qnumber1 + qnumber2,
            Operation.Subtraction => qnumber1 - qnumber2,
            Operation.Multiplication => qnumber1 * qnumber2,
            _ => qnumber1 / qnumber2,
        };
        if (AskedNumber() is not int asked) return;
        int step = operation is Operation.Addition or Operation.Subtraction ? 1 : 2;
        var candidates = CandidateRule.Build(asked, step, r1, r2);
        anumber0 = candidates[0];
        anumber1 = candidates[1];
        anumber2 = candidates[2];
        anumber3 = candidates[3];
        anumber4 = candidates[4];
    }

    protected static void Show(SceneObject? holder, string text)
    {
        var label = holder?.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = text;
    }

    protected static void Show(SceneObject? holder, int value) => Show(holder, value.ToString(CultureInfo.InvariantCulture));
}
