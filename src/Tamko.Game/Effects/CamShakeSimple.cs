using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Effects;

/// <summary>
/// Shakes the main camera: every frame while enabled a new shake starts; the shakes overlap, each at full
/// strength for three quarters of its duration and then dying away.
/// </summary>
public sealed class CamShakeSimple : Behaviour
{
    /// <summary>Seconds one shake lasts.</summary>
    public float duration;

    /// <summary>World units.</summary>
    public float magnitude;

    private Vector3 _rest;
    private double _shakingUntil = double.NegativeInfinity;

    protected override void OnFrame() => StartRoutine(Shake());

    private IEnumerator<Wait?> Shake()
    {
        var camera = World.MainCamera?.Owner;
        if (camera == null) yield break;
        // Overlapping shakes all return the camera to where it stood before the first of them: a later shake
        // starts from a shaken position, and coming back there would leave the camera off its place.
        if (Time.Time >= _shakingUntil) _rest = camera.WorldPosition;
        _shakingUntil = Math.Max(_shakingUntil, Time.Time + duration);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float damp = 1f - Math.Clamp(4f * elapsed / duration - 3f, 0f, 1f);
            float x = (2f * Random.Value() - 1f) * magnitude * damp;
            float y = (2f * Random.Value() - 1f) * magnitude * damp;
            camera.WorldPosition = new Vector3(x, y, _rest.Z);
            yield return null;
        }
        camera.WorldPosition = _rest;
    }
}
