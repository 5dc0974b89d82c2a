using System.Globalization;
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// The steps the question controllers with five numbered answers share: the two offsets of the candidates,
/// the labels, the tutorial marker on the right answer (always answer object 2), the placing after the shuffle
/// and the guard that keeps two questions in a row from having the same answer.
/// </summary>
public static class FiveAnswers
{
    /// <summary>The answer object that always carries the right answer.</summary>
    public const int RightIndex = 2;

    /// <summary>The limits of the answer objects and their positions, one problem per broken limit.</summary>
    public static IEnumerable<SceneProblem> Validate(IReadOnlyList<SceneObject> answerText, IReadOnlyList<Vector3> positionList)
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
    }

    /// <summary>Two different offsets from 1 to 3: the second is drawn again until it differs from the first.</summary>
    public static (int R1, int R2) Offsets(RandomSource random)
    {
        int r1 = random.Range(1, 4);
        int r2;
        do r2 = random.Range(1, 4);
        while (r2 == r1);
        return (r1, r2);
    }

    /// <summary>
    /// With a question sequence player above <paramref name="controller"/>, draws again while the value equals the
    /// previous question's, then stores it there. A range of a single value is kept as it is rather than redrawn forever.
    /// </summary>
    public static int RepeatGuard(Behaviour controller, int value, Func<int> draw, int choices)
    {
        var player = controller.Owner.GetInParents<QuestionLoader01>();
        if (player == null) return value;
        if (choices >= 2)
            while (value == player.lastResult) value = draw();
        player.lastResult = value;
        return value;
    }

    /// <summary>The label of answer object i shows candidate i, in plain decimal.</summary>
    public static void Show(IReadOnlyList<SceneObject> answerText, IReadOnlyList<int> candidates)
    {
        for (int i = 0; i < answerText.Count && i < candidates.Count; i++)
            Write(answerText[i], candidates[i].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the first text label on or below <paramref name="holder"/>.</summary>
    public static void Write(SceneObject? holder, string text)
    {
        var label = holder?.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = text;
    }

    /// <summary>In a tutorial, a copy of the marker sits on the right answer, centred and a half larger.</summary>
    public static void TutorialMarker(Behaviour controller, Scoretime? settings, IReadOnlyList<SceneObject> answerText)
    {
        if (settings is not { tutorialMode: true, highlight: { } highlight } || answerText.Count <= RightIndex || answerText[RightIndex] == null) return;
        var marker = controller.World.CreateFrom(highlight, answerText[RightIndex]);
        marker.LocalPosition = Vector3.Zero;
        marker.LocalScale = new Vector3(1.5f);
    }

    /// <summary>Answer object i takes the position listed at i.</summary>
    public static void Place(IReadOnlyList<SceneObject> answerText, IReadOnlyList<Vector3> positionList)
    {
        for (int i = 0; i < answerText.Count && i < positionList.Count; i++)
            if (answerText[i] != null) answerText[i].LocalPosition = positionList[i];
    }
}
