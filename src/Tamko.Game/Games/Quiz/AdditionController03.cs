using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// A written question of a question sequence that may hide either operand or the result. It keeps the
/// right-answer reporter only on answer object 2 and the wrong-answer reporter only on the others, and in the
/// tutorial puts the pointer-hand marker on the right answer.
/// </summary>
public sealed class AdditionController03 : MixedOperationController
{
    /// <summary>The hidden, asked number: 0 the first operand, 1 the second, 2 the result.</summary>
    public int xyz = 2;

    /// <summary>Shows the result while an operand is asked.</summary>
    public SceneObject? resultText;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", "AdditionController03 needs a Scoretime on its own object");
    }

    public override void ShuffleArray<T>(IList<T> arr)
    {
        Log("shuffle raY");
        Random.SattoloShuffle(arr);
    }

    protected override int HiddenNumber => xyz;

    protected override int? AskedNumber() => xyz switch
    {
        0 => qnumber1,
        1 => qnumber2,
        2 => result,
        _ => null,
    };

    protected override void PrepareAnswers()
    {
        for (int i = 0; i < answerText.Count; i++)
        {
            var answer = answerText[i];
            if (answer == null) continue;
            if (i == CandidateRule.RightIndex) RemoveAll<SetBoolParameterActivator>(answer);
            else RemoveAll<ScoretimeActivator>(answer);
        }
        var settings = Owner.Get<Scoretime>();
        if (settings is not { tutorialMode: true }) return;
        Log("TutorialMode On");
        if (settings.highlight == null || answerText.Count <= CandidateRule.RightIndex || answerText[CandidateRule.RightIndex] == null) return;
        var marker = CreateFrom(settings.highlight, answerText[CandidateRule.RightIndex]);
        Log("tutorial marker " + marker.Name);
        marker.LocalPosition = System.Numerics.Vector3.Zero;
        marker.LocalScale = new System.Numerics.Vector3(1.5f);
    }

    protected override void AfterPlacing()
    {
        if (xyz == 1)
        {
            Show(questionText2, "--");
            Show(resultText, result);
        }
        else if (xyz == 0)
        {
            Show(questionText1, "--");
            Show(resultText, result);
        }
    }

    private static void RemoveAll<T>(SceneObject answer) where T : Behaviour
    {
        foreach (var reporter in answer.GetAll<T>().ToArray()) answer.Remove(reporter);
    }
}
