using System.Numerics;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// Ranking with a chosen number of pieces, of which those beyond the start positions already sit in their
/// slots when the question starts: with 6 pieces and 4 positions, two random pieces are in place and the child
/// places the other four.
/// </summary>
public sealed class RectangleRankingController : RankingController
{
    /// <summary>How many pieces take part.</summary>
    public int questionCount = 6;

    protected override int Chosen => questionCount;

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (questionCount < 1)
            yield return new SceneProblem("questionCount", $"needs at least one piece, is {questionCount}");
        if (generaljigsawPart.Length < questionCount + 1)
            yield return new SceneProblem("generaljigsawPart", $"needs at least {questionCount + 1} pieces (the first is never chosen), has {generaljigsawPart.Length}");
        if (positionList.Length == 0)
            yield return new SceneProblem("positionList", "needs at least one start position, has none");
    }

    protected override void OnStarted()
    {
        var pieces = ChoosePieces().ToList();
        var slots = chosenSlots.ToList();
        ShuffleArray(positionList);
        NumberPieces(pieces);
        for (int k = questionCount - positionList.Length; k > 0; k--)
        {
            int idx = Random.Range(0, pieces.Count);
            var piece = pieces[idx].Owner;
            piece.SetParent(slots[idx], keepWorldPosition: true);
            piece.LocalPosition = Vector3.Zero;
            var appearance = piece.Get<ShowMotion>();
            if (appearance != null) appearance.Enabled = false;
            Log("ta :" + piece.Name);
            pieces.RemoveAt(idx);
            slots.RemoveAt(idx);
        }
        jigsawPart = pieces.ToArray();
        for (int i = 0; i < jigsawPart.Length && i < positionList.Length; i++)
            jigsawPart[i].Owner.LocalPosition = positionList[i];
    }
}
