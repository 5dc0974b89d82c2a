using System.Numerics;
using Tamko.Art;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.ColourByNumber;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>A finished picture stays in view, whole and cheered, for a while before the final panel comes over it.</summary>
[Collection("Game statics")]
public sealed class FinishedPictureTests() : GameStaticsFolder("finish")
{
    public static TheoryData<int> Levels => new(LevelTable.Levels.Where(l => l is ColouringLevel or PickLevel or ColourLevel).Select(l => l.Number));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_final_panel_comes_no_sooner_than_two_seconds_after_the_last_region_and_the_picture_shows_whole_meanwhile(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Game(number, "p.json")
            .Load(level.SceneName).Frames(3);
        // The hand that shows how to play has had its rounds, as it has by the time a child has coloured it all.
        var hand = runner.World.FindBehaviour<GestureHint>()!.Owner;
        for (int i = 0; i < 60 && hand.ActiveSelf; i++) runner.Seconds(0.5f);
        Assert.False(hand.ActiveSelf, $"level {number}: the hand showing how to play never ends");
        ILevelSolver solver = level switch
        {
            ColouringLevel => new ColouringSolver(),
            PickLevel => new PickSolver(),
            _ => new ColourSolver(),
        };
        solver.Solve(runner, level);
        var painted = runner.World.Clock.Time;
        var picture = runner.Find("Canvas/Play/Picture");
        var final = runner.Find("Canvas/Final");
        var cheer = runner.Find("Canvas/Play/Final Image");
        Assert.False(final.ActiveSelf, $"level {number}: the final panel covers the picture the moment it is done");

        // The cheer lies round the picture: its frame's paint and its words are nowhere over it.
        runner.Frames();
        Assert.True(cheer.ActiveInHierarchy, $"level {number}: the finished picture is not cheered");
        var area = Box(picture);
        Assert.DoesNotContain(FramePixels(cheer), p => Inside(area, p));
        var words = Box(cheer.FindChild("Well Done")!);
        Assert.False(words.Min.X < area.Max.X && words.Max.X > area.Min.X && words.Min.Y < area.Max.Y && words.Max.Y > area.Min.Y,
            $"level {number}: the cheer's words lie over the picture");

        while (!final.ActiveSelf && runner.World.Clock.Time - painted < 10)
        {
            // Meanwhile nothing but the picture itself and its cheer is drawn over the picture.
            var covering = Covering(runner.World, picture, area).Where(o => o != cheer).Select(o => o.Path).ToList();
            Assert.True(covering.Count == 0, $"level {number}: {string.Join(", ", covering)} over the finished picture");
            runner.Frames();
        }
        Assert.True(final.ActiveSelf, $"level {number}: the final panel never comes");
        Assert.True(runner.World.Clock.Time - painted >= BrushController.CheerSeconds - 1e-6,
            $"level {number}: the final panel came {runner.World.Clock.Time - painted:0.000} s after the last region");
    }

    /// <summary>Active pictures drawn after the picture (not inside it) whose boxes reach over its box.</summary>
    private static IEnumerable<SceneObject> Covering(World world, SceneObject picture, (Vector2 Min, Vector2 Max) area)
    {
        bool after = false;
        foreach (var obj in world.AllObjects())
        {
            if (obj == picture) after = true;
            if (!after || !obj.ActiveInHierarchy || obj.Rect == null || IsUnder(obj, picture)) continue;
            if (obj.Get<Image>() is not { Enabled: true, Sprite: not null } image || image.Color.A <= 0) continue;
            var box = Box(obj);
            if (box.Min.X < area.Max.X && box.Max.X > area.Min.X && box.Min.Y < area.Max.Y && box.Max.Y > area.Min.Y) yield return obj;
        }
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var up = obj; up != null; up = up.Parent)
            if (up == ancestor) return true;
        return false;
    }

    /// <summary>The canvas points where the frame's picture paints, a quarter of its pixels each way.</summary>
    private static IEnumerable<Vector2> FramePixels(SceneObject frame)
    {
        var (min, max) = Box(frame);
        var size = max - min;
        int w = (int)(size.X / 4), h = (int)(size.Y / 4);
        var image = Rasterizer.Render(ArtKit.Draw(frame.Get<Image>()!.Sprite!.Art, w, h), w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (image[x, y].A > 0)
                    yield return new Vector2(min.X + (x + 0.5f) * size.X / w, max.Y - (y + 0.5f) * size.Y / h);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) box, Vector2 p) => p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y;

    private static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        var a = obj.TransformPoint(new Vector3(min, 0));
        var b = obj.TransformPoint(new Vector3(max, 0));
        return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }
}
