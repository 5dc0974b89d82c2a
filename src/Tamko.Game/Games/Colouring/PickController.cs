using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// Checks the colour the child gave a picture, each time it is switched on: the sample shows it, and only red
/// will do. Red banks the countdown (once), switches on the celebrations and loads the next scene
/// <see cref="loadDelay"/> seconds later; any other colour plays the prompt that names red and switches the controller off until the scene
/// switches it on again.
/// </summary>
public sealed class PickController : Behaviour, ISceneCheck
{
    /// <summary>The one colour accepted.</summary>
    public static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>The picture the child colours.</summary>
    public SceneObject? sprite;

    /// <summary>The sample (an image) that shows the picked colour.</summary>
    public SceneObject? pickObject;

    /// <summary>The picked colour, read when switched on.</summary>
    public Color colorPick;

    /// <summary>The object whose sound behaviour (<see cref="PlayAudio"/>) names the colour wanted.</summary>
    public SceneObject? requiredColor;

    /// <summary>Seconds from the right colour to the next scene.</summary>
    public float loadDelay = 3f;

    /// <summary>Switched on when the colour is right.</summary>
    public Behaviour[] Actions = Array.Empty<Behaviour>();

    /// <summary>The object with the level's countdown; emptied once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    /// <summary>The right colour has been picked.</summary>
    public bool ok;

    /// <summary>The score has been banked.</summary>
    public bool scoreAnim;

    /// <summary>The scene loaded three seconds after the right colour.</summary>
    public string loadScene = "";

    public IEnumerable<SceneProblem> Validate()
    {
        if (sprite == null) yield return new SceneProblem("sprite", "needs the picture that is coloured, is empty");
        if (loadScene.Length == 0) yield return new SceneProblem("loadScene", "needs the scene that follows, is empty");
        else if (World.Scenes.Catalog.IndexOf(loadScene) < 0) yield return new SceneProblem("loadScene", $"\"{loadScene}\" is no scene of the game");
    }

    protected override void OnEnabled()
    {
        Log("Pick Controller Enabled");
        colorPick = PictureColor.Of(sprite);
        var sample = pickObject?.Get<Image>();
        if (sample != null) sample.Color = colorPick;
        var shown = sample?.Color ?? colorPick;
        if (PictureColor.Same(shown, Red))
        {
            ok = true;
            StartRoutine(LoadLevelDelay());
            return;
        }
        Log("Yellow");
        var prompt = requiredColor?.Get<PlayAudio>();
        if (prompt != null) prompt.Enabled = true;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!ok) return;
        TotalScore();
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
    }

    /// <summary>Banks the countdown once: later calls find it cleared.</summary>
    public void TotalScore()
    {
        if (countdown == null) return;
        Score.oldTotalScore = Score.totalScore;
        Log("old Score " + Score.oldTotalScore.ToString(CultureInfo.InvariantCulture));
        var clock = countdown.Get<Countdown>();
        int s = clock == null ? 0 : (int)Math.Floor(clock.timeLeft);
        if (clock != null) clock.Enabled = false;
        Log("level Score " + s.ToString(CultureInfo.InvariantCulture));
        Score.totalScore += s;
        scoreAnim = true;
        Log("total Score " + Score.totalScore.ToString(CultureInfo.InvariantCulture));
        countdown = null;
    }

    public IEnumerator<Wait?> LoadLevelDelay()
    {
        Log("load level delay");
        foreach (var action in Actions)
            if (action != null) action.Enabled = true;
        yield return Wait.ForSeconds(loadDelay);
        World.Scenes.Load(loadScene);
        Enabled = false;
    }
}
