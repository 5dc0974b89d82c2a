/*
 * Builds the start scene headlessly to compare fingerprints, and writes, reopens and damages a
 * cache in a temporary folder. xUnit makes a new instance for each test, so each gets its own
 * folder, which holds both the preference files and the cached frames. The game keeps static
 * state, which is reset before and after each test and before each scene is built; the shared
 * collection keeps these tests from running in parallel with others of that collection.
 */
using Tamko.Art;
using Tamko.Desktop.Cache;
using Tamko.Game;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The start screen's first frame kept for the next start: shown only for the same scene, so the fingerprint must
/// be the same in every process that builds the same scene and differ as soon as anything shown differs.
/// </summary>
[Collection("Game statics")]
public sealed class FirstFrameCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-first-frame-").FullName;

    public FirstFrameCacheTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Builds the start scene from clean statics, with a fixed seed and a preference file named by
    /// the caller. A test that builds twice passes two names, so nothing stored by the first build
    /// reaches the second.
    /// </summary>
    private HeadlessRunner Built(string prefs, string? language = null)
    {
        GameStatics.Reset();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 5, preferencesPath: Path.Combine(_dir, prefs));
        // Set before the start scene is loaded, so that the scene is built in that language.
        if (language != null) runner.World.Preferences.SetInt("Language", int.Parse(language, System.Globalization.CultureInfo.InvariantCulture));
        return runner.Load(GameScenes.Start);
    }

    [Fact]
    public void The_same_start_scene_built_twice_has_one_fingerprint()
    {
        var first = SceneFingerprint.Of(Built("a.json").World);
        var again = SceneFingerprint.Of(Built("b.json").World);

        Assert.Equal(first, again);
    }

    /// <summary>
    /// Each case alters one property of a loaded scene and leaves the rest alone, so a fingerprint
    /// that skips that property fails under the case's name.
    /// </summary>
    public static TheoryData<string, Action<HeadlessRunner>> Changes => new()
    {
        { "a text", r => r.World.FindBehaviour<Label>()!.Text += "!" },
        { "an object switched off", r => r.World.FindBehaviour<Image>()!.Owner.SetActive(false) },
        { "an object moved", r => r.World.FindBehaviour<Image>()!.Owner.LocalPosition += new System.Numerics.Vector3(1, 0, 0) },
        { "a colour", r => { var l = r.World.FindBehaviour<Label>()!; l.Color = l.Color with { R = 1 - l.Color.R }; } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_shown_that_differs_gives_another_fingerprint(string change, Action<HeadlessRunner> apply)
    {
        var runner = Built("c.json");
        var before = SceneFingerprint.Of(runner.World);

        apply(runner);

        Assert.True(before != SceneFingerprint.Of(runner.World), $"{change} left the fingerprint as it was");
    }

    [Fact]
    public void Another_language_chosen_gives_another_fingerprint()
    {
        Assert.NotEqual(SceneFingerprint.Of(Built("d.json", "0").World), SceneFingerprint.Of(Built("e.json", "2").World));
    }

    [Fact]
    public void A_start_waits_for_a_kept_frame_only_once_one_was_kept()
    {
        Assert.False(FirstFrameCache.Open(_dir)!.HoldsAny);

        // A 3 x 2 picture at 4 bytes a pixel needs 24 bytes. Each step opens the cache anew, so
        // the answer comes from the folder and not from memory.
        FirstFrameCache.Open(_dir)!.Write(FirstFrameCache.Key(3, 2, "abc"), new RgbaImage(3, 2, new byte[24]));

        Assert.True(FirstFrameCache.Open(_dir)!.HoldsAny);
    }

    [Fact]
    public void A_kept_frame_is_read_back_under_its_own_key_only_and_a_broken_one_not_at_all()
    {
        var cache = FirstFrameCache.Open(_dir)!;
        // Bytes 0 to 23 all differ, so a shifted or reordered picture would not compare equal.
        var picture = new RgbaImage(3, 2, Enumerable.Range(0, 24).Select(i => (byte)i).ToArray());
        string key = FirstFrameCache.Key(3, 2, "abc");

        cache.Write(key, picture);

        Assert.Equal(picture.Pixels, cache.Read(key)!.Pixels);
        Assert.Null(cache.Read(FirstFrameCache.Key(4, 2, "abc")));
        Assert.Null(cache.Read(FirstFrameCache.Key(3, 2, "abd")));
        // Single also asserts that one write leaves just one finished file.
        var file = Directory.EnumerateFiles(_dir, "*", SearchOption.AllDirectories).Single(f => !f.EndsWith(".tmp", StringComparison.Ordinal));
        // Twenty bytes are fewer than the 24 of the pixels alone, so the file cannot hold the
        // whole picture.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
        Assert.Null(FirstFrameCache.Open(_dir)!.Read(key));
    }
}
