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
public sealed class Count : CountingQuestion, ISceneCheck, IAskedFacts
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

    /// <summary>Every object made for the question, spacers included, in the order they were made.</summary>
    public List<SceneObject> questionsList = new();

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in ValidateAnswers()) yield return p;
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

    /// <summary>The number of pictures shown.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Count(result)];

    protected override void OnStarted()
    {
        TakeSettings();

        result = Random.Range(range1, range2);
        result = FiveAnswers.RepeatGuard(this, result, () => Random.Range(range1, range2), range2 - range1);
        if (PresetFact.For(this, FactKind.Count) is { } preset) result = preset.fact.A;

        ShowAnswers();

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
