using Tamko.Game.Core;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// A screen the child only looks at costs the garbage collector nothing: once a scene has settled (its first
/// pictures in, its first waits and texts made), a frame of the game allocates no managed memory, while the
/// countdown runs, animations pulse and the hints come and go.
/// </summary>
[Collection("Game statics")]
public sealed class SteadyFrameTests : IDisposable
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 300;

    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-steady-").FullName;

    public SteadyFrameTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    // A menu with a pulsing button, the parents' screen, the map, and levels of each kind: a quiz and a drag with
    // their countdowns, a jigsaw, the plates, memory cards, a colour-by-number picture (its hint routine) and the
    // tutorial with its demonstrating hand, and a row of answers wiggling in turn beside the waiting hand.
    public static TheoryData<string> Scenes => new(GameScenes.Start, GameScenes.MainMenu, GameScenes.Options, GameScenes.LevelMap,
        GameScenes.Tutorial, "Level2", "Level7", "Level8", "Level23", "Level26", "Level46", "Level15");

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_settled_scene_steps_its_frames_without_allocating(string scene)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 3, preferencesPath: Path.Combine(_dir, scene + ".json"));
        runner.Load(scene);
        runner.World.SettleForDrawing();
        runner.Frames(WarmUpFrames);
        var countdown = runner.World.FindBehaviour<Countdown>();
        float timeBefore = countdown?.timeLeft ?? 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        runner.Frames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene, runner.World.Scenes.CurrentName);
        // The countdown really ran (and showed its seconds) while the frames were measured.
        if (countdown != null) Assert.True(countdown.timeLeft < timeBefore - 4, $"the countdown of {scene} stood still");
        Assert.True(allocated == 0, $"{scene}: {allocated} bytes over {MeasuredFrames} frames ({allocated / (double)MeasuredFrames:0.0} a frame)");
    }

    [Theory]
    [InlineData("Level7", "Piece 1")]
    [InlineData("Level2", "apple 1")]
    public void A_piece_lifted_by_a_tap_waits_without_allocating(string scene, string piece)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 3, preferencesPath: Path.Combine(_dir, scene + ".json"));
        runner.Load(scene);
        runner.World.SettleForDrawing();
        runner.Frames(WarmUpFrames);
        runner.Tap(piece).Frames(WarmUpFrames);
        Assert.Equal(piece, runner.World.Pointer.Lift.Lifted?.Name);

        long before = GC.GetAllocatedBytesForCurrentThread();
        runner.Frames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(piece, runner.World.Pointer.Lift.Lifted?.Name);
        Assert.True(allocated == 0, $"{scene} with {piece} lifted: {allocated} bytes over {MeasuredFrames} frames");
    }
}
