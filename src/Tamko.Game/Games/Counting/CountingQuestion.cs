using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Counting;

/// <summary>
/// What the counting and the finger questions share: five numbered answers around the right one (object 2
/// carries it), their places shuffled so that none keeps its own, and the question's settings on the
/// controller's own object, which a right tap marks done.
/// </summary>
public abstract class CountingQuestion : Behaviour
{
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

    protected Scoretime? settings;

    /// <summary>The answers' and the settings' problems, for <see cref="ISceneCheck.Validate"/>.</summary>
    protected IEnumerable<SceneProblem> ValidateAnswers()
    {
        foreach (var p in FiveAnswers.Validate(answerText, positionList)) yield return p;
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", $"{GetType().Name} needs a Scoretime on its own object");
    }

    /// <summary>Takes the question's settings, and the frame's parts they name, from the controller's own object.</summary>
    protected void TakeSettings()
    {
        settings = Owner.Get<Scoretime>();
        scoreUpdate = settings?.scoreUpdate;
        countdown = settings?.countdown;
        Final = settings?.Final;
    }

    /// <summary>Writes the five candidates around <see cref="result"/> on the answers and shuffles their places.</summary>
    protected void ShowAnswers()
    {
        (r1, r2) = FiveAnswers.Offsets(Random);
        var candidates = CandidateRule.Build(result, 1, r1, r2);
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (candidates[0], candidates[1], candidates[2], candidates[3], candidates[4]);
        FiveAnswers.Show(answerText, candidates);
        FiveAnswers.TutorialMarker(this, settings, answerText);
        ShuffleArray(positionList);
        FiveAnswers.Place(answerText, positionList);
    }

    /// <summary>A wrong answer was tapped; its wrong-answer reporter does the rest.</summary>
    public void WrongAnswer() => Log("WrongAnswer");

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);
}
