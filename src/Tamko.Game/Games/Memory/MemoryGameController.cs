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
public class MemoryGameController : Behaviour, ISceneCheck
{
    /// <summary>Seconds a missed pair stays face up before it turns back.</summary>
    public const double ShowMissSeconds = 0.5;

    /// <summary>Seconds from the turn back until the cards can be picked again.</summary>
    public const double TurnBackSeconds = 1;

    public MemoryCard[] cardList = Array.Empty<MemoryCard>();

    /// <summary>The first and second card picked for the current pair; none when nothing is picked.</summary>
    public SceneObject? active1;
    public SceneObject? active2;

    /// <summary>The numbers of the picked cards; 0 and 100 (never equal) while no pair is being looked at.</summary>
    public int card1;
    public int card2 = 100;

    /// <summary>A missed pair is being turned back; no pair is looked at meanwhile.</summary>
    public bool animationContinue;

    /// <summary>Shown over the board while a pair is resolved, so that no third card can be picked.</summary>
    public SceneObject? colliderBox;

    /// <summary>The cards' turn-back clip.</summary>
    public string reverseClipName = "";

    public SceneObject? Final;

    /// <summary>The scene loaded at the end of the level.</summary>
    public string loadScene = "";

    private bool _ended;

    /// <summary>The scene-data limits the board relies on, one problem text per broken limit.</summary>
    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (cardList.Length == 0) yield return new SceneProblem("cardList", "needs the cards of the board, is empty");
        if (string.IsNullOrEmpty(reverseClipName)) yield return new SceneProblem("reverseClipName", "needs the turn-back clip's name, is empty");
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

    protected override void OnFrame()
    {
        Evaluate();
        CheckEnd();
    }

    private void Evaluate()
    {
        if (animationContinue || active1 == null || active2 == null) return;
        colliderBox?.SetActive(true);
        if (card1 == card2)
        {
            Log("Same Card Choices");
            card1 = 0;
            card2 = 100;
            // The matched cards clear the picks in their own frames and leave a second later.
            MarkMatched(active1);
            MarkMatched(active2);
        }
        else
        {
            Log("Different Card Choices");
            card1 = 0;
            card2 = 100;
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
        animationContinue = false;
        active1 = null;
        active2 = null;
        colliderBox?.SetActive(false);
    }

    private void CheckEnd()
    {
        if (_ended || cardList.Length == 0) return;
        foreach (var card in cardList)
            if (card is not { cardOk: true }) return;
        _ended = true;
        OnBoardCleared();
        StartRoutine(LoadLevelDelay());
    }

    /// <summary>What happens the moment the last pair is matched, before the ending.</summary>
    protected virtual void OnBoardCleared() { }

    /// <summary>The ending: the final panel a second after the last match, the next scene three seconds later.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        yield return Wait.ForSeconds(1);
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        if (!string.IsNullOrEmpty(loadScene)) World.Scenes.Load(loadScene);
    }
}
