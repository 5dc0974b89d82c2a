using BenchmarkDotNet.Attributes;
using Tamko.Game.Core;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// Copying level 1's question templates with <c>World.CreateFrom</c>; the start of a question level makes five.
/// Copies under a parent outside any world measure the deep copy alone; copies into the running level also
/// switch their behaviours on, and a zero-length frame then starts them and destroys them again (measured on its
/// own too, so it can be taken off).
/// </summary>
[MemoryDiagnoser]
public class TemplateBenchmarks
{
    private HeadlessRunner _runner = null!;
    private QuestionLoader01 _loader = null!;
    private SceneObject[] _templates = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = GameRunners.Start(GameScenes.LevelScene(1));
        _loader = _runner.World.FindBehaviour<QuestionLoader01>() ?? throw new InvalidOperationException("level 1 has no question player");
        _templates = _loader.questions.ToArray();
        if (_templates.Length != 5) throw new InvalidOperationException($"level 1 has {_templates.Length} question templates, not 5");
    }

    [Benchmark(Baseline = true)]
    public SceneObject OneCopyOutsideWorld() => _runner.World.CreateFrom(_templates[0], new SceneObject("Copies"));

    [Benchmark]
    public SceneObject FiveCopiesOutsideWorld()
    {
        var holder = new SceneObject("Copies");
        foreach (var template in _templates) _runner.World.CreateFrom(template, holder);
        return holder;
    }

    /// <summary>What the question player does at the level start, then a frame that starts and removes the copies.</summary>
    [Benchmark]
    public void FiveCopiesIntoLevelAndFrame()
    {
        var world = _runner.World;
        var holder = world.Create("Copies", _loader.Owner);
        for (int i = 0; i < _templates.Length; i++)
        {
            var question = world.CreateFrom(_templates[i], holder);
            var settings = question.GetInChildren<Scoretime>(includeInactive: true)!;
            settings.countdown = _loader.countdown;
            settings.scoreUpdate = _loader.scoreUpdate;
            settings.Final = _loader.Final;
            if (i > 0) question.SetActive(false);
        }
        world.Destroy(holder);
        world.Step(0);
    }

    [Benchmark]
    public void ZeroLengthFrame() => _runner.World.Step(0);
}
