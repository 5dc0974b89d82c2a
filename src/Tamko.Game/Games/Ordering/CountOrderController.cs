using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// A row of pictures counts up 1, 2, 3 ... with one place shown as a question mark; the child taps the picture
/// that belongs there, out of five. A pattern such as "12345?" (dashes are dropped) gives every place either
/// its own position's digit or "?". The row is made of children of the controller's own object and the answers
/// of children of <see cref="OrderQuestion.answersPosition"/>; both layouts place them in order. Element k of
/// <see cref="OrderQuestion.itemsGroup"/> is the picture of k; each carries both reporters.
/// </summary>
public sealed class CountOrderController : OrderQuestion, ISceneCheck, IAskedFacts
{
    /// <summary>The number missing from the row.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Count(answer)];

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in ValidatePatterns()) yield return p;
        if (itemsGroup.Length < 2 || itemsGroup.Any(i => i == null))
            yield return new SceneProblem("itemsGroup", "needs the question mark and the pictures of the numbers, every element set");
        for (int a = 0; a < orderTypeArray.Length && a < answerArray.Length; a++)
            foreach (var problem in CheckPattern(a)) yield return problem;
    }

    private IEnumerable<SceneProblem> CheckPattern(int a)
    {
        var field = $"orderTypeArray[{a}] \"{orderTypeArray[a]}\"";
        var places = Places(orderTypeArray[a]);
        int answer = answerArray[a];
        if (places.Length > 9) yield return new SceneProblem(field, $"has {places.Length} places, at most 9 can be counted");
        if (!places.Contains('?')) yield return new SceneProblem(field, "has no \"?\" to fill");
        for (int p = 0; p < places.Length; p++)
            if (places[p] != '?' && places[p] != (char)('1' + p))
                yield return new SceneProblem(field, $"place {p + 1} must be \"?\" or the digit {p + 1}, is \"{places[p]}\"");
        if (answer < 1 || answer >= itemsGroup.Length)
            yield return new SceneProblem($"answerArray[{a}]", $"{answer} has no picture in itemsGroup (1 to {itemsGroup.Length - 1})");
        if (places.Length >= itemsGroup.Length)
            yield return new SceneProblem(field, $"needs pictures up to {places.Length}, itemsGroup has them up to {itemsGroup.Length - 1}");
        // A wrong answer drawn as the right picture is drawn again among the row's first numbers, which must hold another.
        if (places.Length < 2 || (places.Length == 2 && answer == 1))
            yield return new SceneProblem(field, "leaves no other picture among its first numbers to offer as a wrong answer");
    }

    private static string Places(string pattern) => pattern.Replace("-", "", StringComparison.Ordinal);

    protected override void OnStarted()
    {
        int a = Random.Range(0, orderTypeArray.Length);
        orderType = orderTypeArray[a];
        answer = answerArray[a];

        foreach (char _ in orderType.Where(c => c == '-')) Log("-");
        var places = Places(orderType);
        for (int p = 1; p <= places.Length; p++)
        {
            if (places[p - 1] == '?')
            {
                patternList.Add(itemsGroup[0]);
                answerList.Add(itemsGroup[answer]);
            }
            else patternList.Add(itemsGroup[p]);
        }

        for (int p = 0; p < patternList.Count; p++)
        {
            var place = CreateFrom(patternList[p], Owner);
            AnswerReporters.RemoveBoth(place);
            place.LocalScale = new Vector3(0.4f);
            Log(patternList[p].Name + " " + Text(p) + ". eleman");
        }

        for (int i = 0; i < answerList.Count; i++)
        {
            var right = CreateFrom(answerList[i]);
            allAnswerList.Add(right);
            AnswerReporters.KeepOnly(right, right: true);
            Log(answerList[i].Name + " " + Text(i) + " answerList ");
        }

        for (int w = 0; w < 4; w++)
        {
            int b = Random.Range(1, itemsGroup.Length);
            while (itemsGroup[b].Name == answerList[0].Name) b = Random.Range(1, places.Length);
            var wrong = CreateFrom(itemsGroup[b]);
            allAnswerList.Add(wrong);
            AnswerReporters.KeepOnly(wrong, right: false);
        }

        ShuffledAnswers.Shuffle(Random, allAnswerList);
        ShuffledAnswers.PlaceUnder(allAnswerList, answersPosition);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
