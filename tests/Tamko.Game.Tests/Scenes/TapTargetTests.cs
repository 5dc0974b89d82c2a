using System.Globalization;
using System.Numerics;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Every target a child taps or drags is big enough for a small finger, in every scene of the build list.</summary>
[Collection("Game statics")]
public sealed class TapTargetTests : IDisposable
{
    /// <summary>About 1.5 cm on a small tablet: 67 window pixels at 1280 x 720.</summary>
    private const float Smallest = 67f;

    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-targets-").FullName;

    public TapTargetTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<int, string> Scenes()
    {
        var data = new TheoryData<int, string>();
        var catalog = GameScenes.CreateCatalog();
        for (int i = 0; i < catalog.Count; i++) data.Add(i, catalog[i].Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_pointer_target_is_at_least_67_pixels_each_way_at_1280_x_720(int index, string name)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: index, preferencesPath: Path.Combine(_dir, "prefs.json"));
        Assert.Equal(ScreenInfo.Default, runner.World.Screen);
        runner.Load(index.ToString(CultureInfo.InvariantCulture)).Frames(2);

        var targets = TapTargets(runner.World).ToList();
        Assert.NotEmpty(targets);
        var small = targets
            .Select(t => (Object: t, Size: ScreenSize(runner.World, t)))
            .Where(t => t.Size.X < Smallest || t.Size.Y < Smallest)
            .Select(t => $"\"{t.Object.Path}\" {t.Size.X:0} x {t.Size.Y:0}")
            .ToList();
        Assert.True(small.Count == 0, $"{name}: targets under {Smallest} px: {string.Join(", ", small)}");
    }

    /// <summary>
    /// Objects that act on a tap or a drag, hidden panels included: the object that gets the events is the
    /// area a finger has to hit, whichever of its pictures or words the pointer lands on.
    /// </summary>
    private static IEnumerable<SceneObject> TapTargets(World world)
        => world.AllObjects()
            .Where(o => !o.IsDestroyed && o.Rect != null)
            .Where(o => o.Behaviours.Any(b => b.Enabled && IsTapHandler(b)))
            .Where(o => o.SelfAndDescendants().Any(PointerSystem.IsTarget));

    private static bool IsTapHandler(Behaviour b) => b switch
    {
        Slider slider => slider.Interactive,
        IClickHandler or IPressHandler or IDragBeginHandler => true,
        _ => false,
    };

    private static Vector2 ScreenSize(World world, SceneObject obj)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }
            .Select(c => obj.TransformPoint(new Vector3(c, 0)))
            .Select(c => world.CanvasToScreen(new Vector2(c.X, c.Y)))
            .ToList();
        return new Vector2(corners.Max(c => c.X) - corners.Min(c => c.X), corners.Max(c => c.Y) - corners.Min(c => c.Y));
    }
}
