using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Gate;

/// <summary>
/// The multiplication gate: "4 × 5 = ?" with five candidate answers. Only answer object 2 carries the product
/// and the right-answer reporter; the shuffle moves the answer objects between their positions. Each time the
/// gate is switched on it asks a new question, and a wrong answer shakes and asks a new one too, so trying the
/// tiles in turn does not find the product. After three wrong answers in a row the gate rests
/// (<see cref="GateRest"/>): the answers are put away and a clock counts the rest down. The right answer opens
/// <see cref="loadScene"/> half a second later.
/// </summary>
public sealed class ParentalGateMultiplication : Behaviour, ISceneCheck
{
    /// <summary>The second factor is always five.</summary>
    public const int Factor = 5;

    /// <summary>Seconds between the right answer and the scene load.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>The first factor is drawn from range1 to range2 − 1.</summary>
    public int range1;
    public int range2 = 10;

    public int qnumber1;
    public int qnumber2;
    public int r1;
    public int r2;
    public int result;
    public int anumber0;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;

    public SceneObject? questionText1;
    public SceneObject? questionText2;

    /// <summary>The five answer objects; each shows its candidate in the first label on or below it.</summary>
    public List<SceneObject> answerText = new();

    /// <summary>Local positions the answer objects take after the shuffle.</summary>
    public List<Vector3> positionList = new();

    /// <summary>The scene a passed gate opens.</summary>
    public string loadScene = "";

    /// <summary>Shown while the gate rests: a label among its children counts the rest down.</summary>
    public SceneObject? restClock;

    private bool loading;

    /// <summary>The wrong answers the answer objects had given when the present question was asked.</summary>
    private int wrongAnswersSeen;

    /// <summary>The scene-data limits the gate relies on, one problem text per broken limit.</summary>
    public IEnumerable<SceneProblem> Validate()
    {
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", "ParentalGateMultiplication needs a Scoretime on its own object");
        if (range2 <= range1)
            yield return new SceneProblem("range2", $"needs to be above range1 so there is a first factor to draw, has range1 {range1} and range2 {range2}");
        if (range1 < 0)
            yield return new SceneProblem("range1", $"needs to be 0 or more, has {range1}");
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
        if (answerText.Count > CandidateRule.RightIndex && answerText[CandidateRule.RightIndex]?.Get<ScoretimeActivator>() == null)
            yield return new SceneProblem($"answerText[{CandidateRule.RightIndex}]", "needs a ScoretimeActivator, or the gate can never be passed");
        if (string.IsNullOrEmpty(loadScene))
            yield return new SceneProblem("loadScene", "needs the scene a passed gate opens, is empty");
        if (restClock != null && restClock.GetInChildren<Label>(includeInactive: true) == null)
            yield return new SceneProblem("restClock", "needs a text label to count the rest down");
    }

    protected override void OnEnabled()
    {
        AskQuestion();
        // A gate shown again while it rests has its answers put away before anything can be tapped.
        GateRest.Hold(World.Clock.RealTime, restClock, answerText);
    }

    private void AskQuestion()
    {
        qnumber1 = Random.Range(range1, range2);
        qnumber2 = Factor;
        r1 = Random.Range(1, 4);
        do r2 = Random.Range(1, 4);
        while (r2 == r1);
        result = qnumber1 * Factor;
        var candidates = CandidateRule.Build(result, Factor, r1, r2);
        anumber0 = candidates[0];
        anumber1 = candidates[1];
        anumber2 = candidates[2];
        anumber3 = candidates[3];
        anumber4 = candidates[4];

        Show(questionText1, qnumber1);
        Show(questionText2, qnumber2);
        for (int i = 0; i < answerText.Count && i < candidates.Length; i++) Show(answerText[i], candidates[i]);
        for (int i = 0; i < answerText.Count; i++)
        {
            var answer = answerText[i];
            if (answer == null) continue;
            if (i == CandidateRule.RightIndex) RemoveAll<SetBoolParameterActivator>(answer);
            else RemoveAll<ScoretimeActivator>(answer);
        }
        ShuffleArray(positionList);
        for (int i = 0; i < answerText.Count && i < positionList.Count; i++)
            if (answerText[i] != null) answerText[i].LocalPosition = positionList[i];
        wrongAnswersSeen = WrongAnswers();
    }

    protected override void OnFrame()
    {
        if (loading) return;
        if (Owner.Get<Scoretime>() is { ok: true })
        {
            GateRest.Passed();
            loading = true;
            StartRoutine(LoadLater());
            return;
        }
        double now = World.Clock.RealTime;
        int wrongAnswers = WrongAnswers();
        if (wrongAnswers != wrongAnswersSeen)
        {
            for (int w = wrongAnswersSeen; w < wrongAnswers; w++) GateRest.Wrong(now);
            AskQuestion();
        }
        GateRest.Hold(now, restClock, answerText);
    }

    private int WrongAnswers()
    {
        int given = 0;
        for (int i = 0; i < answerText.Count; i++)
            if (answerText[i]?.Get<SetBoolParameterActivator>() is { } wrong) given += wrong.reported;
        return given;
    }

    private IEnumerator<Wait?> LoadLater()
    {
        yield return Wait.ForSeconds(LoadDelay);
        World.Scenes.Load(loadScene);
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    private static void Show(SceneObject? holder, int value)
    {
        var label = holder?.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void RemoveAll<T>(SceneObject answer) where T : Behaviour
    {
        foreach (var reporter in answer.GetAll<T>().ToArray()) answer.Remove(reporter);
    }
}
