namespace Tamko.Platform.Audio;

/// <summary>The output when there is no sound device: every call is accepted and nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Start(int voice, AudioClip clip, float volume, bool loop) { }
    public void SetVolume(int voice, float volume) { }
    public void Stop(int voice) { }
}
