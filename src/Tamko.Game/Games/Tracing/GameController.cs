namespace Tamko.Game.Games.Tracing;

/// <summary>
/// The plainest trace controller: it keeps the expected number, and when it reaches
/// <see cref="SphereTrace.finalID"/> shows the final effect and image. It banks nothing and switches nothing else on.
/// </summary>
public sealed class GameController : SphereTrace
{
    /// <summary>The count <see cref="SphereTrace.resetHit"/> must pass before a reset erases the painting.</summary>
    public static int maximumFalse = 3;

    protected override int MostMistakes => maximumFalse;
}
