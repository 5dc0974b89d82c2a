using System.Globalization;
using Tamko.Game.Family;
using Tamko.Game.Menu;
using Tamko.Game.Practice;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// Plays a level made of a short list of questions: shows one at a time with the shared countdown, keeps the
/// five lives, banks each right answer's seconds, and at the end stores the star value and the map position
/// and shows the final panel. Losing the fifth life shows the fail panel instead. Every answer, miss and time-out
/// is noted for the facts the question shows (<see cref="NoteAnswer"/>), for the child's practice.
/// </summary>
public sealed class QuestionLoader01 : Behaviour, ISceneCheck
{
    /// <summary>Mistakes in the current level: wrong answers and time-outs.</summary>
    public static int mistake;

    /// <summary>Lives left in the current level.</summary>
    public static int answerCount = 5;

    public int LevelNumber;

    /// <summary>Where a level that is not one of the map's (practice) stores its star value; the map's keys are then left alone.</summary>
    public string? resultKey;
    public List<SceneObject> questions = new();
    public bool tutorialMode;
    public SceneObject? highlight;
    public List<SceneObject> myCharacter = new();
    public int LoadIndex;
    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;
    public SceneObject? failPanel;
    public SceneObject? truePanel;
    public SceneObject? falsePanel;
    public int levelScore;
    public int newLevelScore;
    public int maxLevelScore;
    public List<SceneObject> hearts = new();
    public int currentAnswerTime;
    public int lastResult;

    // The first right answer of a level only shows its feedback; it banks and advances in the next frame.
    private bool advancePermitted;

    // Unpaused seconds since the current question showed, and the question whose right answer was noted last.
    private double questionSeconds;
    private int rightNotedAt = -1;

    /// <summary>The star value (10, 20 or 30) this play earned at its end; null before the end or when it earned none.</summary>
    public int? EarnedStars { get; private set; }

    /// <summary>The scene-data limits the player relies on, one problem text per broken limit.</summary>
    public IEnumerable<SceneProblem> Validate()
    {
        if (questions.Count == 0)
            yield return new SceneProblem("questions", "needs at least one question template, has none");
        for (int i = 0; i < questions.Count; i++)
        {
            if (questions[i] == null)
                yield return new SceneProblem($"questions[{i}]", "no template set");
            else if (questions[i].GetInChildren<Scoretime>(includeInactive: true) == null)
                yield return new SceneProblem($"questions[{i}] \"{questions[i].Name}\"", "carries no Scoretime");
            else
            {
                // The templates are not part of the scene, so their own checks are asked from here.
                foreach (var p in SceneChecks.In(questions[i]))
                    yield return p with { Field = $"questions[{i}] {p.Field}" };
            }
        }
        if (hearts.Count < 5)
            yield return new SceneProblem("hearts", $"needs at least 5 markers, has {hearts.Count}");
        if (questions.Count > 0 && (LoadIndex < 0 || LoadIndex >= questions.Count))
            yield return new SceneProblem("LoadIndex", $"{LoadIndex} is not a question index (0 to {questions.Count - 1})");
        if (countdown?.Get<Countdown>() is { Enabled: true })
            yield return new SceneProblem("countdown", "its Countdown must start switched off; the player switches it on once the first allowance is known");
    }

    protected override void OnStarted()
    {
        answerCount = 5;
        mistake = 0;
        levelScore = Score.totalScore;
        // A gentler timer stretches every question's allowance, and so the points the level can earn.
        int factor = countdown?.Get<Countdown>()?.allowanceFactor ?? 1;
        foreach (var template in questions)
        {
            if (template == null) continue;
            var question = CreateFrom(template, Owner);
            question.LocalScale = System.Numerics.Vector3.One;
            question.LocalPosition = System.Numerics.Vector3.Zero;
            myCharacter.Add(question);
            var settings = question.GetInChildren<Scoretime>(includeInactive: true);
            if (settings == null) continue;
            settings.countdown = countdown;
            settings.scoreUpdate = scoreUpdate;
            settings.Final = Final;
            settings.tutorialMode = tutorialMode;
            settings.highlight = highlight;
            settings.addScore *= factor;
            maxLevelScore += settings.addScore;
        }
        currentAnswerTime = SettingsOf(0)?.addScore ?? 0;
        Log("maximum Level Score: " + Text(maxLevelScore));
        foreach (var question in myCharacter) question.SetActive(false);
        var clock = countdown?.Get<Countdown>();
        if (clock != null) clock.Enabled = true;
        if (LoadIndex >= 0 && LoadIndex < myCharacter.Count) myCharacter[LoadIndex].SetActive(true);
    }

    protected override void OnFrame()
    {
        // Below zero too: a wrong answer and a time-out in the same frame can take the last life twice.
        if (answerCount <= 0) StartRoutine(ReloadScene());
        if (!Countdown.pauseGame) questionSeconds += Time.DeltaTime;
        if (LoadIndex < 0 || LoadIndex >= myCharacter.Count) return;
        var current = myCharacter[LoadIndex].GetInChildren<Scoretime>();
        if (current == null || !current.ok) return;
        if (rightNotedAt != LoadIndex)
        {
            rightNotedAt = LoadIndex;
            NoteAnswer(AnswerOutcome.Right);
        }
        Advance(current);
        if (truePanel != null)
        {
            // Switched off and on so that its appearance starts again.
            truePanel.SetActive(false);
            truePanel.SetActive(true);
        }
        StartRoutine(WaitAnimation());
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        advancePermitted = true;
    }

