/*
 * Plays one AudioSource in a headless world and checks what reaches the recording output: its
 * starts, stops and volumes. The constructor has already run three frames of 0.1 s, so each test
 * begins at real time 0.3 with a source that is in place but silent. Tests then act on the source,
 * step frames where needed, and find a sound again by its voice number.
 */
using Tamko.Platform.Audio;
using Tamko.Platform.Headless;

namespace Tamko.Platform.Tests.Audio;

public sealed class AudioTests
{
    private readonly HeadlessRunner _run = Worlds.Run();
    private readonly AudioSource _source;

    /// <summary>A 0.35 s clip on an object, with frames of a tenth of a second.</summary>
    public AudioTests()
    {
        _run.FrameSeconds = 0.1;
        _source = _run.World.Create("Speaker").Add(new AudioSource { Clip = new AudioClip("ding", 1000, new float[350]) });
        _run.Frames(3);
    }

    private RecordingAudioOutput Output => _run.Audio!;

    /// <summary>
    /// Start times count from 0.3: a delay of 0.25 asks for 0.55, which falls between frames, so
    /// the sound starts at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.3)]
    [InlineData(0.5, 0.8)]
    [InlineData(0.25, 0.6)] // the next frame at or after the requested time
    public void A_delayed_play_starts_on_the_output_at_its_real_time(double delay, double startsAt)
    {
        // At quarter speed a delay counted in game time would last four times as long, so the
        // expected times hold only for real time.
        _run.World.Clock.TimeScale = 0.25f;
        _source.PlayDelayed(delay);
        Assert.True(_source.IsPlaying);

        // The small tolerance keeps rounding in the summed tenths from adding a frame. With no
        // delay the loop body never runs, so the start must come from PlayDelayed itself.
        while (_run.World.Clock.RealTime < startsAt - 1e-6)
        {
            Assert.Empty(Output.Starts);
            _run.Frames();
        }

        var start = Assert.Single(Output.Starts);
        Assert.Equal(("ding", 1f, false), (start.Clip, start.Volume, start.Loop));
        Assert.Equal(startsAt, start.RealTime, 6);
    }

    /// <summary>
    /// The clip lasts 350 / 1000 = 0.35 s: it still sounds after three frames (0.3 s) and is over
    /// after four (0.4 s).
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_source_plays_for_the_length_of_its_clip(int frames, bool playing)
    {
        _source.Play();
        _run.Frames(frames);

        Assert.Equal(playing, _source.IsPlaying);
    }

    [Theory]
    [InlineData("behaviour")]
    [InlineData("object")]
    [InlineData("destroy")]
    public void Switching_a_source_off_stops_its_sound(string how)
    {
        _source.Play();
        _run.Frames();
        int voice = Assert.Single(Output.Starts).Voice;

        switch (how)
        {
            case "behaviour": _source.Enabled = false; break;
            case "object": _source.Owner.SetActive(false); break;
            case "destroy": _run.World.Destroy(_source.Owner); break;
        }
        // A destroyed object goes only at the end of a frame, so one frame must pass before the
        // stop is checked.
        _run.Frames();

        Assert.Equal([voice], Output.Stops);
        Assert.False(_source.IsPlaying);
    }

    [Theory]
    [InlineData("behaviour")]
    [InlineData("object")]
    public void A_switched_off_source_does_not_play(string how)
    {
        if (how == "behaviour") _source.Enabled = false;
        else _source.Owner.SetActive(false);

        _source.Play();
        _run.Frames();

        Assert.Empty(Output.Starts);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_volume_change_while_playing_reaches_the_output()
    {
        _source.Volume = 0.5f;
        _source.Play();
        _run.Frames();
        int voice = Output.Starts.Single().Voice;
        Assert.Equal(0.5f, Output.Starts.Single().Volume);

        _source.Volume = 0.2f;

        // Checked without a frame in between: the new volume goes to the output as soon as it is
        // set.
        Assert.Equal(0.2f, Output.Volumes[voice]);
    }
}
