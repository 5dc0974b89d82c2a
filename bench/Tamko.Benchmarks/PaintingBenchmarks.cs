using BenchmarkDotNet.Attributes;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// One headless frame (<c>World.Step(1/60)</c>) of the biggest maze level (the free drawing for
/// <see cref="Paintings.Kind.OnPaper"/>) with a painting of
/// <see cref="Paintings.Stamps"/> stamps: while the child paints on (the pointer held, moving a little each
/// frame) and while it rests, for each <see cref="Paintings.Kind"/> of painting. The baseline is the same level with
/// no painting at all.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class PaintingBenchmarks
{
    private const int FramesPerIteration = 240;
    private const double FrameSeconds = 1.0 / 60.0;

    private HeadlessRunner _runner = null!;
    private int _step;

    [Params(Paintings.Kind.Pressed, Paintings.Kind.Objects, Paintings.Kind.OnSphere, Paintings.Kind.OnPaper)]
    public Paintings.Kind Kind { get; set; }

    [IterationSetup(Target = nameof(NoPainting))]
    public void Plain()
    {
        _runner = Paintings.Start(0, Kind);
        _step = 0;
    }

    [IterationSetup(Targets = new[] { nameof(Painting), nameof(Resting) })]
    public void Painted()
    {
        _runner = Paintings.Start(Paintings.Stamps, Kind);
        _step = 0;
        _runner.World.Pointer.Press(Screen(0));
    }

    private System.Numerics.Vector2 Screen(int i) => _runner.World.MainCamera!.WorldToScreen(Paintings.Scribble(60_000 + i * 8));

    [Benchmark(Baseline = true)]
    public void NoPainting() => _runner.World.Step(FrameSeconds);

    [Benchmark]
    public void Painting()
    {
        _runner.World.Pointer.Move(Screen(++_step));
        _runner.World.Step(FrameSeconds);
    }

    [Benchmark]
    public void Resting()
    {
        if (_step++ == 0) _runner.World.Pointer.Release(Screen(0));
        _runner.World.Step(FrameSeconds);
    }

    /// <summary>How many stamps the painting has and how many are objects, printed once so the figures can be read with the times.</summary>
    [GlobalCleanup]
    public void Report()
    {
        var brush = _runner.World.FindBehaviour<TouchIns>()!;
        Console.WriteLine($"// painting: {brush.listCount} stamps, {brush.myParticle.Count} of them objects");
    }
}
