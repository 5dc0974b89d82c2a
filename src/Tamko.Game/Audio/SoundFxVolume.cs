using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Audio;

/// <summary>The options panel's sound-effect slider: shows and stores the sound-effect volume.</summary>
public sealed class SoundFxVolume : Behaviour
{
    public Slider? slider;

    protected override void OnCreated()
    {
        if (Prefs.HasKey("VolumeFX")) slider?.SetValueWithoutNotify(Prefs.GetFloat("VolumeFX"));
    }

    /// <summary>Bound to the sound-effect slider's value change; sources pick the volume up when they next start.</summary>
    public void MusicVolumeFX(float volumeNew) => Prefs.SetFloat("VolumeFX", volumeNew);
}
