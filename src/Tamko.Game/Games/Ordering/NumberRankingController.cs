using Tamko.Platform.Core;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// Five numbered pieces, scattered over the screen, dragged into a row of slots in order. With
/// <see cref="randomObject"/> the five are chosen at random from the scene's pieces and their slots form the row.
/// </summary>
public sealed class NumberRankingController : RankingController
{
    /// <summary>Choose the pieces at random; otherwise <see cref="RankingController.jigsawPart"/> comes from the scene.</summary>
    public bool randomObject;

    protected override int Chosen => 5;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (randomObject && generaljigsawPart.Length < Chosen + 1)
            yield return new SceneProblem("generaljigsawPart", $"needs at least {Chosen + 1} pieces (the first is never chosen), has {generaljigsawPart.Length}");
        int inPlay = randomObject ? Chosen : jigsawPart.Length;
        if (positionList.Length < inPlay)
            yield return new SceneProblem("positionList", $"needs a start position for each of the {inPlay} pieces, has {positionList.Length}");
    }

    protected override void OnStarted()
    {
        if (randomObject) jigsawPart = ChoosePieces();
        ShuffleArray(positionList);
        NumberPieces(jigsawPart);
        for (int i = 0; i < jigsawPart.Length && i < positionList.Length; i++)
            jigsawPart[i].Owner.LocalPosition = positionList[i];
    }
}
