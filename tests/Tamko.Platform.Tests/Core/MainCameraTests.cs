/*
 * Applies each change in the Changes table to a scene with one main camera and compares the next
 * lookup with the camera the change returns, or null where none is left. Start has already looked
 * the camera up once, so a kept result that missed the change would come back and fail the test.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Tests.Core;

/// <summary>The main camera is kept between lookups, so every change that makes another one main must be seen.</summary>
public sealed class MainCameraTests
{
    private static (HeadlessRunner Run, Camera First) Start()
    {
        var catalog = new SceneCatalog().Add("Scene", w => w.Create("Main Camera").Add(new Camera()));
        var run = HeadlessRunner.Create(catalog).Load("Scene");
        run.Frames();
        return (run, run.World.MainCamera!);
    }

    /// <summary>
    /// Each function makes its change and returns the camera that must be main afterwards. A camera
    /// counts only while its object is active and named "Main Camera".
    /// </summary>
    public static TheoryData<string, Func<World, Camera, Camera?>> Changes => new()
    {
        { "switched off", (w, c) => { c.Owner.SetActive(false); return null; } },
        { "its parent switched off", (w, c) => { var p = w.Create("Rig"); c.Owner.SetParent(p); p.SetActive(false); return null; } },
        { "renamed", (w, c) => { c.Owner.Name = "Side Camera"; return null; } },
        { "camera taken off", (w, c) => { c.Owner.Remove(c); return null; } },
        { "destroyed", (w, c) => { w.DestroyNow(c.Owner); return null; } },
        { "another renamed to it, before it", (w, c) => { c.Owner.Name = "Old"; var other = w.Create("Other"); var cam = other.Add(new Camera()); other.Name = "Main Camera"; return cam; } },
        { "a new one after it switched off", (w, c) => { c.Owner.SetActive(false); return w.Create("Main Camera").Add(new Camera()); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_hierarchy_is_seen_by_the_next_lookup(string change, Func<World, Camera, Camera?> apply)
    {
        var (run, first) = Start();
        Assert.Same(first, run.World.MainCamera);

        var expected = apply(run.World, first);

        // ReferenceEquals also covers the cases that expect null, and Assert.True lets the message
        // name the change.
        Assert.True(ReferenceEquals(expected, run.World.MainCamera), $"after the main camera was {change}");
    }
}
