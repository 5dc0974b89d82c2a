using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// A memory board whose cards pick themselves, laid out in a shuffled order when it starts, that banks the
/// countdown when the last pair is matched.
/// </summary>
public sealed class MemoryGameControllerRandomizer : MemoryGameController
{
    /// <summary>The slots of the board, in world positions; at least one per card.</summary>
    public Vector3[] positionList = Array.Empty<Vector3>();

    /// <summary>The level's countdown; none once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (positionList.Length < cardList.Length)
            yield return new SceneProblem("positionList", $"needs a slot for each of the {cardList.Length} cards, has {positionList.Length}");
    }

    protected override void OnStarted()
    {
        ShuffleArray(positionList);
        for (int i = 0; i < cardList.Length && i < positionList.Length; i++)
            if (cardList[i]?.Owner != null) cardList[i].Owner.WorldPosition = positionList[i];
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    public void TotalScore() => Banking.TotalScore(this, ref countdown);

    protected override void OnBoardCleared()
    {
        TotalScore();
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
    }
}
