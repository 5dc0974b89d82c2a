using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Audio;

/// <summary>The options panel's music slider: shows the stored music volume and sets it as the slider moves.</summary>
public sealed class FindMusicManager : Behaviour
{
    /// <summary>The music player object, found by name when the panel starts.</summary>
    public SceneObject? go;

    public Slider? slider;

    protected override void OnStarted()
    {
        go = World.Find("_MusicManager");
        if (!Prefs.HasKey("Volume")) return;
        var music = go?.Get<AudioSource>();
        if (music == null) return;
        music.Volume = Prefs.GetFloat("Volume");
        // Showing the setting is not moving the slider: it must not write the volume back.
        slider?.SetValueWithoutNotify(music.Volume);
    }

    /// <summary>Bound to the music slider's value change.</summary>
    public void MusicVolume(float volumeNew)
    {
        go ??= World.Find("_MusicManager");
        var music = go?.Get<AudioSource>();
        if (music != null) music.Volume = volumeNew;
        Prefs.SetFloat("Volume", volumeNew);
    }
}
