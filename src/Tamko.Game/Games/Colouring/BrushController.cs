using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// A colouring level: finds the regions below it when it starts and, once every region has had its colour, banks
/// the countdown and cheers the finished picture (<see cref="celebration"/>), which stays in view, whole, for
/// <see cref="CheerSeconds"/>; then it shows the final panel and loads <see cref="loadScene"/> three seconds later.
/// It stores nothing.
/// </summary>
public sealed class BrushController : Behaviour, ISceneCheck
{
    /// <summary>The regions, collected when the object starts.</summary>
    public ColliderColorSelect[] transform_list = Array.Empty<ColliderColorSelect>();

    public SceneObject? Final;

    /// <summary>Switched on the moment the picture is finished: the cheer around it.</summary>
    public SceneObject? celebration;

    /// <summary>How long the finished picture is seen, cheered, before the final panel comes over it.</summary>
    public const float CheerSeconds = 2f;

    /// <summary>The scene loaded three seconds after the picture is done.</summary>
    public string loadScene = "";

    public CountText? scoreUpdate;

    /// <summary>The object with the level's countdown; emptied once banked.</summary>
    public SceneObject? countdown;

    public IEnumerable<SceneProblem> Validate()
    {
        if (loadScene.Length == 0) yield return new SceneProblem("loadScene", "needs the scene that follows, is empty");
        else if (World.Scenes.Catalog.IndexOf(loadScene) < 0) yield return new SceneProblem("loadScene", $"\"{loadScene}\" is no scene of the game");
    }

    protected override void OnStarted()
    {
        transform_list = Owner.GetAllInChildren<ColliderColorSelect>().ToArray();
        Log(transform_list.Length.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFrame()
    {
        if (transform_list.Length == 0) return;
        foreach (var region in transform_list)
            if (!region.sphereOk) return;
        Banking.TotalScore(this, ref countdown);
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        if (celebration != null && !celebration.ActiveSelf) celebration.SetActive(true);
        StartRoutine(LoadLevelDelay());
    }

    public IEnumerator<Wait?> LoadLevelDelay()
    {
        yield return Wait.ForSeconds(CheerSeconds);
        Final?.SetActive(true);
        yield return Wait.ForSeconds(3);
        World.Scenes.Load(loadScene);
    }
}
