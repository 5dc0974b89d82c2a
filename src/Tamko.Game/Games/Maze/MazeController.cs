using Tamko.Game.Core;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Maze;

/// <summary>
/// The controller of a maze: keeps the number of the sphere expected next and the progress its spheres add; when
/// the expected number reaches <see cref="SphereTrace.finalID"/> it banks the countdown, shows the final effect and image and
/// then switches on its success behaviours. Mistakes and reset presses share one count: past
/// <see cref="maximumFalse"/>, every reset erases the painting.
/// </summary>
public sealed class MazeController : SphereTrace
{
    /// <summary>The count <see cref="SphereTrace.resetHit"/> must pass before a reset erases the painting.</summary>
    public static int maximumFalse = 3;

    /// <summary>Switched on at the end (the scene puts the next step here).</summary>
    public Behaviour[] successActions = Array.Empty<Behaviour>();

    /// <summary>The object with the level's countdown; emptied once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    protected override int MostMistakes => maximumFalse;

    protected override Behaviour[]? Next => successActions;

    /// <summary>Banks the countdown and counts the score up as the end begins.</summary>
    protected override void OnDone()
    {
        Banking.TotalScore(this, ref countdown);
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
    }
}
