using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Benchmarks;

/// <summary>
/// One drawn frame of the biggest maze level in a real 1280 x 720 window with 4x multisampling, as the game
/// opens it (run under <c>xvfb-run</c> for software OpenGL): the renderer's drawing and the buffer swap, no frame
/// pacing. <c>Painting</c>: none; <see cref="Paintings.Stamps"/> stamps pressed into the paint (one texture);
/// or as many stamps kept as objects, each drawn every frame. Needs a display.
/// </summary>
[MemoryDiagnoser]
public class PaintRenderBenchmarks
{
    public enum Kind { None, Pressed, Objects }

    private HeadlessRunner _runner = null!;
    private SceneRenderer _renderer = null!;

    [Params(Kind.None, Kind.Pressed, Kind.Objects)]
    public Kind Painting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "TAMKO paint benchmark");
        Raylib.SetTargetFPS(0);
        _runner = Paintings.Start(Painting == Kind.None ? 0 : Paintings.Stamps, Painting == Kind.Objects ? Paintings.Kind.Objects : Paintings.Kind.Pressed);
        _runner.World.Screen = new ScreenInfo(1280, 720);
        _renderer = new SceneRenderer();
        // The pictures are painted as the first frames need them, and the paint takes its waiting stamps.
        for (int i = 0; i < 5; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _runner.World.Step(1.0 / 60.0);
        Raylib.BeginDrawing();
        _renderer.Draw(_runner.World);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
