using System.Globalization;
using System.Numerics;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// One long headless run of the whole game under a child's random hands: taps, drags and keys over every scene of
/// the build list, round after round. Nothing may throw, nothing may log an error, and the memory the game holds
/// must not grow from one round to the next. CI runs a few rounds; TAMKO_SOAK_MINUTES=N runs rounds for N minutes.
/// </summary>
[Collection("Game statics")]
public sealed class SoakTests : IDisposable
{
    private const int FramesPerScene = 240;
    private const int CiRounds = 3;

    private static readonly string[] Keys =
        ["escape", "enter", "space", "backspace", "tab", "left", "right", "up", "down", "0", "1", "5", "9", "a", "q", "z"];

    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-soak-").FullName;

    public SoakTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Random_taps_drags_and_keys_over_every_scene_raise_nothing_and_keep_memory_flat()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable("TAMKO_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 0;
        var log = GameLog.Silent();
        var errors = new List<string>();
        log.LineWritten += line => { if (line.StartsWith("ERROR", StringComparison.Ordinal) && errors.Count < 20) errors.Add(line); };
        // The game's own silent output and a device that keeps no record: only what the game itself holds is measured.
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.CreateCatalog(),
            Log = log,
            Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json"), log),
            Seed = 18,
            Device = new QuietDevice(),
            AudioOutput = new SilentAudioOutput(),
            RethrowErrors = true,
        });
        var hands = new Hands(world, new Random(18));
        var started = DateTime.UtcNow;
        long afterFirstRound = 0, latest = 0;
        for (int round = 0; round < CiRounds || DateTime.UtcNow - started < TimeSpan.FromMinutes(minutes); round++)
        {
            for (int scene = 0; scene < world.Scenes.Count; scene++)
            {
                Assert.True(world.Scenes.LoadNow(scene.ToString(CultureInfo.InvariantCulture)), $"scene {scene} did not load: {log.Lines.LastOrDefault()}");
                for (int frame = 0; frame < FramesPerScene && !world.QuitRequested; frame++) hands.Frame();
                Assert.Empty(errors);
            }
            latest = GC.GetTotalMemory(forceFullCollection: true);
            if (round == 0) afterFirstRound = latest;
        }

        // The first round fills what stays for good (scene builders, text caches); later rounds add nothing to it.
        Assert.True(latest - afterFirstRound < 4L << 20, $"the game held {afterFirstRound >> 10} KiB after the first round and {latest >> 10} KiB after the last");
    }

    /// <summary>A child at the screen: now a tap, now a drag across it over a few frames, now a key, often nothing.</summary>
    private sealed class Hands(World world, Random random)
    {
        private Vector2? _dragTo;
        private Vector2 _at;
        private int _dragFrames;

        private Vector2 AnyPoint() => new(random.NextSingle() * world.Screen.Width, random.NextSingle() * world.Screen.Height);

        public void Frame()
        {
            if (_dragTo is { } target)
            {
                _at = Vector2.Lerp(_at, target, 1f / Math.Max(1, _dragFrames));
                if (--_dragFrames <= 0)
                {
                    world.Pointer.Release(target);
                    _dragTo = null;
                }
                else world.Pointer.Move(_at);
            }
            else
            {
                switch (random.Next(12))
                {
                    case 0 or 1:
                        var point = AnyPoint();
                        world.Pointer.Press(point);
                        world.Pointer.Release(point);
                        break;
                    case 2:
                        _at = AnyPoint();
                        world.Pointer.Press(_at);
                        _dragTo = AnyPoint();
                        _dragFrames = 1 + random.Next(12);
                        break;
                    case 3:
                        world.Keys.Press(Keys[random.Next(Keys.Length)]);
                        break;
                    case 4:
                        world.Pointer.Wheel(AnyPoint(), random.Next(-3, 4));
                        break;
                }
            }
            world.Step(1.0 / 60.0);
        }
    }

    /// <summary>A device that answers like a desktop without apps and keeps no list of what it was asked.</summary>
    private sealed class QuietDevice : IDeviceServices
    {
        public string Language => "en";
        public LinkReceiver Links { get; } = new(GameLog.Silent());
        public AnalyticsSettings Analytics { get; } = new();
        public bool OpenUrl(string url) => true;
        public bool StartApp(string appId, string arguments) => false;
    }
}
