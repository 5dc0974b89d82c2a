using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.SubtractionObjects;

/// <summary>
/// A subtraction shown as a picture: of <see cref="qnumber1"/> pictures the last <see cref="qnumber2"/> are
/// drawn taken away. The answers are numbers (the written subtraction is shown too), or, in formula mode,
/// written subtractions of which only the right one matches the picture; most of the wrong ones have the same
/// difference, so the child has to read the picture. Answer object 2 carries the right answer.
/// </summary>
public sealed class SubtractionControllerItem : Behaviour, ISceneCheck, ISpokenQuestion, IAskedFacts
{
    /// <summary>One plain picture per kind.</summary>
    public List<SceneObject> itemsGroup1 = new();

    /// <summary>The taken-away form of each kind, in the same order.</summary>
    public List<SceneObject> itemsGroup2 = new();

    /// <summary>Holds all the pictures; carries the grid they are laid out in.</summary>
    public SceneObject? itemGroupLayout;

    /// <summary>The two numbers are drawn from range1 to range2 − 1.</summary>
    public int range1;
    public int range2 = 10;

    public int qnumber1;
    public int qnumber2;

    /// <summary>The five answer texts, rewritten when the question is built.</summary>
    public List<string> numberFormulas = ["1", "2", "3", "4", "5"];

    /// <summary>The written subtraction of number mode.</summary>
    public Label? formulaText;

    /// <summary>Formula mode: the answers are written subtractions.</summary>
    public bool formulas;

    public int r1;
    public int r2;

    public List<SceneObject> answerText = new();
    public List<Vector3> positionList = new();

    /// <summary>The pictures made, the plain ones first.</summary>
    public List<SceneObject> questionsList1 = new();

    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;
    public string loadScene = "";

    /// <summary>A pile of this many pictures in all (both numbers together) gets smaller cells.</summary>
    public const int CrowdedTotal = 8;

    /// <summary>The cell size of a crowded pile, in layout units.</summary>
    public static readonly Vector2 CrowdedCell = new(270, 270);

    /// <summary>Pictures are made at this share of their layout cell.</summary>
    public const float PictureScale = 0.4f;

