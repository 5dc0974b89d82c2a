using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>The real game headless: its build list, a seeded random source and preferences kept in memory only.</summary>
public static class GameRunners
{
    /// <summary>Frames run after a load, so starts, the first layout and the opening motions are behind.</summary>
    public const int WarmUpFrames = 60;

    public static HeadlessRunner Start(string scene)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 1, preferencesPath: null);
        return runner.Load(scene).Frames(WarmUpFrames);
    }
}
