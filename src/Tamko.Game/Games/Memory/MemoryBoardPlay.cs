using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// What the memory boards share: the two cards picked for the current pair and their numbers, the cover that
/// keeps a third card from being picked while a pair is resolved, and the ending once every card is matched
/// (the final panel a second after the last match, the next scene three seconds later).
/// </summary>
public abstract class MemoryBoardPlay : Behaviour
{
    /// <summary>The first and second card picked for the current pair; none when nothing is picked.</summary>
    public SceneObject? active1;
    public SceneObject? active2;

    /// <summary>The numbers of the picked cards; 0 and 100 (never equal) while no pair is being looked at.</summary>
    public int card1;
    public int card2 = 100;

    /// <summary>A pair is being resolved; no pair is looked at meanwhile.</summary>
    public bool animationContinue;

    /// <summary>Shown over the board while a pair is resolved, so that no third card can be picked.</summary>
    public SceneObject? colliderBox;

    /// <summary>The cards' turn-back clip.</summary>
    public string reverseClipName = "";

    public SceneObject? Final;

    /// <summary>The scene loaded at the end of the level.</summary>
    public string loadScene = "";

    private bool _ended;

    /// <summary>How many cards the board has, and whether card <c>card</c> of them is matched.</summary>
    protected abstract int CardCount { get; }

    protected abstract bool Matched(int card);

    /// <summary>Looks at a complete pair, once per frame.</summary>
    protected abstract void Evaluate();

    /// <summary>What happens the moment the last pair is matched, before the ending.</summary>
    protected virtual void OnBoardCleared() { }

    /// <summary>The board's own limits: cards to play with and the clip that turns them back.</summary>
    protected IEnumerable<SceneProblem> ValidateBoard()
    {
        if (CardCount == 0) yield return new SceneProblem("cardList", "needs the cards of the board, is empty");
        if (string.IsNullOrEmpty(reverseClipName)) yield return new SceneProblem("reverseClipName", "needs the turn-back clip's name, is empty");
    }

    protected override void OnFrame()
    {
        Evaluate();
        CheckEnd();
    }

    /// <summary>No pair is looked at until the next two picks.</summary>
    protected void ForgetNumbers()
    {
        card1 = 0;
        card2 = 100;
    }

    /// <summary>The pair is resolved: nothing is picked, and the board takes picks again.</summary>
    protected void PairDone()
    {
        animationContinue = false;
        active1 = null;
        active2 = null;
        colliderBox?.SetActive(false);
    }

    private bool AllMatched()
    {
        for (int i = 0; i < CardCount; i++)
            if (!Matched(i)) return false;
        return true;
    }

    private void CheckEnd()
    {
        if (_ended || CardCount == 0 || !AllMatched()) return;
        _ended = true;
        OnBoardCleared();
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
