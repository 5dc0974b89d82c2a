using System.Collections.Concurrent;
using Tamko.Platform.Audio;
using Tamko.SoundKit;

namespace Tamko.Game.Scenes;

/// <summary>The game's synthesized sounds as clips, made once on first use and shared by every scene.</summary>
public static class Sounds
{
    private static readonly ConcurrentDictionary<string, AudioClip> s_clips = new();

    public static AudioClip Get(string name)
        => s_clips.GetOrAdd(name, n => new AudioClip(n, SoundBank.SampleRate, SoundBank.Render(n)));

    /// <summary>Makes every clip now (behind the loading bar) instead of at the first sound.</summary>
    public static void Prepare()
    {
        Parallel.ForEach(SoundBank.Names, n => Get(n));
    }

    public static AudioClip Tap => Get("tap");
    public static AudioClip Pop => Get("pop");
    public static AudioClip Right => Get("right");
    public static AudioClip Wrong => Get("wrong");
    public static AudioClip Fanfare => Get("fanfare");
    public static AudioClip Music => Get("music");
}