    private void Advance(Scoretime current)
    {
        if (!advancePermitted) return;
        TotalScore();
        myCharacter[LoadIndex].SetActive(false);
        current.ok = false;
        if (LoadIndex == myCharacter.Count - 1)
        {
            StartRoutine(LoadLevelDelay());
            return;
        }
        LoadIndex += 1;
        questionSeconds = 0;
        myCharacter[LoadIndex].SetActive(true);
        var clock = countdown?.Get<Countdown>();
        if (clock != null)
        {
            clock.Enabled = true;
            int allowance = SettingsOf(LoadIndex)?.addScore ?? 0;
            clock.timeLeft = allowance;
            clock.timeLeft2 = allowance;
        }
        advancePermitted = false;
    }

    /// <summary>
    /// Notes how the question on screen was answered, for each fact it shows, with the seconds since it showed and
    /// its allowance (a table's shared among its rows), in the level's <see cref="PlayRecorder"/>, which keeps
    /// them in the child's history with the play. The tutorial and a level without a recorder note nothing.
    /// </summary>
    public void NoteAnswer(AnswerOutcome outcome)
    {
        if (tutorialMode || LoadIndex < 0 || LoadIndex >= myCharacter.Count) return;
        var facts = myCharacter[LoadIndex].GetInChildren<IAskedFacts>()?.AskedFacts;
        if (facts is not { Count: > 0 } || World.FindBehaviour<PlayRecorder>() is not { } recorder) return;
        double allowance = SettingsOf(LoadIndex)?.addScore ?? 0;
        var when = World.LocalClock();
        foreach (var fact in facts)
            recorder.NoteAnswer(new AnsweredQuestion(fact, outcome, questionSeconds / facts.Count, allowance / facts.Count, when));
    }

    /// <summary>Banks the current question's whole seconds; the countdown stays referenced for the next question.</summary>
    public void TotalScore()
    {
        var clock = countdown?.Get<Countdown>();
        if (clock != null) Banking.Bank(clock);
    }

    /// <summary>The wrong-answer penalty of 5 points; the countdown keeps running.</summary>
    public void MistakeTotalScore()
    {
        Score.oldTotalScore = Score.totalScore;
        Score.totalScore -= 5;
        var clock = countdown?.Get<Countdown>();
        if (clock == null) return;
        clock.Enabled = false;
        clock.Enabled = true;
    }

    /// <summary>Hides both answer panels a second later; right and wrong answers each start one.</summary>
    public IEnumerator<Wait?> WaitAnimation()
    {
        yield return Wait.ForSeconds(1);
        truePanel?.SetActive(false);
        falsePanel?.SetActive(false);
    }

    /// <summary>The lives are used up: the countdown goes and the fail panel's controls lead on.</summary>
    public IEnumerator<Wait?> ReloadScene()
    {
        countdown?.SetActive(false);
        failPanel?.SetActive(true);
        yield return Wait.ForSeconds(3);
    }

    /// <summary>
    /// The end of the level: the star value under the level key, the level under "MapHighlightObject" and
    /// the map position, then the final panel. Each key is written once with its final value, so running the
    /// routine again with the same result leaves the preference file untouched.
    /// </summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        newLevelScore = Score.totalScore;
        int questionCount = Math.Max(1, myCharacter.Count);
        int result = newLevelScore - levelScore - maxLevelScore / questionCount * mistake;
        Log("Level Score: " + Text(result));
        if (resultKey is null)
        {
            Prefs.SetInt("MapHighlightObject", LevelNumber);
            StoreStars(result);
            StoreMapPosition();
        }
        else StoreStars(result);
        countdown?.SetActive(false);
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
    }

    /// <summary>Destroys the life marker of this index, if the scene has one there.</summary>
    internal void RemoveHeart(int index)
    {
        if (index >= 0 && index < hearts.Count && hearts[index] != null) Destroy(hearts[index]);
    }

    private void StoreStars(int result)
    {
        int m = maxLevelScore;
        int? stars = null;
        if (result < m)
        {
            Log(" 3 star");
            stars = 30;
        }
        if (result < m - m / 3)
        {
            Log("2 star");
            stars = 20;
        }
        if (result < m - m / 3 * 2)
        {
            Log("1 star");
            stars = 10;
        }
        EarnedStars = stars;
        if (stars is int value) LevelResult.StoreStars(Prefs, resultKey ?? Text(LevelNumber), value);
    }

    private void StoreMapPosition()
    {
        int levelScenes = World.Scenes.Count - BuildOrder.ScenesBeforeLevels;
        if (levelScenes <= 0) return;
        float x = (float)LevelNumber / levelScenes;
        ScrollCenterScript.scrollVertical = x;
        float y = x > 0.85 ? 1f : x;
        float z = y < 0.2 ? 0f : y;
        Prefs.SetFloat("Menu Scroll Position", z);
    }

    private Scoretime? SettingsOf(int index)
        => index >= 0 && index < myCharacter.Count ? myCharacter[index].GetInChildren<Scoretime>(includeInactive: true) : null;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
