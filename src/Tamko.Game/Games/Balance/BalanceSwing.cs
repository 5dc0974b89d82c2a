using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Balance;

/// <summary>
/// Makes a balance come to rest when its question shows: the beam tips one way and the other, less each time,
/// and settles level, for the two sides weigh the same. The pans hang from the beam and stay upright.
/// </summary>
public sealed class BalanceSwing : Behaviour
{
    public SceneObject? beam;
    public List<SceneObject> pans = new();

    /// <summary>The first tip, in degrees.</summary>
    public float amplitude = 9f;

    /// <summary>Seconds until the beam is at rest.</summary>
    public float duration = 1.8f;

    private float elapsed;

    protected override void OnEnabled() => elapsed = 0;

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        float u = Math.Min(elapsed / duration, 1f);
        // Two and a half swings, dying away, ending level.
        float angle = u >= 1f ? 0f : amplitude * (1f - u) * (1f - u) * MathF.Cos(u * MathF.PI * 5f);
        if (beam != null) beam.LocalRotation = new Vector3(0, 0, angle);
        foreach (var pan in pans) pan.LocalRotation = new Vector3(0, 0, -angle);
    }
}