    public IEnumerable<SceneProblem> Validate()
    {
        if (range2 <= range1 + 1)
            yield return new SceneProblem("range2", $"needs to be above range1 + 1 so that two different numbers exist, has range1 {range1} and range2 {range2}");
        if (itemsGroup1.Count == 0 || itemsGroup1.Any(t => t == null))
            yield return new SceneProblem("itemsGroup1", "needs at least one picture template, and no empty entry");
        if (itemsGroup2.Count < itemsGroup1.Count || itemsGroup2.Any(t => t == null))
            yield return new SceneProblem("itemsGroup2", $"needs a taken-away picture for each of the {itemsGroup1.Count} kinds, has {itemsGroup2.Count(t => t != null)}");
        if (itemGroupLayout?.Get<GridLayout>() == null)
            yield return new SceneProblem("itemGroupLayout", "needs an object with a grid layout to hold the pictures");
        if (!formulas && formulaText == null)
            yield return new SceneProblem("formulaText", "number mode needs the label of the written subtraction");
        if (answerText.Count != 5)
            yield return new SceneProblem("answerText", $"needs 5 answer objects, has {answerText.Count}");
        for (int i = 0; i < answerText.Count; i++)
        {
            if (answerText[i] == null)
                yield return new SceneProblem($"answerText[{i}]", "no answer object set");
            else if (answerText[i].GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem($"answerText[{i}] \"{answerText[i].Name}\"", "has no text label on it or among its children");
        }
        if (positionList.Count < answerText.Count)
            yield return new SceneProblem("positionList", $"needs at least {answerText.Count} positions, has {positionList.Count}");
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", "SubtractionControllerItem needs a Scoretime on its own object");
    }

    protected override void OnStarted()
    {
        qnumber1 = Random.Range(range1, range2);
        do qnumber2 = Random.Range(range1, range2);
        while (qnumber2 == qnumber1 && range2 > range1 + 1);
        if (qnumber1 < qnumber2) (qnumber1, qnumber2) = (qnumber2, qnumber1);
        int difference = qnumber1 - qnumber2;

        var grid = itemGroupLayout?.Get<GridLayout>();
        if (grid != null && qnumber1 + qnumber2 >= CrowdedTotal) grid.CellSize = CrowdedCell;

        r1 = Random.Range(1, 4);
        do r2 = Random.Range(1, 4);
        while (r2 == r1);

        if (formulas)
        {
            formulaText?.Owner.SetActive(false);
            numberFormulas =
            [
                Formula(Math.Abs(qnumber1 - r1), Math.Abs(qnumber2 - r1)),
                Formula(Math.Abs(qnumber1 - r2), Math.Abs(qnumber2 - r2)),
                Formula(qnumber1, qnumber2),
                Formula(qnumber1 + r1, qnumber2 + r1),
                Formula(qnumber1 + r2, qnumber2 + r2),
            ];
        }
        else
        {
            if (formulaText != null)
            {
                formulaText.Text = Formula(qnumber1, qnumber2);
                formulaText.Owner.SetActive(true);
            }
            numberFormulas = CandidateRule.Build(difference, 1, r1, r2).Select(Number).ToList();
        }
        for (int i = 0; i < answerText.Count && i < numberFormulas.Count; i++)
        {
            var label = answerText[i]?.GetInChildren<Label>(includeInactive: true);
            if (label != null) label.Text = numberFormulas[i];
        }

        MakePictures(difference);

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

        StartRoutine(ReviveAnimation());
    }

    /// <summary>The plain pictures of what is left, then the taken-away ones, all of one kind.</summary>
    private void MakePictures(int difference)
    {
        if (itemGroupLayout == null || itemsGroup1.Count == 0) return;
        int kind = Random.Range(0, itemsGroup1.Count);
        Make(itemsGroup1[kind], difference);
        if (kind < itemsGroup2.Count) Make(itemsGroup2[kind], qnumber2);
    }

    private void Make(SceneObject template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var picture = CreateFrom(template, itemGroupLayout);
            picture.LocalScale = new Vector3(PictureScale, PictureScale, 1);
            var image = picture.Get<Image>();
            if (image != null) image.Enabled = false;
            questionsList1.Add(picture);
        }
    }

    /// <summary>Shows the pictures one by one, without a sound.</summary>
    public IEnumerator<Wait?> ReviveAnimation()
    {
        float pause = Owner.Get<Scoretime>()?.fadeInTime ?? 0.2f;
        foreach (var picture in questionsList1.ToArray())
        {
            yield return Wait.ForSeconds(pause);
            if (picture == null) continue;
            foreach (Behaviour? part in new Behaviour?[] { picture.Get<ShowMotion>(), picture.Get<Image>(), picture.Get<Label>() })
                if (part != null) part.Enabled = true;
        }
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr)
    {
        Log("shuffle raY");
        Random.SattoloShuffle(arr);
    }

    public void TotalScore() => Banking.TotalScore(this, ref countdown);

    /// <summary>Shows the final panel and loads the next scene three seconds later; stores no level result.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        if (!string.IsNullOrEmpty(loadScene)) World.Scenes.Load(loadScene);
    }

    private static string Formula(int a, int b) => Number(a) + " - " + Number(b);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void RemoveAll<T>(SceneObject answer) where T : Behaviour
    {
        foreach (var reporter in answer.GetAll<T>().ToArray()) answer.Remove(reporter);
    }

    /// <summary>
    /// In number mode the written subtraction is read ("9 minus 3 makes?"); formula answers are left to the
    /// level's prompt, as their numbers would give the answer away. Null until the numbers are drawn.
    /// </summary>
    /// <summary>The pictures there were and those crossed out.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Subtraction(qnumber1, qnumber2)];

    public string? WhatToSay()
        => !formulas && qnumber1 > 0 ? SpokenWords.Asking(SpokenWords.Operation(SpokenWords.Number(qnumber1), "-", SpokenWords.Number(qnumber2))) : null;
}
