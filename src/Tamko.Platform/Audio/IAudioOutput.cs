namespace Tamko.Platform.Audio;

/// <summary>The sound device as the world sees it: numbered voices that play clips at a linear volume.</summary>
public interface IAudioOutput
{
    void Start(int voice, AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
}
