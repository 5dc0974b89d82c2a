using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// The pointer hit test, which runs for every press, move and release: over the level map and, for scale, over
/// a question of level 1. Each invocation tests every point of the scene's set, so the time is per test.
/// </summary>
[MemoryDiagnoser]
public class HitTestBenchmarks
{
    private const int PointCount = 8;

    private HeadlessRunner _map = null!;
    private HeadlessRunner _level = null!;
    private Vector2[] _mapPoints = null!;
    private Vector2[] _levelPoints = null!;

    [GlobalSetup]
    public void Setup()
    {
        _map = GameRunners.Start(GameScenes.LevelMap);
        _level = GameRunners.Start(GameScenes.LevelScene(1));
        _mapPoints = PointsOn(_map, "Level 1", "Level 2", "Level 3", "Top Bar");
        _levelPoints = PointsOn(_level, "Answer 0", "Answer 2", "Answer 4", "Board");
    }

    /// <summary>The centres of the named objects, then as many points spread over the screen.</summary>
    private static Vector2[] PointsOn(HeadlessRunner runner, params string[] names)
    {
        var screen = runner.World.Screen;
        var centres = names.Select(n => runner.ScreenCentre(runner.World.Find(n) ?? throw new InvalidOperationException($"no active \"{n}\"")));
        var spread = Enumerable.Range(0, PointCount - names.Length)
            .Select(i => new Vector2(screen.Width * (i + 0.5f) / (PointCount - names.Length), screen.Height * 0.5f));
        return centres.Concat(spread).ToArray();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PointCount)]
    public int LevelMap() => Count(_map, _mapPoints);

    [Benchmark(OperationsPerInvoke = PointCount)]
    public int Level1Question() => Count(_level, _levelPoints);

    private static int Count(HeadlessRunner runner, Vector2[] points)
    {
        int hits = 0;
        foreach (var p in points)
            if (runner.World.Pointer.HitTest(p) != null) hits++;
        return hits;
    }
}
