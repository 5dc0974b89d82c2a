using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Audio;

/// <summary>Gives the sound-effect source on its object the stored sound-effect volume when it starts.</summary>
public sealed class SoundFxVolumeGet : Behaviour
{
    protected override void OnStarted()
    {
        if (!Prefs.HasKey("VolumeFX")) return;
        var source = Owner.Get<AudioSource>();
        if (source != null) source.Volume = Prefs.GetFloat("VolumeFX");
    }
}
