using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Plates;

/// <summary>Drags one item onto each plate; every second one let go with its last move, as a quick hand does.</summary>
internal sealed class PlatesSolver : ILevelSolver
{
    public Type LevelType => typeof(SlotLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var plates = (SlotLevel)level;
        for (int i = 0; i < plates.Slots; i++)
            runner.Drag(runner.World.Find($"{plates.Art} {i + 1}")!, runner.World.Find($"Plate {i + 1}")!, releaseWithLastMove: i % 2 == 1);
    }
}
