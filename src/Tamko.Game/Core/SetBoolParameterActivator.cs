using System.Globalization;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// The wrong-answer reporter of an answer object: shakes the answer, costs a life, a mistake and 5 points,
/// and shows the wrong-answer panel. The question stays, so the child may try again.
/// </summary>
public sealed class SetBoolParameterActivator : Behaviour
{
    /// <summary>The answer's shake; the player is found on its object or above it.</summary>
    public SetBoolParameter? sbp;

    /// <summary>How many wrong answers this reporter has given, for a question that asks anew after each one.</summary>
    public int reported;

    protected override void OnEnabled()
    {
        Log(Owner.Name + " wrong answer");
        reported += 1;
        if (sbp != null) sbp.Enabled = true;
        QuestionLoader01.mistake += 1;
        QuestionLoader01.answerCount -= 1;
        WrongAnswer();
        Log("Mistake: " + QuestionLoader01.mistake.ToString(CultureInfo.InvariantCulture));
        Log("answerCount: " + QuestionLoader01.answerCount.ToString(CultureInfo.InvariantCulture));
        Enabled = false;
    }

    /// <summary>The feedback of a wrong answer, given through the player of the level.</summary>
    public void WrongAnswer()
    {
        int lives = QuestionLoader01.answerCount;
        var player = sbp?.Owner?.GetInParents<QuestionLoader01>();
        if (player == null) return;
        if (player.falsePanel != null)
        {
            // Switched off and on so that its appearance starts again.
            player.falsePanel.SetActive(false);
            player.falsePanel.SetActive(true);
        }
        player.NoteAnswer(Practice.AnswerOutcome.Wrong);
        player.StartRoutine(player.WaitAnimation());
        player.RemoveHeart(lives);
        player.MistakeTotalScore();
        if (player.scoreUpdate != null) player.scoreUpdate.Enabled = true;
    }
}
