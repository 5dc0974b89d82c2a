using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Patterns;

/// <summary>
/// A pattern question: a row of pictures repeats a pattern such as A B A B A and a question mark, and the child
/// taps the picture that belongs in its place out of five different ones. The pattern's pictures are drawn at
/// random for every question. The row and then the answers appear one by one, each with its sound; in a tutorial
/// the marker on the right answer shows last. The row is made of children of the controller's own object, the
/// answers of children of <see cref="answersPosition"/>; their layouts place them in order.
/// </summary>
public sealed class PatternController : Behaviour, ISceneCheck
{
    /// <summary>Patterns of the digits 1 to k and "?"; <see cref="answerArray"/> holds the digit that belongs at the "?".</summary>
    public string[] patternTypeArray = Array.Empty<string>();
    public int[] answerArray = Array.Empty<int>();

    public string patternType = "";
    public int answer;

    /// <summary>Element 0 is the question mark; the others are the pictures to choose from, each with both reporters.</summary>
    public SceneObject[] itemsGroup = Array.Empty<SceneObject>();

    /// <summary>How many distinct symbols the pattern has, "?" included.</summary>
    public int itemCount;

    /// <summary>Index of the last picture drawn.</summary>
    public int qnumber;

    /// <summary>The distinct symbols (their character codes), in order of first appearance.</summary>
    public List<int> sameList = new();

    /// <summary>The pictures still free to be drawn.</summary>
    public List<SceneObject> myItemsGroup = new();

    /// <summary>The pictures drawn for the symbols: the one at index j − 1 stands for digit j.</summary>
    public List<SceneObject> myItems = new();

    public List<SceneObject> patternList = new();
    public List<SceneObject> answerList = new();
    public List<string> answerListName = new();
    public List<SceneObject> allAnswerList = new();
    public List<SceneObject> questionsList = new();

    public SceneObject? answersPosition;

    /// <summary>The tutorial marker made for this question.</summary>
    public SceneObject? highlight;

    /// <summary>The brown of answers that are written (68, 59, 42).</summary>
    public static readonly Color AnswerTextColour = new(68 / 255f, 59 / 255f, 42 / 255f, 1f);

    private Scoretime? settings;

    public IEnumerable<SceneProblem> Validate()
    {
        if (patternTypeArray.Length == 0)
            yield return new SceneProblem("patternTypeArray", "needs at least one pattern, has none");
        if (answerArray.Length != patternTypeArray.Length)
            yield return new SceneProblem("answerArray", $"needs one answer per pattern ({patternTypeArray.Length}), has {answerArray.Length}");
        if (answersPosition == null)
            yield return new SceneProblem("answersPosition", "no parent for the answers set");
        int names = itemsGroup.Skip(1).Where(i => i != null).Select(i => i.Name).Distinct().Count();
        if (itemsGroup.Length == 0 || itemsGroup.Any(i => i == null))
            yield return new SceneProblem("itemsGroup", "needs the question mark and the pictures, every element set");
        else if (names < 5)
            yield return new SceneProblem("itemsGroup", $"needs at least 5 differently named pictures besides the question mark for the answers, has {names}");
        for (int a = 0; a < patternTypeArray.Length && a < answerArray.Length; a++)
        {
            var field = $"patternTypeArray[{a}] \"{patternTypeArray[a]}\"";
            var pattern = patternTypeArray[a];
            var digits = pattern.Where(c => c != '?').ToList();
            if (!pattern.Contains('?')) yield return new SceneProblem(field, "has no \"?\" to fill");
            if (digits.Any(c => c < '1' || c > '9'))
            {
                yield return new SceneProblem(field, "may hold only the digits 1 to 9 and \"?\"");
                continue;
            }
            int k = digits.Count == 0 ? 0 : digits.Max() - '0';
            for (int j = 1; j <= k; j++)
                if (!digits.Contains((char)('0' + j))) yield return new SceneProblem(field, $"uses digits up to {k} but not {j}");
            if (answerArray[a] < 1 || answerArray[a] > k)
                yield return new SceneProblem($"answerArray[{a}]", $"{answerArray[a]} is none of the pattern's digits 1 to {k}");
            int count = pattern.Distinct().Count();
            if (itemsGroup.Length - 1 < count)
                yield return new SceneProblem(field, $"draws {count} pictures, itemsGroup holds {Math.Max(0, itemsGroup.Length - 1)}");
        }
    }

