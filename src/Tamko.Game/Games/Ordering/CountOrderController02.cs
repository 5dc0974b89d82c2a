using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// A row of number tiles with one place missing, such as 2-4-6-? or 10-?-30, and five numbers to choose from:
/// the right one and four that differ from it by one to three steps of <see cref="answerMultiplier"/>. The same
/// pattern is never asked twice in a row. Element 1 of <see cref="OrderQuestion.itemsGroup"/> is the number tile (an
/// image with a text label); both tiles carry both reporters.
/// </summary>
public sealed class CountOrderController02 : OrderQuestion, ISceneCheck, IAskedFacts
{
    /// <summary>The number missing from the row; in a row that counts in steps, that step's times-table fact.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [answerMultiplier > 1 && answer % answerMultiplier == 0
        ? FactKey.Multiplication(answerMultiplier, answer / answerMultiplier) : FactKey.Count(answer)];

    /// <summary>The offsets already used for wrong answers.</summary>
    public List<int> uniqueNumbers = new();

    /// <summary>The step between wrong answers: 10 when counting in tens.</summary>
    public int answerMultiplier = 1;

    /// <summary>The blue of the numbers in the row.</summary>
    public static readonly Color RowColour = new(0f, 0.5f, 1f, 1f);

    /// <summary>The brown of the answers; their tiles are see-through.</summary>
    public static readonly Color AnswerColour = new(0.266f, 0.231f, 0.165f, 1f);

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in ValidatePatterns()) yield return p;
        if (itemsGroup.Length < 2 || itemsGroup[0] == null || itemsGroup[1] == null)
            yield return new SceneProblem("itemsGroup", "needs the question-mark tile and the number tile");
        else if (itemsGroup[1].GetInChildren<Label>(includeInactive: true) == null)
            yield return new SceneProblem($"itemsGroup[1] \"{itemsGroup[1].Name}\"", "the number tile has no text label");
        for (int a = 0; a < orderTypeArray.Length; a++)
        {
            var parts = orderTypeArray[a].Split('-');
            if (!parts.Contains("?"))
                yield return new SceneProblem($"orderTypeArray[{a}] \"{orderTypeArray[a]}\"", "has no \"?\" to fill");
            foreach (var part in parts)
                if (part != "?" && !int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    yield return new SceneProblem($"orderTypeArray[{a}] \"{orderTypeArray[a]}\"", $"part \"{part}\" is neither \"?\" nor a number");
        }
    }

    protected override void OnStarted()
    {
        int a = Random.Range(0, orderTypeArray.Length);
        var player = Owner.GetInParents<QuestionLoader01>();
        if (player != null)
        {
            // A single pattern is asked again rather than drawn for ever.
            if (orderTypeArray.Length > 1)
                while (a == player.lastResult) a = Random.Range(0, orderTypeArray.Length);
            player.lastResult = a;
        }
        orderType = orderTypeArray[a];
        answer = answerArray[a];

        var rowTexts = orderType.Split('-');
        foreach (var part in rowTexts)
        {
            if (part == "?")
            {
                patternList.Add(itemsGroup[0]);
                answerList.Add(itemsGroup[1]);
            }
            else patternList.Add(itemsGroup[1]);
        }

        for (int p = 0; p < patternList.Count; p++)
        {
            var place = CreateFrom(patternList[p], Owner);
            AnswerReporters.RemoveBoth(place);
            place.LocalScale = new Vector3(0.4f);
            if (rowTexts[p] == "?") continue;
            var label = place.GetInChildren<Label>(includeInactive: true);
            if (label == null) continue;
            label.Text = rowTexts[p];
            label.Color = RowColour;
        }

        var settings = Owner.GetInParents<Scoretime>();
        foreach (var template in answerList)
        {
            var right = Answer(template, answer);
            AnswerReporters.KeepOnly(right, right: true);
            if (settings is { tutorialMode: true, highlight: { } highlight })
                CreateFrom(highlight, right).LocalPosition = Vector3.Zero;
        }

        while (uniqueNumbers.Count < 4)
        {
            int b = Random.Range(-3, 3);
            if (b == 0 || uniqueNumbers.Contains(b)) continue;
            uniqueNumbers.Add(b);
            var wrong = Answer(itemsGroup[1], WrongValue(answer, b, answerMultiplier));
            AnswerReporters.KeepOnly(wrong, right: false);
        }

        ShuffledAnswers.Shuffle(Random, allAnswerList);
        ShuffledAnswers.PlaceUnder(allAnswerList, answersPosition);
    }

    /// <summary>
    /// The number a wrong tile shows for offset <paramref name="b"/>: never negative (the minus is dropped), and
    /// a dropped minus that would give the right answer shows the answer plus one instead.
    /// </summary>
    public static int WrongValue(int answer, int b, int multiplier)
    {
        int value = answer + b * multiplier;
        if (value >= 0) return value;
        return -value == answer ? answer + 1 : -value;
    }

    /// <summary>A tile of the answers: the number in brown on a see-through tile.</summary>
    private SceneObject Answer(SceneObject template, int value)
    {
        var tile = CreateFrom(template);
        var label = tile.GetInChildren<Label>(includeInactive: true);
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
            label.Color = AnswerColour;
        }
        var image = tile.GetInChildren<Image>(includeInactive: true);
        if (image != null) image.Color = AnswerColour with { A = 0f };
        allAnswerList.Add(tile);
        return tile;
    }
}
