using Tamko.Game.Menu;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Runs a jigsaw level: waits until every piece is locked on its place, then stores the done mark and the map
/// position, fades in, clears the board and shows the final panel. A finished jigsaw played again keeps its
/// stored result meanwhile, so leaving it half done does not lock the levels after it.
/// </summary>
public sealed class JigsawController : Behaviour, ISceneCheck
{
    /// <summary>The pieces; each carries a <see cref="DragHandeler"/>.</summary>
    public SceneObject[] jigsawPart = Array.Empty<SceneObject>();

    /// <summary>The final panel, shown four seconds after the last piece locks.</summary>
    public SceneObject? Final;

    /// <summary>Switched on the moment the last piece locks.</summary>
    public SceneObject? fadeIn;

    /// <summary>The level's key in the preference store.</summary>
    public string prefsName = "";

    /// <summary>The scene-data limits this controller relies on, one problem text per broken limit.</summary>
    public IEnumerable<SceneProblem> Validate()
    {
        if (string.IsNullOrEmpty(prefsName))
            yield return new SceneProblem("prefsName", "needs the level key, is empty");
        for (int i = 0; i < jigsawPart.Length; i++)
        {
            var piece = jigsawPart[i];
            if (piece == null)
            {
                yield return new SceneProblem($"jigsawPart[{i}]", "no piece set");
                continue;
            }
            var handler = piece.Get<DragHandeler>();
            if (handler == null)
                yield return new SceneProblem($"jigsawPart[{i}] \"{piece.Name}\"", "carries no DragHandeler");
            else if (handler.sourceObject == null)
                yield return new SceneProblem($"jigsawPart[{i}] \"{piece.Name}\"", "its DragHandeler has no sourceObject");
        }
    }

    protected override void OnFrame()
    {
        if (IsComplete()) StartRoutine(LoadLevelDelay());
    }

    private bool IsComplete()
    {
        if (jigsawPart.Length == 0) return false;
        foreach (var piece in jigsawPart)
            if (piece?.Get<DragHandeler>() is not { jigsawPartOk: true }) return false;
        return true;
    }

    /// <summary>The end of the level; started again every frame while the jigsaw stays complete.</summary>
    public IEnumerator<Wait?> LoadLevelDelay()
    {
        float x = (float)World.Scenes.CurrentIndex / World.Scenes.Count;
        ScrollCenterScript.scrollVertical = x;
        // The store ignores writes of the value it already holds, so the runs after the first save nothing.
        Prefs.SetFloat("Menu Scroll Position", x > 0.75f ? 1f : x);
        Prefs.SetString(prefsName, "ok");
        fadeIn?.SetActive(true);
        yield return Wait.ForSeconds(1);
        var board = Owner.Get<Image>();
        if (board != null) board.Enabled = false;
        foreach (var piece in jigsawPart) piece?.SetActive(false);
        yield return Wait.ForSeconds(3);
        Final?.SetActive(true);
    }
}
