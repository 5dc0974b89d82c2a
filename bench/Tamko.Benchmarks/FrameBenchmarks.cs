using BenchmarkDotNet.Attributes;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// One headless frame (<c>World.Step(1/60)</c>) of the real scenes. A question's countdown runs out after 15 to
/// 20 game seconds and the level then changes state, so every iteration reloads the scene, warms it up and
/// measures the next <see cref="FramesPerIteration"/> frames (8 game seconds): the frames of a child thinking
/// about a question.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class FrameBenchmarks
{
    private const int FramesPerIteration = 480;
    private const double FrameSeconds = 1.0 / 60.0;

    private HeadlessRunner _map = null!;
    private HeadlessRunner _level = null!;
    private HeadlessRunner _tutorial = null!;

    [IterationSetup(Target = nameof(LevelMap))]
    public void LoadMap() => _map = GameRunners.Start(GameScenes.LevelMap);

    [IterationSetup(Target = nameof(Level1))]
    public void LoadLevel() => _level = GameRunners.Start(GameScenes.LevelScene(1));

    [IterationSetup(Target = nameof(Tutorial))]
    public void LoadTutorial() => _tutorial = GameRunners.Start(GameScenes.Tutorial);

    [Benchmark(Baseline = true)]
    public void LevelMap() => _map.World.Step(FrameSeconds);

    [Benchmark]
    public void Level1() => _level.World.Step(FrameSeconds);

    [Benchmark]
    public void Tutorial() => _tutorial.World.Step(FrameSeconds);
}
