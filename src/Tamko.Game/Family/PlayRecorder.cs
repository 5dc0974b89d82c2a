using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Platform.Core;

namespace Tamko.Game.Family;

/// <summary>
/// Notes one play of a level in the child's play history: its unpaused seconds, and at its end (the final or the
/// fail panel showing, or the child leaving the level) the stars this play earned, the lives lost and the
/// time-outs. A level left within its first <see cref="ShortestLeftPlay"/> seconds is not noted. The answers given
/// in the level (<see cref="NoteAnswer"/>) are kept with the play, or on their own when the play is not noted.
/// </summary>
public sealed class PlayRecorder : Behaviour
{
    public const double ShortestLeftPlay = 5;

    public int levelNumber;
    public string topic = "";
    public SceneObject? final;
    public SceneObject? failPanel;

    /// <summary>The level's clock, which counts the time-outs; empty in untimed levels.</summary>
    public Countdown? countdown;

    private DateTime? _started;
    private double _seconds;
    private bool _noted;
    private readonly List<AnsweredQuestion> _answers = new();

    /// <summary>An answer given in this level, kept in the child's history when the play is.</summary>
    public void NoteAnswer(AnsweredQuestion answer)
    {
        if (!_noted) _answers.Add(answer);
    }

    protected override void OnStarted() => _started = World.LocalClock();

    protected override void OnFrame()
    {
        if (_noted) return;
        if (!Countdown.pauseGame) _seconds += Time.DeltaTime;
        if (final is { ActiveInHierarchy: true }) Note(PlayOutcome.Finished);
        else if (failPanel is { ActiveInHierarchy: true }) Note(PlayOutcome.Failed);
    }

    protected override void OnDestroyed()
    {
        if (!_noted && _started != null && _seconds >= ShortestLeftPlay) Note(PlayOutcome.Left);
        else if (!_noted && _answers.Count > 0) PlayHistory.RecordAnswers(World, _answers);
    }

    private void Note(PlayOutcome outcome)
    {
        _noted = true;
        var player = World.FindBehaviour<QuestionLoader01>(includeInactive: true);
        int stars = outcome == PlayOutcome.Finished ? (player?.EarnedStars ?? 0) / 10 : 0;
        int livesLost = player == null ? 0 : Math.Clamp(5 - QuestionLoader01.answerCount, 0, 5);
        PlayHistory.Record(World, new PlayRecord(levelNumber, topic, _started ?? World.LocalClock(), _seconds, outcome, stars, livesLost,
            countdown?.timeOuts ?? 0), _answers);
    }
}
