/*
 * Runs the background music and the two volume sliders through a headless game with a Menu and an
 * Options scene. Scenes() describes both, Go() loads one and steps it, and the assertions read the
 * world, the preferences and the recorded audio starts. MusicManager._instance is static and
 * outlives a runner, so the constructor clears it before each test and the shared collection keeps
 * tests that use such statics from running in parallel. Volumes travel through the preference keys
 * "Volume" for music and "VolumeFX" for effects.
 */
using Tamko.Game.Audio;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Audio;

[Collection("Game statics")]
public sealed class MusicTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test starts with a player left
    /// by the one before.
    /// </summary>
    public MusicTests() => MusicManager._instance = null;

    private static readonly AudioClip Loop = new("music", 100, new float[400]);

    /// <summary>A menu with the music player (scene volume 0.8) and an options scene with the two sliders.</summary>
    private static SceneCatalog Scenes() => new SceneCatalog()
        .Add("Menu", w =>
        {
            var player = w.Create("_MusicManager");
            player.Add(new AudioSource { Clip = Loop, Loop = true, PlayOnStart = true, Volume = 0.8f });
            player.Add(new MusicManager());
        })
        .Add("Options", w =>
        {
            var music = w.Create("MusicSlider").Add(new Slider { Value = 0.5f });
            var effects = w.Create("SfxSlider").Add(new Slider { Value = 0.6f });
            var panel = w.Create("Options");
            // The sliders reach their handlers through these bindings, so a test that assigns
            // Slider.Value exercises the same path as a drag.
            var find = panel.Add(new FindMusicManager { slider = music });
            var fx = panel.Add(new SoundFxVolume { slider = effects });
            music.ValueChangedActions.Add(Binding.CallWithValue(find, (f, v) => f.MusicVolume(v)));
            effects.ValueChangedActions.Add(Binding.CallWithValue(fx, (f, v) => f.MusicVolumeFX(v)));
            var click = w.Create("Click");
            // Differs from the effects slider's 0.6, so a test can tell which of the two a source
            // took its volume from.
            click.Add(new AudioSource { Volume = 0.9f });
            click.Add(new SoundFxVolumeGet());
        });

    private static void Go(HeadlessRunner runner, string scene)
    {
        runner.World.Scenes.Load(scene);
        runner.Frames(2);
    }

    [Fact]
    public void One_music_player_lives_across_scene_loads_and_the_music_does_not_restart()
    {
        var runner = HeadlessRunner.Create(Scenes()).Load("Menu").Frames(2);
        var first = runner.World.Find("_MusicManager")!;

        Go(runner, "Options");
        Go(runner, "Menu");
        // Loads Menu while already in Menu. Each Menu load builds another _MusicManager object,
        // and the first one has to be the survivor.
        Go(runner, "Menu");

        Assert.Single(runner.World.AllObjects(), o => o.Name == "_MusicManager");
        Assert.Same(first, runner.World.Find("_MusicManager"));
        Assert.Same(first.Get<MusicManager>(), MusicManager._instance);
        // Each menu copy has PlayOnStart set, so a second recorded start would mean that a
        // duplicate was heard before it went.
        Assert.Single(runner.Audio!.Starts);
        Assert.True(first.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_player_left_from_an_earlier_game_does_not_block_the_new_games_player()
    {
        // Leaves _instance pointing at a player in a world that is no longer used. It is
        // deliberately not cleared before the second game starts.
        HeadlessRunner.Create(Scenes()).Load("Menu").Frames();
        var runner = HeadlessRunner.Create(Scenes()).Load("Menu").Frames();

        Assert.Same(runner.World.Find("_MusicManager")!.Get<MusicManager>(), MusicManager._instance);
        Go(runner, "Options");
        Assert.NotNull(runner.World.Find("_MusicManager"));
    }

    [Fact]
    public void First_run_options_show_the_scene_values_and_the_music_slider_sets_and_stores_the_volume()
    {
        var runner = HeadlessRunner.Create(Scenes()).Load("Menu").Frames();
        Go(runner, "Options");
        var music = runner.Find("MusicSlider").Get<Slider>()!;
        var effects = runner.Find("SfxSlider").Get<Slider>()!;
        var player = runner.World.Find("_MusicManager")!.Get<AudioSource>()!;

        Assert.Equal(0.5f, music.Value);
        Assert.Equal(0.6f, effects.Value);
        Assert.Equal(0.8f, player.Volume);
        Assert.Equal(0.9f, runner.Find("Click").Get<AudioSource>()!.Volume);
        Assert.False(runner.World.Preferences.HasKey("Volume"));

        // No frame runs between these assignments and the assertions, so the handlers must act
        // during the assignment itself.
        music.Value = 0.3f;
        effects.Value = 0.25f;

        Assert.Equal(0.3f, player.Volume);
        Assert.Equal(0.3f, runner.World.Preferences.GetFloat("Volume"));
        Assert.Equal(0.25f, runner.World.Preferences.GetFloat("VolumeFX"));
        // Storing 0.25 does not reach a source that is already in the scene; the next test shows
        // the stored value being taken when the scene loads.
        Assert.Equal(0.9f, runner.Find("Click").Get<AudioSource>()!.Volume);
    }

    [Fact]
    public void Stored_volumes_are_applied_to_the_player_the_sliders_and_sound_sources_at_the_next_start()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tamko-volume-{Guid.NewGuid():N}.json");
        try
        {
            var before = HeadlessRunner.Create(Scenes(), preferencesPath: path).Load("Menu").Frames();
            before.World.Preferences.SetFloat("Volume", 0.3f);
            before.World.Preferences.SetFloat("VolumeFX", 0.4f);
            // The second runner shares only the file with this one, so the preferences must be
            // written out by this frame.
            before.Frames();
            MusicManager._instance = null;

            var runner = HeadlessRunner.Create(Scenes(), preferencesPath: path).Load("Menu").Frames();
            Assert.Equal(0.3f, runner.World.Find("_MusicManager")!.Get<AudioSource>()!.Volume);
            // Checks the volume recorded at the start of playback: setting it later would let the
            // music begin at the scene's 0.8.
            Assert.Equal(0.3f, runner.Audio!.Starts.Single().Volume);

            Go(runner, "Options");
            Assert.Equal(0.3f, runner.Find("MusicSlider").Get<Slider>()!.Value);
            Assert.Equal(0.4f, runner.Find("SfxSlider").Get<Slider>()!.Value);
            Assert.Equal(0.4f, runner.Find("Click").Get<AudioSource>()!.Volume);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
