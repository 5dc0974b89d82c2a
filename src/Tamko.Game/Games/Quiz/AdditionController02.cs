using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// A written question whose five answers are dragged onto their places. Once every answer object is placed
/// it banks the countdown and ends the level by itself; the answer objects stay as the scene made them.
/// </summary>
public sealed class AdditionController02 : MixedOperationController
{
    private bool finishing;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        for (int i = 0; i < answerText.Count; i++)
            if (answerText[i] != null && answerText[i].Get<DragHandeler>() == null)
                yield return new SceneProblem($"answerText[{i}] \"{answerText[i].Name}\"", "carries no DragHandeler, so it can never be placed");
        if (string.IsNullOrEmpty(loadScene))
            yield return new SceneProblem("loadScene", "needs the name of the scene to load next, is empty");
    }

    public override void ShuffleArray<T>(IList<T> arr)
    {
        Log("shuffle raY");
        Random.SattoloShuffle(arr);
    }

    protected override int? AskedNumber() => result;

    protected override void OnFrame()
    {
        if (finishing || !AllPlaced()) return;
        finishing = true;
        TotalScore();
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        StartRoutine(LoadLevelDelay());
    }

    private bool AllPlaced()
    {
        if (answerText.Count == 0) return false;
        foreach (var answer in answerText)
            if (answer?.Get<DragHandeler>() is not { jigsawPartOk: true }) return false;
        return true;
    }
}
