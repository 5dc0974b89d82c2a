using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Core;

/// <summary>A headless world whose first scene is built by the test; more empty scenes pad the build list.</summary>
internal static class TestWorld
{
    public static HeadlessRunner Run(Action<World> build, int sceneCount = 1, int seed = 1, string? prefsPath = null)
    {
        var catalog = new SceneCatalog().Add("Test", build);
        for (int i = 1; i < sceneCount; i++) catalog.Add($"Scene {i}", _ => { });
        return HeadlessRunner.Create(catalog, seed, prefsPath).Load("Test");
    }

    /// <summary>
    /// A world whose objects are made after its empty scene has loaded, so a lone behaviour can be tested
    /// without the scene around it that the load-time checks would ask for.
    /// </summary>
    public static HeadlessRunner Loose(Action<World> build, int seed = 1)
    {
        var runner = Run(_ => { }, seed: seed);
        build(runner.World);
        return runner;
    }
}
