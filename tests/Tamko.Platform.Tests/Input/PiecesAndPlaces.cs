using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// Two loose pieces and three places for them: a drop place, a place with a collider, and one behind a panel. Drops,
/// contacts and drag ends go into one journal. The tests of each way of moving a piece start from it.
/// </summary>
public abstract class PiecesAndPlaces
{
    protected PiecesAndPlaces()
    {
        var canvas = Canvas.CreateIn(W);
        var left = Box(canvas, "Left Place", 400, 700, 200, 200);
        left.Add(new DropRecorder(Journal));
        var right = Box(canvas, "Right Place", 1000, 700, 200, 200, image: false);
        right.Add(new BoxCollider { Size = new Vector3(100, 100, 1) });
        var hidden = Box(canvas, "Hidden Place", 1600, 700, 200, 200);
        hidden.Add(new DropRecorder(Journal));
        Box(canvas, "Cover", 1600, 700, 300, 300);
        ThePiece = MakePiece(canvas, "Piece", 600, 200);
        TheOther = MakePiece(canvas, "Other", 1200, 200);
        Run.Frames();
    }

    protected List<string> Journal { get; } = new();

    protected HeadlessRunner Run { get; } = Worlds.Run();

    protected World W => Run.World;

    /// <summary>The piece at (600, 200).</summary>
    protected SceneObject ThePiece { get; }

    /// <summary>The piece at (1200, 200).</summary>
    protected SceneObject TheOther { get; }

    private SceneObject MakePiece(SceneObject canvas, string name, float x, float y)
    {
        var piece = Box(canvas, name, x, y, 150, 150);
        piece.Add(new BoxCollider { Size = new Vector3(60, 60, 1) });
        piece.Add(new Body());
        piece.Add(new LiftedPiece(Journal));
        return piece;
    }
}
