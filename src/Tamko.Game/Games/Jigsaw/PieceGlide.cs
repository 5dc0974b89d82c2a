using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Glides a piece back to a spot, easing in, while it touches no place on its way (its contact box is off until
/// it arrives). Picking the piece up stops the glide where it is.
/// </summary>
public sealed class PieceGlide : Behaviour
{
    /// <summary>Seconds a glide takes.</summary>
    public float duration = 0.35f;

    /// <summary>Where the piece comes to rest, in world coordinates.</summary>
    public Vector3 destination;

    private Vector3 _from;
    private float _t;
    private BoxCollider? _contact;

    /// <summary>Starts a glide from where the piece is now to <paramref name="to"/>.</summary>
    public void GlideTo(Vector3 to)
    {
        _from = Owner.WorldPosition;
        destination = to;
        _t = 0;
        var contact = Owner.Get<BoxCollider>();
        if (contact is { Enabled: true })
        {
            _contact = contact;
            contact.Enabled = false;
        }
        Enabled = true;
    }

    /// <summary>Ends a glide where the piece is, its contact box on again.</summary>
    public void Stop()
    {
        if (_contact != null) _contact.Enabled = true;
        _contact = null;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        _t += Time.DeltaTime;
        float u = duration > 0 ? Math.Clamp(_t / duration, 0f, 1f) : 1f;
        float eased = 1f - (1f - u) * (1f - u);
        Owner.WorldPosition = Vector3.Lerp(_from, destination, eased);
        if (u >= 1f) Stop();
    }
}
