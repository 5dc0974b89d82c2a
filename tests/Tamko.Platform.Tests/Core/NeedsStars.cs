using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

/// <summary>A behaviour that relies on a limit of its scene data: one to three stars.</summary>
internal sealed class NeedsStars : Behaviour, ISceneCheck
{
    public int stars;

    public IEnumerable<SceneProblem> Validate()
    {
        if (stars < 1 || stars > 3) yield return new SceneProblem("stars", $"must be 1 to 3, is {stars}");
    }
}
