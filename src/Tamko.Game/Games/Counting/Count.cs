using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Practice;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Counting;

/// <summary>
/// A counting question: a random number of pictures pop in one after another, and the child taps the number
/// that says how many there are. The pictures are children of the controller's own object, whose layout
/// places them; scattered questions mix in invisible spacers and vary the sizes, so the pictures fall irregularly.
/// </summary>
public sealed class Count : Behaviour, ISceneCheck, IAskedFacts
{
    /// <summary>Every picture is a copy of a random element of <see cref="items"/>, instead of all of <see cref="item"/>.</summary>
    public bool mixed;

    /// <summary>Random sizes and pivots, with spacers after each picture.</summary>
    public bool randomPos;

    /// <summary>The spacer template.</summary>
    public SceneObject? emptyObject;

    public SceneObject[] items = Array.Empty<SceneObject>();

    /// <summary>The one picture of an unmixed question; chosen from <see cref="items"/> at start.</summary>
    public SceneObject? item;

    /// <summary>The count is drawn from range1 to range2 − 1.</summary>
    public int range1 = 1;
    public int range2 = 11;

    public int anumber0;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;
    public int result;
    public int r1;
    public int r2;

    /// <summary>The five answer objects; object 2 carries the right answer.</summary>
    public List<SceneObject> answerText = new();

    public List<Vector3> positionList = new();

    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;

    /// <summary>Every object made for the question, spacers included, in the order they were made.</summary>
    public List<SceneObject> questionsList = new();

    private Scoretime? settings;

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in FiveAnswers.Validate(answerText, positionList)) yield return p;
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", "Count needs a Scoretime on its own object");
        if (range1 < 0)
            yield return new SceneProblem("range1", $"a count cannot be negative, is {range1}");
        if (range2 <= range1)
            yield return new SceneProblem("range2", $"needs a count from range1 to range2 − 1, has range1 {range1} and range2 {range2}");
        if (items.Length == 0 && (mixed || item == null))
            yield return new SceneProblem("items", "needs at least one picture to count, has none");
        for (int i = 0; i < items.Length; i++)
            foreach (var p in CheckPicture($"items[{i}]", items[i])) yield return p;
        if (randomPos)
        {
            if (emptyObject == null) yield return new SceneProblem("emptyObject", "a scattered question needs a spacer, has none");
            else foreach (var p in CheckPicture("emptyObject", emptyObject)) yield return p;
        }
    }

    private static IEnumerable<SceneProblem> CheckPicture(string field, SceneObject? picture)
    {
        if (picture == null)
            yield return new SceneProblem(field, "no picture set");
        else if (picture.Get<Image>() == null || picture.Get<PlayAudio>() == null)
            yield return new SceneProblem($"{field} \"{picture.Name}\"", "needs an image and a PlayAudio on its own object, the reveal switches both on");
    }

    /// <summary>The right answer was tapped.</summary>
    public void RightAnswer()
    {
        if (settings != null) settings.ok = true;
    }

    /// <summary>A wrong answer was tapped; its wrong-answer reporter does the rest.</summary>
    /// <summary>The number of pictures shown.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Count(result)];

    public void WrongAnswer() => Log("WrongAnswer");

    protected override void OnStarted()
    {
        settings = Owner.Get<Scoretime>();
        scoreUpdate = settings?.scoreUpdate;
        countdown = settings?.countdown;
        Final = settings?.Final;

        result = Random.Range(range1, range2);
        result = FiveAnswers.RepeatGuard(this, result, () => Random.Range(range1, range2), range2 - range1);
        if (PresetFact.For(this, FactKind.Count) is { } preset) result = preset.fact.A;

        (r1, r2) = FiveAnswers.Offsets(Random);
        var candidates = CandidateRule.Build(result, 1, r1, r2);
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (candidates[0], candidates[1], candidates[2], candidates[3], candidates[4]);
        FiveAnswers.Show(answerText, candidates);
        FiveAnswers.TutorialMarker(this, settings, answerText);
        ShuffleArray(positionList);
        FiveAnswers.Place(answerText, positionList);

        if (items.Length > 0) item = items[Random.Range(0, items.Length)];
        for (int n = 0; n < result; n++)
        {
            var template = mixed ? items[Random.Range(0, items.Length)] : item!;
            var picture = CreateFrom(template, Owner);
            picture.LocalScale = new Vector3(0.4f);
            if (randomPos)
            {
                float s = Random.Range(0.3f, 0.7f);
                picture.LocalScale = new Vector3(s);
                picture.Rect ??= new UiRect(100, 100);
                picture.Rect.Pivot = new Vector2(Random.Range(0.3f, 0.7f), Random.Range(0.3f, 0.7f));
            }
            questionsList.Add(picture);
            SwitchImage(picture, false);
            if (!randomPos) continue;
            int spacers = Random.Range(0, 4);
            for (int k = 0; k < spacers; k++)
            {
                var spacer = CreateFrom(emptyObject!, Owner);
                spacer.LocalScale = new Vector3(0.4f);
                questionsList.Add(spacer);
            }
        }
        StartRoutine(ReviveAnimation());
    }

    /// <summary>Sattolo's shuffle: no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr)
    {
        for (int i = arr.Count - 1; i >= 1; i--)
        {
            int j = Random.Range(0, i);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
    }

    /// <summary>Shows the pictures in order: those with an appearance wait their turn, the others come at once.</summary>
    private IEnumerator<Wait?> ReviveAnimation()
    {
        foreach (var obj in questionsList)
        {
            if (obj == null || obj.IsDestroyed) continue;
            var appearance = obj.Get<ShowMotion>();
            if (appearance != null)
            {
                yield return Wait.ForSeconds(settings?.fadeInTime ?? 0.2f);
                appearance.Enabled = true;
            }
            SwitchImage(obj, true);
            var sound = obj.Get<PlayAudio>();
            if (sound != null) sound.Enabled = true;
        }
    }

    private static void SwitchImage(SceneObject obj, bool on)
    {
        var image = obj.Get<Image>();
        if (image != null) image.Enabled = on;
    }
}
