using Tamko.Platform.Core;

namespace Tamko.Desktop.Automation;

/// <summary>Frames without a window: each one a fixed step of game time, as fast as they go.</summary>
public sealed class HeadlessHost : IAutomationHost
{
    private readonly World _world;

    public HeadlessHost(World world, double frameSeconds)
    {
        _world = world;
        FrameSeconds = frameSeconds;
    }

    public double FrameSeconds { get; }

    public void AdvanceFrame() => _world.Step(FrameSeconds);

    public string? SaveScreenshot(string path) => "screenshot needs the window; there is none in headless mode";
}
