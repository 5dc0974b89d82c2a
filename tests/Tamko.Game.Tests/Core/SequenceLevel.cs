/*
 * Builds a small playable level for tests and offers shortcuts to answer its questions. Start
 * creates the instance first and hands its Build method to TestWorld.Run, which calls it while the
 * scene loads; Build fills the properties and wires loader, countdown, panels and hearts to each
 * other. Afterwards a test steps Runner, and AnswerRight or AnswerWrong switches on a reporter
 * under the question that is current at that moment.
 */
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Core;

/// <summary>
/// A question-sequence level without question controllers: every question has a "Right" child carrying the
/// right-answer reporter and a "Wrong" child carrying the wrong-answer reporter with its shake.
/// </summary>
internal sealed class SequenceLevel
{
    public const string TimeOutSound = "time out";

    public HeadlessRunner Runner { get; private set; } = null!;
    public QuestionLoader01 Loader { get; private set; } = null!;
    public Countdown Countdown { get; private set; } = null!;
    public CountText Display { get; private set; } = null!;
    public SceneObject TruePanel { get; private set; } = null!;
    public SceneObject FalsePanel { get; private set; } = null!;
    public SceneObject FailPanel { get; private set; } = null!;
    public SceneObject Final { get; private set; } = null!;
    /// <summary>
    /// The loader receives a copy of this list, so indexes and counts here stay valid whatever it
    /// does to its own.
    /// </summary>
    public List<SceneObject> Hearts { get; } = new();

    /// <param name="gentler">Sets the countdown's gentler timer (allowance factor, time-outs costing lives) before the level starts.</param>
    public static SequenceLevel Start(int[] allowances, int loadIndex = 0, int levelNumber = 7, int sceneCount = 1, string? prefsPath = null,
        Action<Countdown>? gentler = null)
    {
        var level = new SequenceLevel();
        // Runner is assigned only after the scene has loaded, so Build has to work from the world
        // it is given and must not touch Runner.
        level.Runner = TestWorld.Run(world => level.Build(world, allowances, loadIndex, levelNumber, gentler), sceneCount, prefsPath: prefsPath);
        return level;
    }

    private void Build(World world, int[] allowances, int loadIndex, int levelNumber, Action<Countdown>? gentler)
    {
        var root = world.Create("Level");
        TruePanel = Hidden(world, root, "True Panel");
        FalsePanel = Hidden(world, root, "False Panel");
        FailPanel = Hidden(world, root, "Fail Panel");
        Final = Hidden(world, root, "Final");
        for (int i = 0; i < 5; i++) Hearts.Add(world.Create($"Heart {i}", root));
        var scoreObject = world.Create("Score", root);
        // The inner Add runs first, so the label already sits on the object when the disabled
        // display joins it.
        Display = scoreObject.Add(new CountText { ScoreText = scoreObject.Add(new Label()), Enabled = false });

        var clockObject = world.Create("Countdown", root);
        clockObject.Add(new Slider());
        var clip = new AudioClip(TimeOutSound, 100, new float[50]);
        clockObject.Add(new PlayAudio { clips = [clip], Enabled = false });
        var label = world.Create("Countdown Label", clockObject).Add(new Label());

        var playerObject = world.Create("Player", root);
        // Loader and countdown refer to each other. The loader takes the countdown's scene object,
        // which exists already, and the Countdown component follows below once there is a loader
        // to give it.
        Loader = playerObject.Add(new QuestionLoader01
        {
            LevelNumber = levelNumber,
            LoadIndex = loadIndex,
            scoreUpdate = Display,
            countdown = clockObject,
            Final = Final,
            failPanel = FailPanel,
            truePanel = TruePanel,
            falsePanel = FalsePanel,
            hearts = new List<SceneObject>(Hearts),
        });
        // Questions go in as templates outside the world; the ones in play are those in
        // myCharacter.
        for (int i = 0; i < allowances.Length; i++) Loader.questions.Add(Question(i, allowances[i]));
        Countdown = clockObject.Add(new Countdown { questionLoader = Loader, text = label, Enabled = false });
        // Runs while the scene is still being built, so the changed settings are in place before
        // the countdown is first enabled.
        gentler?.Invoke(Countdown);
    }

    /// <summary>
    /// The panel starts switched off, so a test that finds it active knows the level opened it.
    /// </summary>
    private static SceneObject Hidden(World world, SceneObject parent, string name)
    {
        var obj = world.Create(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The allowance is stored in addScore, and the tests expect both the countdown time and the
    /// maximum score to come from it. Both reporters start disabled, because switching one on is
    /// what counts as an answer.
    /// </summary>
    private static SceneObject Question(int index, int allowance)
    {
        var question = new SceneObject($"Question {index}");
        var settings = question.Add(new Scoretime { addScore = allowance });
        var right = question.AddChild(new SceneObject("Right"));
        right.Add(new ScoretimeActivator { st = settings, Enabled = false });
        var wrong = question.AddChild(new SceneObject("Wrong"));
        wrong.Add(new Animator());
        var shake = wrong.Add(new SetBoolParameter { parameterName = "Wrong", Enabled = false });
        wrong.Add(new SetBoolParameterActivator { sbp = shake, Enabled = false });
        return question;
    }

    /// <summary>
    /// Looked up again on each use, so it follows LoadIndex; it needs a started level, since
    /// myCharacter is filled by the loader.
    /// </summary>
    public SceneObject CurrentQuestion => Loader.myCharacter[Loader.LoadIndex];

    /// <summary>The right answer of the current question reports, as its press would make it.</summary>
    public void AnswerRight() => CurrentQuestion.FindChild("Right")!.Get<ScoretimeActivator>()!.Enabled = true;

    /// <summary>
    /// May be called several times in a row without a frame between, as the reporter is off again
    /// after each report.
    /// </summary>
    public void AnswerWrong() => CurrentQuestion.FindChild("Wrong")!.Get<SetBoolParameterActivator>()!.Enabled = true;

    public int HeartsLeft => Hearts.Count(h => !h.IsDestroyed);
}
