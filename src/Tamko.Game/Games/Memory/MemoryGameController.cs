using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// A memory board whose cards pick themselves (<see cref="MemoryCard"/>): every frame it looks at a complete
/// pair, keeps a match (the cards leave by themselves) or turns a miss back, and when every card is matched it
/// shows the final panel and moves on to the next scene. The cards stay where the scene put them and no
/// countdown is banked; <see cref="MemoryGameControllerRandomizer"/> adds both.
/// </summary>
public class MemoryGameController : MemoryBoardPlay, ISceneCheck
{
    /// <summary>Seconds a missed pair stays face up before it turns back.</summary>
    public const double ShowMissSeconds = 0.5;

    /// <summary>Seconds from the turn back until the cards can be picked again.</summary>
    public const double TurnBackSeconds = 1;

    public MemoryCard[] cardList = Array.Empty<MemoryCard>();

    /// <summary>The scene-data limits the board relies on, one problem text per broken limit.</summary>
    public virtual IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in ValidateBoard()) yield return problem;
        for (int i = 0; i < cardList.Length; i++)
        {
            var card = cardList[i];
            if (card == null)
            {
                yield return new SceneProblem($"cardList[{i}]", "no card set");
                continue;
            }
            if (card.gc != this)
                yield return new SceneProblem($"cardList[{i}] \"{card.Owner?.Name}\"", "its gc is not this board, so its taps go elsewhere");
            foreach (var problem in MemoryBoardCheck.Card($"cardList[{i}]", card.Owner, reverseClipName))
                yield return problem;
        }
        foreach (var problem in MemoryBoardCheck.Pairs("cardList", cardList.Where(c => c != null).Select(c => c.cardNumber)))
            yield return problem;
    }

    protected override int CardCount => cardList.Length;

    protected override bool Matched(int card) => cardList[card] is { cardOk: true };

    protected override void Evaluate()
    {
        if (animationContinue || active1 == null || active2 == null) return;
        colliderBox?.SetActive(true);
        if (card1 == card2)
        {
            Log("Same Card Choices");
            ForgetNumbers();
            // The matched cards clear the picks in their own frames and leave a second later.
            MarkMatched(active1);
            MarkMatched(active2);
        }
        else
        {
            Log("Different Card Choices");
            ForgetNumbers();
            animationContinue = true;
            StartRoutine(DelayAnimation());
        }
    }

    private static void MarkMatched(SceneObject card)
    {
        var memory = card.Get<MemoryCard>();
        if (memory != null) memory.cardOk = true;
    }

    /// <summary>A miss: both cards show for half a second, turn back, and can be picked a second later.</summary>
    public IEnumerator<Wait?> DelayAnimation()
    {
        yield return Wait.ForSeconds(ShowMissSeconds);
        foreach (var card in new[] { active1, active2 })
        {
            if (card == null) continue;
            card.Get<ClipPlayer>()?.Play(reverseClipName);
            var memory = card.Get<MemoryCard>();
            if (memory != null) memory.selectable = true;
        }
        yield return Wait.ForSeconds(TurnBackSeconds);
        PairDone();
    }
}
