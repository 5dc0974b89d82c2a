using BenchmarkDotNet.Attributes;
using Tamko.Desktop.Rendering;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// Opening the level map as the window does, without the window: the scene is built and loaded at its middle,
/// one frame runs, the renderer surveys the pictures that frame needs and they are painted on all cores
/// (<c>Open</c>). <c>SurveyAhead</c> is the survey the window makes every frame to paint ahead what lies a
/// window's height around the view. The map has the game's 42 levels, 120 and 240; the pictures the first
/// view needs are the same for every length, so only the scene's own objects may add time.
/// </summary>
[MemoryDiagnoser]
public class MapOpeningBenchmarks
{
    private static readonly ScreenInfo Screen = new(1280, 720);

    [Params(42, 120, 240)]
    public int Levels;

    private World _opened = null!;
    private SceneRenderer _renderer = null!;

    [GlobalSetup]
    public void OpenOnce()
    {
        _opened = OpenScene();
        _renderer = new SceneRenderer();
    }

    private World OpenScene()
    {
        var levels = Enumerable.Range(1, Levels).ToList();
        var scenes = new SceneCatalog().Add("Map", w => LevelMapScene.Build(w, levels));
        var runner = HeadlessRunner.Create(scenes, seed: 1, preferencesPath: null);
        runner.World.Screen = Screen;
        runner.World.Preferences.SetFloat("Menu Scroll Position", 0.5f);
        return runner.Load("Map").Frames(1).World;
    }

    [Benchmark(Baseline = true)]
    public long Open()
    {
        var world = OpenScene();
        var renderer = new SceneRenderer();
        var art = renderer.Survey(world).Art.ToArray();
        long pixels = 0;
        Parallel.ForEach(art, r => Interlocked.Add(ref pixels, (long)renderer.Art.Paint(r).Pixels.Length / 4));
        return pixels;
    }

    [Benchmark]
    public int SurveyAhead() => _renderer.Survey(_opened, Screen.Height).Art.Count;
}
