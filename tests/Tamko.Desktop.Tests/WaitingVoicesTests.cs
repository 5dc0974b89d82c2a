/*
 * Checks that WaitingVoices holds a voice back until its clip's samples are made, then starts it
 * once with its latest settings. The gate blocks the making of both clips, so the test decides
 * when they become ready.
 */
using Tamko.Desktop.Audio;
using Tamko.Platform.Audio;

namespace Tamko.Desktop.Tests;

public sealed class WaitingVoicesTests
{
    [Fact]
    public async Task A_voice_starts_once_its_clip_is_made_at_its_latest_volume_and_a_stopped_one_never()
    {
        var gate = new ManualResetEventSlim();
        var music = new AudioClip("music", 22050, () => { gate.Wait(); return new float[100]; });
        var other = new AudioClip("other", 22050, () => { gate.Wait(); return new float[10]; });
        var waiting = new WaitingVoices();
        var started = new List<(int Voice, string Clip, float Volume, bool Loop)>();
        void Start(int voice, AudioClip clip, float volume, bool loop) => started.Add((voice, clip.Name, volume, loop));

        waiting.Add(1, music, 0.5f, loop: true);
        waiting.Add(2, other, 1f, loop: false);
        Assert.True(waiting.SetVolume(1, 0.25f));
        Assert.False(waiting.SetVolume(3, 1f));
        waiting.Remove(2);
        var making = Task.Run(() => music.Samples);
        // This must return without waiting for the clip: the gate opens only further down, so a
        // wait here would hang the test.
        waiting.StartReady(Start);
        Assert.Empty(started);
        Assert.False(music.IsReady);

        gate.Set();
        await making;
        // Makes the second clip ready too, so only the earlier Remove can keep voice 2 from
        // starting.
        _ = other.Samples;
        waiting.StartReady(Start);
        Assert.Equal(new[] { (1, "music", 0.25f, true) }, started);
        Assert.Equal(0, waiting.Count);
    }
}
