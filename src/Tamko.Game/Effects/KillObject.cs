using Tamko.Platform.Core;

namespace Tamko.Game.Effects;

/// <summary>Switches its object off <see cref="delay"/> game seconds after it was last switched on.</summary>
public sealed class KillObject : Behaviour
{
    public float delay;

    /// <summary>Game time at which the object switches off.</summary>
    public float startTime;

    protected override void OnEnabled() => Arm();

    protected override void OnStarted() => Arm();

    protected override void OnFrame()
    {
        if (Time.Time >= startTime) Owner.SetActive(false);
    }

    private void Arm() => startTime = (float)Time.Time + delay;
}