    protected override void OnStarted()
    {
        settings = Owner.GetInParents<Scoretime>();
        int a = Random.Range(0, patternTypeArray.Length);
        patternType = patternTypeArray[a];
        answer = answerArray[a];

        myItemsGroup.AddRange(itemsGroup);
        foreach (char symbol in patternType)
            if (!sameList.Contains(symbol)) sameList.Add(symbol);
        itemCount = sameList.Count;

        // All different; one more than the digits need, since the count includes the "?".
        for (int n = 0; n < itemCount; n++)
        {
            qnumber = Random.Range(1, myItemsGroup.Count);
            myItems.Add(myItemsGroup[qnumber]);
            myItemsGroup.RemoveAt(qnumber);
        }

        foreach (char symbol in patternType)
        {
            int j = symbol - '0';
            if (symbol == '?')
            {
                patternList.Add(itemsGroup[0]);
                answerList.Add(myItems[answer - 1]);
            }
            else if (j >= 1 && j <= itemCount - 1) patternList.Add(myItems[j - 1]);
        }

        foreach (var template in patternList)
        {
            var place = CreateFrom(template, Owner);
            AnswerReporters.RemoveBoth(place);
            place.LocalScale = new Vector3(0.4f);
            questionsList.Add(place);
            Show(place, false);
        }

        foreach (var template in answerList)
        {
            var right = CreateFrom(template);
            if (settings is { tutorialMode: true, highlight: { } marker })
            {
                highlight = CreateFrom(marker, right);
                highlight.LocalPosition = Vector3.Zero;
                foreach (var image in highlight.GetAllInChildren<Image>(includeInactive: true)) image.Enabled = false;
            }
            allAnswerList.Add(right);
            AnswerReporters.KeepOnly(right, right: true);
        }

        for (int w = 0; w < 4; w++)
        {
            int b = Random.Range(1, itemsGroup.Length);
            while (itemsGroup[b].Name == answerList[0].Name || answerListName.Contains(itemsGroup[b].Name))
                b = Random.Range(1, itemsGroup.Length);
            answerListName.Add(itemsGroup[b].Name);
            var wrong = CreateFrom(itemsGroup[b]);
            allAnswerList.Add(wrong);
            AnswerReporters.KeepOnly(wrong, right: false);
        }

        ShuffledAnswers.Shuffle(Random, allAnswerList);
        ShuffledAnswers.PlaceUnder(allAnswerList, answersPosition);
        foreach (var answerObject in allAnswerList)
        {
            Show(answerObject, false);
            var label = answerObject.Get<Label>();
            if (label != null) label.Color = AnswerTextColour;
        }

        StartRoutine(ReviveAnimation());
    }

    /// <summary>The row, then the answers, one every <see cref="Scoretime.fadeInTime"/>, each with its sound; the tutorial marker last.</summary>
    private IEnumerator<Wait?> ReviveAnimation()
    {
        float pause = settings?.fadeInTime ?? 0.2f;
        foreach (var obj in questionsList.Concat(allAnswerList))
        {
            yield return Wait.ForSeconds(pause);
            if (obj == null || obj.IsDestroyed) continue;
            var appearance = obj.Get<ShowMotion>();
            if (appearance != null) appearance.Enabled = true;
            var sound = obj.Get<PlayAudio>();
            if (sound != null) sound.Enabled = true;
            Show(obj, true);
        }
        if (settings is { tutorialMode: true } && highlight != null)
            foreach (var image in highlight.GetAllInChildren<Image>(includeInactive: true)) image.Enabled = true;
    }

    /// <summary>Switches the picture's image and its text label (whichever it has) on or off.</summary>
    private static void Show(SceneObject obj, bool on)
    {
        var image = obj.Get<Image>();
        if (image != null) image.Enabled = on;
        var label = obj.Get<Label>();
        if (label != null) label.Enabled = on;
    }
}
