using System.Collections.Concurrent;
using Tamko.Platform.Audio;
using Tamko.SoundKit;

namespace Tamko.Game.Scenes;

/// <summary>
/// The game's synthesized sounds as clips, shared by every scene. A clip is handed out at once; its samples are
/// made the first time they are read, or ahead of that by <see cref="Prepare(Func{string, float[]})"/>.
/// </summary>
public static class Sounds
{
    private static readonly ConcurrentDictionary<string, AudioClip> s_clips = new();

    public static AudioClip Get(string name) => Get(name, SoundBank.Render);

    private static AudioClip Get(string name, Func<string, float[]> samples)
        => s_clips.GetOrAdd(name, n => new AudioClip(n, SoundBank.SampleRate, () => samples(n)));

    /// <summary>Makes every clip now instead of at the first sound.</summary>
    public static void Prepare() => Prepare(SoundBank.Render).GetAwaiter().GetResult();

    /// <summary>
    /// Every clip of the sound bank, its samples from <paramref name="samples"/> (the window reads them from its
    /// disk cache where it can, instead of synthesizing them again), made on worker threads; the task ends when
    /// all are made. The clips are there at once: a scene built meanwhile takes them without waiting.
    /// </summary>
    public static Task Prepare(Func<string, float[]> samples)
    {
        var clips = SoundBank.Names.Select(n => Get(n, samples)).ToArray();
        // A few cores only: nothing waits for the sounds, while the pictures painted beside them are waited for.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };
        return Task.Factory.StartNew(() => Parallel.ForEach(clips, workers, c => _ = c.Samples), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The clips of the sound bank (made or still being made).</summary>
    public static IEnumerable<AudioClip> All => SoundBank.Names.Select(n => Get(n));

    public static AudioClip Tap => Get("tap");
    public static AudioClip Pop => Get("pop");
    public static AudioClip Right => Get("right");
    public static AudioClip Wrong => Get("wrong");
    public static AudioClip Fanfare => Get("fanfare");
    public static AudioClip Music => Get("music");
}
