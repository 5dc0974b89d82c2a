/*
 * Checks the lazy and the ready-made form of AudioClip, using a gate to hold the sample maker
 * halfway while a second thread reads.
 */
using Tamko.Platform.Audio;

namespace Tamko.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public async Task A_clip_made_later_makes_its_samples_once_when_first_read_and_another_reader_waits_for_them()
    {
        int made = 0;
        var gate = new ManualResetEventSlim();
        var clip = new AudioClip("music", 10, () => { Interlocked.Increment(ref made); gate.Wait(); return new float[25]; });
        Assert.False(clip.IsReady);
        Assert.Equal(0, made);

        var first = Task.Run(() => clip.Samples);
        // Once the count is 1 the maker is running and held at the gate, so the second reader
        // arrives while the samples are unfinished.
        SpinWait.SpinUntil(() => Volatile.Read(ref made) == 1);
        var second = Task.Run(() => clip.Length);
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(50)));
        gate.Set();

        Assert.Same(await first, clip.Samples);
        // 25 samples at 10 a second last 2.5 s.
        Assert.Equal(2.5f, await second);
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.True(new AudioClip("tap", 10, new float[5]).IsReady);
    }
}
