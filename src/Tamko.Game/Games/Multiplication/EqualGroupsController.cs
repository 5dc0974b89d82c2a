using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// What the questions about equal groups share (multiplication as repeated groups, division as sharing and
/// cutting): the two numbers, five answers with the right one on answer object 2, the scattering of the answer
/// objects, and the two operations the answer controls call. The scene binds answer object 2's control to
/// <see cref="RightAnswer"/> and the others' to <see cref="WrongAnswer"/>.
/// </summary>
public abstract class EqualGroupsController : Behaviour, ISceneCheck, IAskedFacts
{
    /// <summary>The written question.</summary>
    public Label? formula;

    /// <summary>The item pictures.</summary>
    public List<SceneObject> items = new();

    public int range1;
    public int range2;

    public int qnumber1;
    public int qnumber2;
    public int result;
    public int r1;
    public int r2;
    public int anumber0;
    public int anumber1;
    public int anumber2;
    public int anumber3;
    public int anumber4;

    /// <summary>The five answer objects; each shows its answer in the first label on or below it.</summary>
    public List<SceneObject> answerText = new();

    /// <summary>Local positions the answer objects take after the shuffle.</summary>
    public List<Vector3> positionList = new();

    /// <summary>Copied from the question's settings when the question is built.</summary>
    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;

    /// <summary>The scene the end-of-level routine loads.</summary>
    public string loadScene = "";

    protected EqualGroupsController(int range1, int range2)
    {
        this.range1 = range1;
        this.range2 = range2;
    }

    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (answerText.Count != 5)
            yield return new SceneProblem("answerText", $"needs 5 answer objects, has {answerText.Count}");
        for (int i = 0; i < answerText.Count; i++)
        {
            if (answerText[i] == null)
                yield return new SceneProblem($"answerText[{i}]", "no answer object set");
            else if (answerText[i].GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem($"answerText[{i}] \"{answerText[i].Name}\"", "has no text label on it or among its children");
        }
        if (positionList.Count < answerText.Count)
            yield return new SceneProblem("positionList", $"needs at least {answerText.Count} positions, has {positionList.Count}");
        if (Owner?.Get<Scoretime>() == null)
            yield return new SceneProblem("Scoretime", $"{GetType().Name} needs a Scoretime on its own object");
        if (items.Any(t => t == null))
            yield return new SceneProblem("items", "has an empty entry");
    }

    /// <summary>The right answer was picked: the score display counts and the question is answered.</summary>
    public void RightAnswer()
    {
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        var settings = Owner.Get<Scoretime>();
        if (settings != null) settings.ok = true;
    }

    /// <summary>A wrong answer was picked. Lives and points are the wrong-answer reporter's business.</summary>
    public void WrongAnswer() => Log("WrongAnswer");

    /// <summary>Whether the groups shown are a sharing (the pictures split among the groups) rather than groups put together.</summary>
    protected virtual bool Shares => false;

    /// <summary>The groups and how many each holds: qnumber1 × qnumber2, or qnumber1 shared among qnumber2.</summary>
    public IReadOnlyList<FactKey> AskedFacts
        => [Shares ? FactKey.Division(qnumber1, qnumber2) : FactKey.Multiplication(qnumber1, qnumber2)];

    public void TotalScore() => Banking.TotalScore(this, ref countdown);

    /// <summary>Shows the final panel and loads the next scene three seconds later; stores no level result.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        if (!string.IsNullOrEmpty(loadScene)) World.Scenes.Load(loadScene);
    }

    /// <summary>Takes the level-wide references from the question's settings.</summary>
    protected void CopySettings()
    {
        var settings = Owner.Get<Scoretime>();
        if (settings == null) return;
        scoreUpdate = settings.scoreUpdate;
        countdown = settings.countdown;
        Final = settings.Final;
    }

    /// <summary>Two different offsets from 1 to 3.</summary>
    protected void DrawOffsets()
    {
        r1 = Random.Range(1, 4);
        do r2 = Random.Range(1, 4);
        while (r2 == r1);
    }

    /// <summary>The five numbers around <paramref name="asked"/>, written on the answer objects.</summary>
    protected void ShowCandidates(int asked, int step)
    {
        var candidates = CandidateRule.Build(asked, step, r1, r2);
        (anumber0, anumber1, anumber2, anumber3, anumber4) = (candidates[0], candidates[1], candidates[2], candidates[3], candidates[4]);
        ShowAnswers(candidates.Select(Number).ToArray());
    }

    /// <summary>Writes answer i's text on answer object i.</summary>
    protected void ShowAnswers(IReadOnlyList<string> texts)
    {
        for (int i = 0; i < answerText.Count && i < texts.Count; i++)
        {
            var label = answerText[i]?.GetInChildren<Label>(includeInactive: true);
            if (label != null) label.Text = texts[i];
        }
    }

    /// <summary>Scatters the answer objects over the positions.</summary>
    protected void PlaceAnswers()
    {
        ShuffleArray(positionList);
        for (int i = 0; i < answerText.Count && i < positionList.Count; i++)
            if (answerText[i] != null) answerText[i].LocalPosition = positionList[i];
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    protected static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite of the first image on a picture template or below it.</summary>
    protected static Tamko.Platform.Rendering.Sprite? PictureOf(SceneObject? template)
        => template?.GetInChildren<Image>(includeInactive: true)?.Sprite;
}
