using System.Collections.Concurrent;
using Tamko.Platform.Audio;
using Tamko.SoundKit;

namespace Tamko.Game.Scenes;

/// <summary>The game's synthesized sounds as clips, made once on first use and shared by every scene.</summary>
public static class Sounds
{
    // Lazy, so that a sound asked for while a worker is making it waits for that one instead of making it again.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> s_clips = new();

    public static AudioClip Get(string name) => Get(name, SoundBank.Render);

    private static AudioClip Get(string name, Func<string, float[]> samples)
        => s_clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, SoundBank.SampleRate, samples(n)))).Value;

    /// <summary>Makes every clip now (behind the loading bar) instead of at the first sound.</summary>
    public static void Prepare() => Prepare(SoundBank.Render);

    /// <summary>
    /// Makes every clip now, its samples from <paramref name="samples"/> (the window reads them from its disk
    /// cache where it can, instead of synthesizing them again).
    /// </summary>
    public static void Prepare(Func<string, float[]> samples)
    {
        Parallel.ForEach(SoundBank.Names, n => Get(n, samples));
    }

    public static AudioClip Tap => Get("tap");
    public static AudioClip Pop => Get("pop");
    public static AudioClip Right => Get("right");
    public static AudioClip Wrong => Get("wrong");
    public static AudioClip Fanfare => Get("fanfare");
    public static AudioClip Music => Get("music");
}
