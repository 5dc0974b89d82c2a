using Tamko.Platform.Core;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>Shows the finished picture and a retry button instead of the puzzle once the level has a result.</summary>
public sealed class ItemController : Behaviour
{
    /// <summary>The puzzle.</summary>
    public SceneObject? gameObj;
    public SceneObject? finalPicture;
    public SceneObject? retryButton;

    /// <summary>The level key to look at; any stored value counts as finished.</summary>
    public string prefsName = "";

    protected override void OnStarted()
    {
        bool finished = Prefs.HasKey(prefsName);
        gameObj?.SetActive(!finished);
        finalPicture?.SetActive(finished);
        retryButton?.SetActive(finished);
    }
}
