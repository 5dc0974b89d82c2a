using System.Globalization;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// The clock of the current question, with its label and bar. Running out costs a life and a mistake but no
/// points, and the same question goes on with a full allowance. The bar is the <see cref="Slider"/> on the
/// countdown's own object; its sound is the <see cref="PlayAudio"/> there.
/// A parent can make the clock gentler for their child: <see cref="allowanceFactor"/> stretches every allowance,
/// and without <see cref="timeOutsCostLives"/> the clock stops at zero instead (the question then earns no points
/// but costs nothing). Both keep the design's clock as they come.
/// </summary>
public sealed class Countdown : Behaviour
{
    /// <summary>While set, no countdown advances (the pause panel is up).</summary>
    public static bool pauseGame;

    public float timeLeft = 5f;

    /// <summary>The current question's full allowance, which a time-out restores.</summary>
    public float timeLeft2;

    public Label? text;

    /// <summary>The level's player; empty in levels that are not question sequences.</summary>
    public QuestionLoader01? questionLoader;

    /// <summary>Set for the frame in which the time ran out.</summary>
    public bool timeFailBool;

    /// <summary>
    /// How many times over the allowances run (2 for a relaxed timer). The question player stretches its
    /// questions' allowances by it; without a player the countdown stretches its own when it starts.
    /// </summary>
    public int allowanceFactor = 1;

    /// <summary>Whether running out costs a life and a mistake; when not, the clock waits at zero until the answer.</summary>
    public bool timeOutsCostLives = true;

    /// <summary>How often the time ran out in this level (a clock waiting at zero counts once).</summary>
    public int timeOuts;

    // The clock waits at zero (no time-outs): the question's time-out is counted, and not again every frame.
    private bool waitingAtZero;

    // The label's texts by whole seconds, made together when the clock first shows them (and again for another
    // language's word or a longer allowance), so that the seconds ticking away allocate nothing.
    private string[]? secondsTexts;
    private string? secondsWord;

    /// <summary>Clocks showing more whole seconds than this make their texts as they go.</summary>
    private const int KeptSeconds = 600;

    public void PauseGame() => pauseGame = true;

    public void UnpauseGame() => pauseGame = false;

    protected override void OnStarted()
    {
        if (questionLoader == null)
        {
            timeLeft *= allowanceFactor;
            timeLeft2 *= allowanceFactor;
            return;
        }
        timeLeft = questionLoader.currentAnswerTime;
        timeLeft2 = questionLoader.currentAnswerTime;
    }

    protected override void OnFrame()
    {
        if (!pauseGame) timeLeft -= Time.DeltaTime;
        // A running clock is watched: its frames go on at their pace however long the player thinks.
        if (!pauseGame && timeLeft > 0) World.Idle.KeepAwake();
        if (timeLeft > 0) waitingAtZero = false;
        ShowTime();
        if (timeLeft < 0)
        {
            timeFailBool = true;
            TimeFail();
        }
    }

    /// <summary>The time-out: a life and a mistake lost, then the same question again from a full allowance.</summary>
    public void TimeFail()
    {
        if (!timeFailBool) return;
        if (!waitingAtZero)
        {
            timeOuts += 1;
            questionLoader?.NoteAnswer(Practice.AnswerOutcome.TimedOut);
        }
        if (!timeOutsCostLives && questionLoader != null)
        {
            // Nothing lost: the clock waits at zero, so the question earns no points until it is answered.
            waitingAtZero = true;
            timeLeft = 0;
            timeFailBool = false;
            return;
        }
        if (questionLoader != null)
        {
            QuestionLoader01.answerCount -= 1;
            QuestionLoader01.mistake += 1;
            // The hearts on screen are the lives left, the last one too; the last life plays no sound, as the
            // fail panel follows at once with its own.
            if (QuestionLoader01.answerCount >= 0) questionLoader.RemoveHeart(QuestionLoader01.answerCount);
            if (QuestionLoader01.answerCount >= 1)
            {
                var sound = Owner.Get<PlayAudio>();
                if (sound != null) sound.Enabled = true;
            }
        }
        timeLeft = timeLeft2;
        timeFailBool = false;
    }

    private void ShowTime()
    {
        if (text != null)
        {
            int n = (int)MathF.Round(timeLeft, MidpointRounding.ToEven);
            text.Text = TimeText(n);
        }
        var bar = Owner.Get<Slider>();
        if (bar != null) bar.Value = timeLeft2 > 0 ? Math.Clamp(timeLeft / timeLeft2, 0f, 1f) : 0f;
    }

    private string TimeText(int n)
    {
        var word = xmlReader.Time;
        if (n < 0 || n > KeptSeconds) return TimeText(word, n);
        if (secondsTexts == null || n >= secondsTexts.Length || !ReferenceEquals(word, secondsWord))
        {
            int top = Math.Min(KeptSeconds, Math.Max(n, (int)MathF.Ceiling(Math.Max(timeLeft, timeLeft2))));
            secondsTexts = new string[top + 1];
            for (int i = 0; i <= top; i++) secondsTexts[i] = TimeText(word, i);
            secondsWord = word;
        }
        return secondsTexts[n];
    }

    private static string TimeText(string? word, int seconds)
    {
        string digits = seconds.ToString(CultureInfo.InvariantCulture);
        return word != null ? word + " : " + digits : "TIME : " + digits;
    }
}
