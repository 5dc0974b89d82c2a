using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Balance;

/// <summary>
/// A balance question: a number of the same objects against a written weight, and five numbers to choose from.
/// In the division form the written number is the weight of all the objects and the answer the weight of one;
/// in the multiplication form the written number is the weight of one and the answer the weight of all. The
/// objects are children of the controller's own object, whose layout puts them on the pan. Each answer object
/// reports its own outcome: the right one (answer object 2) keeps only its right-answer reporter.
/// </summary>
public sealed class WeightController : Behaviour, ISceneCheck, IAskedFacts
{
    public bool division = true;

    /// <summary>Takes precedence when both forms are set.</summary>
    public bool multiplication;

    /// <summary>The number of objects is drawn from range1 + 1 to range2 − 1.</summary>
    public int range1;
    public int range2 = 10;

    /// <summary>The weight of one object is drawn from rangeAlt1 to rangeAlt2 − 1.</summary>
    public int rangeAlt1;
    public int rangeAlt2 = 10;

    /// <summary>Shows the written weight.</summary>
    public SceneObject? questionText1;

    /// <summary>Shows the picture of the weighed object beside the question.</summary>
    public SceneObject? itemImage;

    /// <summary>The objects that can be weighed, each with an image.</summary>
    public SceneObject[] weightObjects = Array.Empty<SceneObject>();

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

    /// <summary>The weight on one pan and the things on the other: how heavy one is (a sharing), or all of them.</summary>
    public IReadOnlyList<FactKey> AskedFacts
        => [division ? FactKey.Division(qnumber1, qnumber2) : FactKey.Multiplication(qnumber1, qnumber2)];

    public List<SceneObject> answerText = new();
    public List<Vector3> positionList = new();

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in FiveAnswers.Validate(answerText, positionList)) yield return p;
        for (int i = 0; i < answerText.Count; i++)
            if (answerText[i] != null && (answerText[i].Get<ScoretimeActivator>() == null || answerText[i].Get<SetBoolParameterActivator>() == null))
                yield return new SceneProblem($"answerText[{i}] \"{answerText[i].Name}\"", "needs both the right-answer and the wrong-answer reporter");
        if (range1 < 0)
            yield return new SceneProblem("range1", $"the objects are counted from range1 + 1, which must be 1 or more; range1 is {range1}");
        if (range2 <= range1 + 1)
            yield return new SceneProblem("range2", $"needs a number of objects from range1 + 1 to range2 − 1, has range1 {range1} and range2 {range2}");
        if (rangeAlt2 <= rangeAlt1)
            yield return new SceneProblem("rangeAlt2", $"needs a weight from rangeAlt1 to rangeAlt2 − 1, has rangeAlt1 {rangeAlt1} and rangeAlt2 {rangeAlt2}");
        if (weightObjects.Length == 0)
            yield return new SceneProblem("weightObjects", "needs at least one object to weigh, has none");
        for (int i = 0; i < weightObjects.Length; i++)
            if (weightObjects[i]?.Get<Image>() == null)
                yield return new SceneProblem($"weightObjects[{i}]", "needs an object with an image");
        if (itemImage?.Get<Image>() == null)
            yield return new SceneProblem("itemImage", "needs an object with an image to show the weighed object");
    }

    protected override void OnStarted()
    {
        qnumber2 = Random.Range(range1 + 1, range2);
        int w = Random.Range(rangeAlt1, rangeAlt2);
        if (division) qnumber1 = w * qnumber2;
        if (multiplication) qnumber1 = Random.Range(rangeAlt1, rangeAlt2);
        (r1, r2) = FiveAnswers.Offsets(Random);
        if (division) result = qnumber1 / qnumber2;
        if (multiplication) result = qnumber1 * qnumber2;

        var candidates = CandidateRule.Build(result, 2, r1, r2);
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (candidates[0], candidates[1], candidates[2], candidates[3], candidates[4]);
        FiveAnswers.Write(questionText1, qnumber1.ToString(CultureInfo.InvariantCulture));
        FiveAnswers.Show(answerText, candidates);
        for (int i = 0; i < answerText.Count; i++)
            if (answerText[i] != null) AnswerReporters.KeepOnly(answerText[i], right: i == FiveAnswers.RightIndex);
        ShuffleArray(positionList);
        FiveAnswers.Place(answerText, positionList);

        if (weightObjects.Length == 0) return;
        var chosen = weightObjects[Random.Range(0, weightObjects.Length)];
        var shown = itemImage?.Get<Image>();
        if (shown != null) shown.Sprite = chosen.Get<Image>()?.Sprite;
        for (int n = 0; n < qnumber2; n++) CreateFrom(chosen, Owner).LocalScale = Vector3.One;
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);
}
