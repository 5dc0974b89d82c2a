using BenchmarkDotNet.Attributes;
using Tamko.Art;

namespace Tamko.Benchmarks;

/// <summary>
/// Painting art-kit pictures into the pixels of a texture, as the window does once per picture and size before
/// caching it: a full-screen background, a countable picture and a button. Drawing (building the vector
/// picture) is also measured alone, to show how much of the cost is rasterizing.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    [Benchmark(Baseline = true)]
    public RgbaImage Button400x140() => Paint("button.green", 400, 140);

    [Benchmark]
    public RgbaImage Countable300x300() => Paint("apple", 300, 300);

    [Benchmark]
    public RgbaImage Background1920x1080() => Paint("bg.meadow", 1920, 1080);

    [Benchmark]
    public Picture Background1920x1080DrawOnly() => ArtKit.Draw("bg.meadow", 1920, 1080);

    private static RgbaImage Paint(string name, int width, int height) => Rasterizer.Render(ArtKit.Draw(name, width, height), width, height);
}
