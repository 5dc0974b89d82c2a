using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using static Tamko.Game.Tests.Games.DragScreen;

namespace Tamko.Game.Tests.Games;

/// <summary>The three ways a piece can be let go that every drag game answers the same way.</summary>
public enum Drop
{
    /// <summary>On a place that is not the piece's own.</summary>
    OnAnotherPlace,

    /// <summary>On another piece's place, and then that place's own piece arrives.</summary>
    OwnPieceArrives,

    /// <summary>Away from every place and every piece.</summary>
    AwayFromEveryPlace,

    /// <summary>Lifted with a tap and tapped again: put back where it lies (then dragged, which works as ever).</summary>
    PutBack,
}

/// <summary>How the child moves a piece: dragging it, or a tap on it and a tap on where it should go.</summary>
public enum Hand
{
    Drags,
    Taps,
}

/// <summary>
/// A drag game set up for one of the <see cref="Drop"/>s: the piece to let go, another piece's place, that place's
/// own piece, and a spot of the screen away from every place. <see cref="Home"/>: the piece flies there whenever it
/// is let go. <see cref="Held"/>: something already shows on the other place, so the piece must make room beside it.
/// </summary>
internal sealed record DropCase(HeadlessRunner Runner, SceneObject Piece, SceneObject OtherPlace, SceneObject? OtherPiece, Vector2 Open,
    SceneObject? Home = null, bool Held = false)
{
    /// <summary>The level alone in a runner with <paramref name="seed"/>, its scene loaded.</summary>
    public static HeadlessRunner Load(LevelDesign level, int seed)
        => HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed: seed).Load(level.SceneName);

    public void Play(Drop drop, Hand hand = Hand.Drags)
    {
        var world = Runner.World;
        var start = Middle(Piece);
        var lives = Lives();
        int wrong = WrongSounds(Runner);
        switch (drop)
        {
            case Drop.OnAnotherPlace:
                {
                    var at = Middle(OtherPlace);
                    if (hand == Hand.Taps) Assert.True(TapTo(Runner, Piece, at), "a piece sent to a place glides there");
                    else Runner.Drag(world.CanvasToScreen(start), world.CanvasToScreen(at));
                    Assert.Equal(wrong + 1, WrongSounds(Runner));
                    Assert.True(Shakes(Runner, Piece), "the piece let go on a wrong place did not shake");
                    Runner.Seconds(Settle);
                    Assert.Equal(lives, Lives());
                    Assert.True(Piece.ActiveInHierarchy);
                    if (Home != null) AssertAt(Middle(Home), Piece, "a piece that flies home");
                    else
                    {
                        // Drawn over the others where it lies, so the pointer finds it first.
                        var hit = world.Pointer.HitTestCanvas(Middle(Piece));
                        Assert.True(hit != null && IsPieceOrInside(hit, Piece), $"the pointer at the piece's middle finds \"{hit?.Path}\"");
                    }
                    if (Held) Assert.InRange(Vector2.Distance(at, Middle(Piece)), 1f, Box(Piece).Max.X - Box(Piece).Min.X);
                    else if (Home == null) AssertAt(at, Piece, "a piece let go on another's place");
                    AssertNoneHidden(world, "after a wrong drop");
                    break;
                }
            case Drop.OwnPieceArrives:
                {
                    var own = OtherPiece!;
                    if (hand == Hand.Taps)
                    {
                        TapTo(Runner, Piece, Middle(OtherPlace));
                        Runner.Seconds(Settle);
                        Assert.True(TapTo(Runner, own, Middle(OtherPlace)));
                    }
                    else
                    {
                        DragTo(Runner, Piece, Middle(OtherPlace));
                        Runner.Drag(world.CanvasToScreen(Middle(own)), world.CanvasToScreen(Middle(OtherPlace)));
                    }
                    // It glides: a moment later it is on its way, neither where it lay nor back yet.
                    float away = Vector2.Distance(start, Middle(Piece));
                    Runner.Seconds(0.1);
                    float meanwhile = Vector2.Distance(start, Middle(Piece));
                    Assert.InRange(meanwhile, 1f, away - 1f);
                    Runner.Seconds(Settle);
                    AssertAt(start, Piece, "the wrong piece, back where it was picked up");
                    AssertAt(Middle(OtherPlace), own, "the place's own piece");
                    Assert.True(own.Get<DragHandeler>()?.jigsawPartOk ?? true);
                    Assert.False(Covers(Box(own), Box(Piece)) || Covers(Box(Piece), Box(own)));
                    Assert.Equal(wrong + 1, WrongSounds(Runner));
                    Assert.Equal(lives, Lives());
                    AssertNoneHidden(world, "after the own piece arrived");
                    break;
                }
            case Drop.AwayFromEveryPlace when hand == Hand.Taps:
            case Drop.PutBack:
                {
                    // The second tap, on the lifted piece or on the open screen, puts it back where it lay.
                    Assert.False(TapTo(Runner, Piece, drop == Drop.PutBack ? start : Open), "a piece put back glided");
                    Runner.Seconds(Settle);
                    Assert.Null(world.Pointer.Lift.Lifted);
                    Assert.Null(world.Pointer.Lift.Gliding);
                    AssertAt(start, Piece, "a piece put back");
                    Assert.Equal(wrong, WrongSounds(Runner));
                    Assert.Equal(lives, Lives());
                    Assert.False(Piece.Get<DragHandeler>()?.jigsawPartOk ?? false);
                    // Dragging works as ever after taps.
                    DragTo(Runner, Piece, Open);
                    if (Home != null) AssertAt(Middle(Home), Piece, "a piece that flies home");
                    else AssertAt(Open, Piece, "a piece dragged into the open after being put back");
                    AssertNoneHidden(world, "after a piece was put back");
                    break;
                }
            default:
                DragTo(Runner, Piece, Open);
                AssertAt(Open, Piece, "a piece let go away from every place");
                Assert.Equal(wrong, WrongSounds(Runner));
                Assert.Equal(lives, Lives());
                Assert.False(Piece.Get<DragHandeler>()?.jigsawPartOk ?? false);
                AssertNoneHidden(world, "after a drop in the open");
                break;
        }
    }

    private static bool IsPieceOrInside(SceneObject hit, SceneObject piece)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == piece) return true;
        return false;
    }

    public static void AssertAt(Vector2 expected, SceneObject piece, string what)
        => Assert.True(Vector2.Distance(expected, Middle(piece)) < 0.5f, $"{what}: at {Middle(piece)}, expected {expected}");
}
