using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Jigsaw;

/// <summary>
/// Drags every loose piece onto the place on the board that shows the same part of the picture; every second
/// one let go with its last move, as a quick hand does.
/// </summary>
internal sealed class JigsawSolver : ILevelSolver
{
    public Type LevelType => typeof(JigsawLevel);

    /// <summary>Drags (as ever), or taps each piece and then its place.</summary>
    public Hand Hand { get; init; }

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        int i = 0;
        foreach (var (piece, place) in Pairs(runner.World))
            if (DragScreen.Loose(runner.World).Contains(piece))
                DragScreen.DragTo(runner, piece, DragScreen.Middle(place), releaseWithLastMove: i++ % 2 == 1, hand: Hand);
    }

    /// <summary>Every piece with the place on the board showing its part of the picture, faintly.</summary>
    public static List<(SceneObject Piece, SceneObject Place)> Pairs(World world)
    {
        var pieces = DragScreen.Pieces(world);
        var board = world.Find("Board")!;
        return pieces.Select(p => (p, board.Children.Single(c => c.Get<Image>()?.Sprite == p.Get<Image>()!.Sprite))).ToList();
    }
}
