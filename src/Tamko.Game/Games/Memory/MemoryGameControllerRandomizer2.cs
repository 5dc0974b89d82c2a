using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// A memory board that takes the taps itself (its cards, <see cref="MemoryCard2"/>, only hold their numbers):
/// the cards are laid out in a shuffled order, a picked card's box collider goes off so it cannot be picked
/// twice, a matched pair shows for a second and then disappears, and the countdown is banked at the end.
/// </summary>
public sealed class MemoryGameControllerRandomizer2 : MemoryBoardPlay, ISceneCheck
{
    /// <summary>Seconds a matched pair stays face up before it disappears.</summary>
    public const double ShowMatchSeconds = 1;

    public MemoryCard2[] cardList = Array.Empty<MemoryCard2>();

    /// <summary>The slots of the board, in world positions; at least one per card.</summary>
    public Vector3[] positionList = Array.Empty<Vector3>();

    /// <summary>The level's countdown; none once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in ValidateBoard()) yield return problem;
        if (positionList.Length < cardList.Length)
            yield return new SceneProblem("positionList", $"needs a slot for each of the {cardList.Length} cards, has {positionList.Length}");
        for (int i = 0; i < cardList.Length; i++)
        {
            var card = cardList[i];
            if (card == null)
            {
                yield return new SceneProblem($"cardList[{i}]", "no card set");
                continue;
            }
            if (card.Owner?.Get<BoxCollider>() == null)
                yield return new SceneProblem($"cardList[{i}] \"{card.Owner?.Name}\"", "has no BoxCollider to take its tap");
            foreach (var problem in MemoryBoardCheck.Card($"cardList[{i}]", card.Owner, reverseClipName))
                yield return problem;
        }
        foreach (var problem in MemoryBoardCheck.Pairs("cardList", cardList.Where(c => c != null).Select(c => c.cardNumber)))
            yield return problem;
    }

    protected override void OnStarted()
    {
        ShuffleArray(positionList);
        for (int i = 0; i < cardList.Length && i < positionList.Length; i++)
            if (cardList[i]?.Owner != null) cardList[i].Owner.WorldPosition = positionList[i];
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    /// <summary>A tap on a card: it becomes the first or second pick and turns over.</summary>
    public void ChangeCardNumber(SceneObject activeObject)
    {
        var card = activeObject.Get<MemoryCard2>();
        if (active1 == null)
        {
            active1 = activeObject;
            card1 = card?.cardNumber ?? 0;
        }
        else if (active2 == null)
        {
            colliderBox?.SetActive(true);
            active2 = activeObject;
            card2 = card?.cardNumber ?? 0;
        }
        else
        {
            return;
        }
        var turn = activeObject.Get<PlayClip>();
        if (turn != null) turn.Enabled = true;
        SetTappable(activeObject, false);
    }

    /// <summary>Banks the countdown once, without logging.</summary>
    public void TotalScore()
    {
        if (countdown == null) return;
        var clock = countdown.Get<Countdown>();
        if (clock != null) Banking.Bank(clock);
        countdown = null;
    }

    protected override int CardCount => cardList.Length;

    protected override bool Matched(int card) => cardList[card] is { cardOk: true };

    protected override void Evaluate()
    {
        if (animationContinue || active1 == null || active2 == null) return;
        colliderBox?.SetActive(true);
        bool same = card1 == card2;
        Log(same ? "Same Card Choices" : "Different Card Choices");
        ForgetNumbers();
        animationContinue = true;
        StartRoutine(same ? DelayAnimationOK() : DelayAnimation());
    }

    /// <summary>A match: the pair shows for a second, then counts as matched and disappears.</summary>
    public IEnumerator<Wait?> DelayAnimationOK()
    {
        yield return Wait.ForSeconds(ShowMatchSeconds);
        foreach (var card in new[] { active1, active2 })
        {
            if (card == null) continue;
            var memory = card.Get<MemoryCard2>();
            if (memory != null) memory.cardOk = true;
            card.SetActive(false);
        }
        PairDone();
    }

    /// <summary>A miss: both cards show for half a second, turn back, and can be tapped again a second later.</summary>
    public IEnumerator<Wait?> DelayAnimation()
    {
        yield return Wait.ForSeconds(MemoryGameController.ShowMissSeconds);
        active1?.Get<ClipPlayer>()?.Play(reverseClipName);
        active2?.Get<ClipPlayer>()?.Play(reverseClipName);
        yield return Wait.ForSeconds(MemoryGameController.TurnBackSeconds);
        if (active1 != null) SetTappable(active1, true);
        if (active2 != null) SetTappable(active2, true);
        PairDone();
    }

    private static void SetTappable(SceneObject card, bool on)
    {
        var box = card.Get<BoxCollider>();
        if (box != null) box.Enabled = on;
    }

    protected override void OnBoardCleared()
    {
        TotalScore();
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
    }
}
