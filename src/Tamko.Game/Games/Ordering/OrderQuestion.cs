using Tamko.Platform.Core;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// What the two missing-number rows share: the patterns and their answers, the pattern asked and its answer, the
/// cards the row and the answers are copied from, and the parent the five answers are laid out in.
/// </summary>
public abstract class OrderQuestion : Behaviour
{
    /// <summary>The patterns; <see cref="answerArray"/> holds the answer of each.</summary>
    public string[] orderTypeArray = Array.Empty<string>();
    public int[] answerArray = Array.Empty<int>();

    public string orderType = "";
    public int answer;

    /// <summary>Element 0 is the question mark; the others what the row and the answers show.</summary>
    public SceneObject[] itemsGroup = Array.Empty<SceneObject>();

    /// <summary>Parent of the five answers.</summary>
    public SceneObject? answersPosition;

    public List<SceneObject> patternList = new();
    public List<SceneObject> answerList = new();
    public List<SceneObject> allAnswerList = new();

    /// <summary>The problems of the patterns, their answers and the answers' parent.</summary>
    protected IEnumerable<SceneProblem> ValidatePatterns()
    {
        if (orderTypeArray.Length == 0)
            yield return new SceneProblem("orderTypeArray", "needs at least one pattern, has none");
        if (answerArray.Length != orderTypeArray.Length)
            yield return new SceneProblem("answerArray", $"needs one answer per pattern ({orderTypeArray.Length}), has {answerArray.Length}");
        if (answersPosition == null)
            yield return new SceneProblem("answersPosition", "no parent for the answers set");
    }
}
