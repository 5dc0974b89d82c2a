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
public sealed class MemoryGameControllerRandomizer2 : Behaviour, ISceneCheck
{
    /// <summary>Seconds a matched pair stays face up before it disappears.</summary>
    public const double ShowMatchSeconds = 1;

    public MemoryCard2[] cardList = Array.Empty<MemoryCard2>();

    /// <summary>The slots of the board, in world positions; at least one per card.</summary>
    public Vector3[] positionList = Array.Empty<Vector3>();

    public SceneObject? active1;
    public SceneObject? active2;

    /// <summary>The numbers of the picked cards; 0 and 100 (never equal) while no pair is being looked at.</summary>
    public int card1;
    public int card2 = 100;

    /// <summary>A pair is being resolved; no pair is looked at meanwhile.</summary>
    public bool animationContinue;

    /// <summary>Shown over the board while a pair is picked and resolved, so that no third card can be picked.</summary>
    public SceneObject? colliderBox;

    public string reverseClipName = "";

    public SceneObject? Final;

    /// <summary>The scene loaded at the end of the level.</summary>
    public string loadScene = "";

    /// <summary>The level's countdown; none once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    private bool _ended;

    public IEnumerable<SceneProblem> Validate()
    {
        if (cardList.Length == 0) yield return new SceneProblem("cardList", "needs the cards of the board, is empty");
        if (string.IsNullOrEmpty(reverseClipName)) yield return new SceneProblem("reverseClipName", "needs the turn-back clip's name, is empty");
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

    protected override void OnFrame()
    {
        Evaluate();
        CheckEnd();
    }

    private void Evaluate()
    {
        if (animationContinue || active1 == null || active2 == null) return;
        colliderBox?.SetActive(true);
        bool same = card1 == card2;
        Log(same ? "Same Card Choices" : "Different Card Choices");
        card1 = 0;
        card2 = 100;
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
        animationContinue = false;
        active1 = null;
        active2 = null;
        colliderBox?.SetActive(false);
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
        animationContinue = false;
        active1 = null;
        active2 = null;
        colliderBox?.SetActive(false);
    }

    private static void SetTappable(SceneObject card, bool on)
    {
        var box = card.Get<BoxCollider>();
        if (box != null) box.Enabled = on;
    }

    private void CheckEnd()
    {
        if (_ended || cardList.Length == 0) return;
        foreach (var card in cardList)
            if (card is not { cardOk: true }) return;
        _ended = true;
        TotalScore();
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        StartRoutine(LoadLevelDelay());
    }

    /// <summary>The ending: the final panel a second after the last match, the next scene three seconds later.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        yield return Wait.ForSeconds(1);
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        if (!string.IsNullOrEmpty(loadScene)) World.Scenes.Load(loadScene);
    }
}
