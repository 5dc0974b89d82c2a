using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Audio;

/// <summary>
/// The one music player of the process, on the object "_MusicManager". The first one survives scene loads and
/// keeps playing; a copy in a later scene removes itself.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public static MusicManager? _instance;

    protected override void OnCreated()
    {
        if (!IsAlive(_instance))
        {
            _instance = this;
            World.KeepAcrossScenes(Owner);
        }
        else if (_instance != this)
        {
            Destroy(Owner);
        }
        if (Prefs.HasKey("Volume"))
        {
            var source = Owner.Get<AudioSource>();
            if (source != null) source.Volume = Prefs.GetFloat("Volume");
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    // A player whose world has gone (a game restarted in the same process) must not stop the new world's player.
    private bool IsAlive(MusicManager? player)
        => player != null && !player.Owner.IsDestroyed && player.Owner.World == Owner.World;
}
