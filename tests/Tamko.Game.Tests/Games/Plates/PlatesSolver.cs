using System.Numerics;
using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Plates;

/// <summary>
/// Drags a loose item onto each empty plate, let go where the plate shows (moving items lying all over it off it
/// first); every second one let go with its last move, as a quick hand does.
/// </summary>
internal sealed class PlatesSolver : ILevelSolver
{
    public Type LevelType => typeof(SlotLevel);

    /// <summary>Drags (as ever), or taps each piece and then its place.</summary>
    public Hand Hand { get; init; }

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var plates = (SlotLevel)level;
        for (int i = 0; i < plates.Slots; i++)
        {
            var plate = runner.World.Find($"Plate {i + 1}")!;
            if (plate.Get<Slot>()!.Item != null) continue;
            // Apples left lying all over a plate are moved off it first, up out of the way.
            while (DragScreen.GrabPoint(runner.World, plate) == null)
            {
                var lying = DragScreen.Loose(runner.World).OrderBy(p => Vector2.Distance(DragScreen.Middle(p), DragScreen.Middle(plate))).First();
                DragScreen.DragTo(runner, lying, DragScreen.Middle(plate) + new Vector2(0, 280), hand: Hand);
            }
            var item = DragScreen.Loose(runner.World).First(p => p.Parent?.Get<Slot>() == null);
            DragScreen.DragTo(runner, item, DragScreen.GrabPoint(runner.World, plate)!.Value, releaseWithLastMove: i % 2 == 1, hand: Hand);
        }
    }
}
