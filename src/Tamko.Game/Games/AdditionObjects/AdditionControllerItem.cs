using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.AdditionObjects;

/// <summary>
/// The written quiz question with a picture mode: the operands appear as two groups of small pictures, one
/// picture after another with its pop and sound, so the child can count them. Addition and subtraction show
/// one kind of picture in both groups, multiplication and division two kinds. Only answer object 2 keeps the
/// right-answer reporter; the others keep the wrong-answer reporter.
/// </summary>
public sealed class AdditionControllerItem : MixedOperationController
{
    /// <summary>Picture mode: the operands are shown as pictures instead of numbers.</summary>
    public bool item;

    /// <summary>The picture kinds; the last one is never drawn.</summary>
    public List<SceneObject> items = new();

    /// <summary>Layout containers of the first and the second operand's pictures.</summary>
    public SceneObject? itemGroupLayout1;
    public SceneObject? itemGroupLayout2;

    /// <summary>The pictures made for the first and the second operand, in order of appearance.</summary>
    public List<SceneObject> questionsList1 = new();
    public List<SceneObject> questionsList2 = new();

    /// <summary>A tutorial hint in the scene, whose images come on after the pictures in tutorial levels.</summary>
    public SceneObject? highlight;

    /// <summary>Pictures are made at this share of their layout cell, which leaves the space between them.</summary>
    public const float PictureScale = 0.4f;

    protected override bool DifferenceMayBeZero => false;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", "AdditionControllerItem needs a Scoretime on its own object");
        if (!item) yield break;
        if (items.Count(t => t != null) < 3)
            yield return new SceneProblem("items", $"picture mode needs at least 3 picture templates (the last is never used and the two kinds must differ), has {items.Count(t => t != null)}");
        if (itemGroupLayout1 == null)
            yield return new SceneProblem("itemGroupLayout1", "picture mode needs the container of the first operand's pictures");
        if (itemGroupLayout2 == null)
            yield return new SceneProblem("itemGroupLayout2", "picture mode needs the container of the second operand's pictures");
    }

    public override void ShuffleArray<T>(IList<T> arr)
    {
        Log("shuffle raY");
        Random.SattoloShuffle(arr);
    }

    protected override int? AskedNumber() => result;

    protected override void PrepareAnswers()
    {
        if (item) MakePictures();
        else
        {
            itemGroupLayout1?.SetActive(false);
            itemGroupLayout2?.SetActive(false);
        }
        for (int i = 0; i < answerText.Count; i++)
        {
            var answer = answerText[i];
            if (answer == null) continue;
            if (i == CandidateRule.RightIndex) RemoveAll<SetBoolParameterActivator>(answer);
            else RemoveAll<ScoretimeActivator>(answer);
        }
        var settings = Owner.Get<Scoretime>();
        if (settings is not { tutorialMode: true, highlight: not null } || answerText.Count <= CandidateRule.RightIndex || answerText[CandidateRule.RightIndex] == null) return;
        var marker = CreateFrom(settings.highlight, answerText[CandidateRule.RightIndex]);
        marker.LocalPosition = Vector3.Zero;
        marker.LocalScale = new Vector3(1.5f);
    }

    protected override void AfterPlacing() => StartRoutine(ReviveAnimation());

    private void MakePictures()
    {
        questionText1?.SetActive(false);
        questionText2?.SetActive(false);
        if (items.Count == 0) return;
        // Both kinds come from all but the last template, and they differ.
        int a = Random.Range(0, items.Count - 1);
        int b;
        // With fewer than three templates there is no second kind to find, so the draw is not repeated.
        do b = Random.Range(0, items.Count - 1);
        while (b == a && items.Count > 2);
        var first = items[a];
        var second = addition || subtraction ? items[a] : items[b];
        Make(first, qnumber1, itemGroupLayout1, questionsList1);
        Make(second, qnumber2, itemGroupLayout2, questionsList2);
    }

    private void Make(SceneObject template, int count, SceneObject? container, List<SceneObject> made)
    {
        if (container == null) return;
        for (int i = 0; i < count; i++)
        {
            var picture = CreateFrom(template, container);
            picture.LocalScale = new Vector3(PictureScale, PictureScale, 1);
            var image = picture.Get<Image>();
            if (image != null) image.Enabled = false;
            made.Add(picture);
        }
    }

    /// <summary>Shows the pictures one by one, the first operand's first; then, in a tutorial, the hint.</summary>
    public IEnumerator<Wait?> ReviveAnimation()
    {
        var settings = Owner.Get<Scoretime>();
        float pause = settings?.fadeInTime ?? 0.2f;
        foreach (var picture in questionsList1.Concat(questionsList2).ToArray())
        {
            yield return Wait.ForSeconds(pause);
            if (picture == null) continue;
            SwitchOn(picture.Get<ShowMotion>());
            SwitchOn(picture.Get<PlayAudio>());
            SwitchOn(picture.Get<Image>());
            SwitchOn(picture.Get<Label>());
        }
        if (settings is not { tutorialMode: true } || highlight == null) yield break;
        foreach (var image in highlight.GetAllInChildren<Image>(includeInactive: false)) image.Enabled = true;
    }

    private static void SwitchOn(Behaviour? behaviour)
    {
        if (behaviour != null) behaviour.Enabled = true;
    }

    private static void RemoveAll<T>(SceneObject answer) where T : Behaviour
    {
        foreach (var reporter in answer.GetAll<T>().ToArray()) answer.Remove(reporter);
    }
}
