using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Plays one kind of level from its start to its end the way a child would (right answers, pieces onto their
/// places). Every family of mini-games has one beside its tests; the all-levels test finds them by reflection.
/// </summary>
internal interface ILevelSolver
{
    /// <summary>The level record this solver plays.</summary>
    Type LevelType { get; }

    /// <summary>Plays the loaded level until its ending has begun.</summary>
    void Solve(HeadlessRunner runner, LevelDesign level);
}
