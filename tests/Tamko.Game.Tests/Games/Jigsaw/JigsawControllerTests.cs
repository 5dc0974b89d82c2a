/*
 * Checks what a jigsaw does once all its pieces carry jigsawPartOk: it stores a done mark and a
 * map position, then plays a timed ending. Level builds a list of empty scenes with one real
 * jigsaw at a chosen index and presets the pieces' flags, so most tests need no dragging. It runs
 * no frame of its own after loading, which leaves the passing of time to the test.
 */
using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Menu;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;
using static Tamko.Game.Tests.Games.CanvasScene;

namespace Tamko.Game.Tests.Games.Jigsaw;

/// <summary>
/// The tests write ScrollCenterScript.scrollVertical and DragHandeler.itemBeingDragged, both
/// static, so they must not overlap with other classes of this collection.
/// </summary>
[Collection("Game statics")]
public sealed class JigsawControllerTests
{
    private const string Key = "jigsaw 7";

    public JigsawControllerTests()
    {
        // The expected scroll values lie between 0 and 1, so -1 marks a field nobody has written;
        // the test for unfinished jigsaws relies on finding it unchanged.
        ScrollCenterScript.scrollVertical = -1f;
        DragHandeler.itemBeingDragged = null;
    }

    /// <summary>
    /// A build list of <paramref name="sceneCount"/> scenes whose scene <paramref name="index"/> is a jigsaw with
    /// one piece per entry of <paramref name="placed"/> (true: already locked on its place).
    /// </summary>
    private static HeadlessRunner Level(bool[] placed, int index = 45, int sceneCount = 60, Action<PreferenceStore>? before = null)
    {
        var catalog = new SceneCatalog();
        for (int i = 0; i < sceneCount; i++)
        {
            // The fillers give the jigsaw its position in the build list and the list its length,
            // the two numbers from which the expected map position is derived.
            if (i != index) { catalog.Add("scene " + i, _ => { }); continue; }
            catalog.Add("jigsaw", world =>
            {
                var canvas = Canvas.CreateIn(world);
                var board = world.Create("Board", canvas);
                board.Rect = new UiRect(1000, 800);
                board.Add(new Image { PointerTarget = false });
                var pieces = new List<SceneObject>();
                for (int p = 0; p < placed.Length; p++)
                {
                    var place = Place(world, "Place" + p, board, new Vector2(200 + 150 * p, 200));
                    var piece = Piece(world, "Piece" + p, canvas, new Vector2(200 + 150 * p, 900), place);
                    // Setting the flag directly makes the piece count as placed although it still
                    // lies at Y 900, away from its place at Y 200.
                    piece.Get<DragHandeler>()!.jigsawPartOk = placed[p];
                    pieces.Add(piece);
                }
                var fadeIn = world.Create("FadeIn", canvas);
                fadeIn.SetActive(false);
                var final = world.Create("Final", canvas);
                final.SetActive(false);
                board.Add(new JigsawController { jigsawPart = pieces.ToArray(), Final = final, fadeIn = fadeIn, prefsName = Key });
            });
        }
        var runner = HeadlessRunner.Create(catalog);
        // The callback has to run before Load, so that the jigsaw starts with the preferences
        // already in the store.
        before?.Invoke(runner.World.Preferences);
        runner.Load("jigsaw");
        return runner;
    }

    /// <summary>
    /// The scroll position is the scene index divided by the scene count: 45 / 60 = 0.75 and 30 /
    /// 60 = 0.5 are stored as they are. 46 / 60 is about 0.767 and is stored as 1, while the static
    /// field keeps the plain quotient.
    /// </summary>
    [Theory]
    [InlineData(45, 0.75f, 0.75f)]
    [InlineData(46, 46f / 60f, 1f)]
    [InlineData(30, 0.5f, 0.5f)]
    public void Completion_stores_the_done_mark_and_the_map_position(int index, float scroll, float stored)
    {
        var runner = Level(new[] { true, true, true }, index);
        runner.Frames();

        var prefs = runner.World.Preferences;
        Assert.Equal("ok", prefs.GetString(Key));
        Assert.Equal(stored, prefs.GetFloat("Menu Scroll Position"));
        Assert.Equal(scroll, ScrollCenterScript.scrollVertical);
    }

    [Fact]
    public void Completion_fades_in_clears_the_board_after_a_second_and_shows_the_final_panel_after_four()
    {
        var runner = Level(new[] { true, true });
        var board = runner.Find("Board");
        var pieces = new[] { runner.Find("Piece0"), runner.Find("Piece1") };
        var final = runner.Find("Final");

        runner.Frames();
        Assert.True(runner.Find("FadeIn").ActiveSelf);
        runner.Seconds(0.9);
        Assert.True(board.Get<Image>()!.Enabled);
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        // The waits add up to points on either side of each deadline: 0.9 s and 1.1 s around the
        // clearing at one second, then 3.9 s and 4.1 s around the final panel at four.
        runner.Seconds(0.2);
        Assert.False(board.Get<Image>()!.Enabled);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        // The controller is a component of the board and still has the final panel to show, so the
        // board object stays active and just its image is switched off.
        Assert.True(board.ActiveSelf);
        runner.Seconds(2.8);
        Assert.False(final.ActiveSelf);
        runner.Seconds(0.2);
        Assert.True(final.ActiveSelf);
        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
    }

    /// <summary>
    /// The empty array guards against the trap that "all pieces are placed" holds trivially when
    /// there are none.
    /// </summary>
    [Theory]
    [InlineData(new bool[0])]
    [InlineData(new[] { true, false, true })]
    public void An_unfinished_or_empty_jigsaw_never_completes(bool[] placed)
    {
        var runner = Level(placed);
        // Five seconds is longer than the whole four-second ending, so even the last step would
        // have shown itself by now.
        runner.Seconds(5);

        Assert.False(runner.World.Preferences.HasKey(Key));
        Assert.False(runner.World.Preferences.HasKey("Menu Scroll Position"));
        Assert.False(runner.Find("FadeIn").ActiveSelf);
        Assert.False(runner.Find("Final").ActiveSelf);
        Assert.True(runner.Find("Board").Get<Image>()!.Enabled);
        Assert.Equal(-1f, ScrollCenterScript.scrollVertical);
    }

    [Fact]
    public void Playing_a_finished_jigsaw_again_keeps_its_done_mark()
    {
        var runner = Level(new[] { false, false }, before: prefs => prefs.SetString(Key, "ok"));
        runner.Frames(10);
        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
    }

    [Fact]
    public void A_jigsaw_solved_by_drags_stores_its_done_mark()
    {
        var runner = Level(new[] { false, false });
        runner.Frames();
        for (int p = 0; p < 2; p++)
            runner.Drag(runner.Find("Piece" + p), runner.Find("Place" + p));
        // Gives the controller a frame to notice the flag that the last drag has set.
        runner.Frames();

        Assert.All(new[] { 0, 1 }, p => Assert.True(runner.Find("Piece" + p).Get<DragHandeler>()!.jigsawPartOk));
        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        var world = HeadlessRunner.Create(new SceneCatalog()).World;
        var good = world.Create("Good");
        good.Add(new DragHandeler { sourceObject = world.Create("GoodPlace") });
        var bare = world.Create("Bare");
        var placeless = world.Create("Placeless");
        placeless.Add(new DragHandeler());

        Assert.Empty(new JigsawController { jigsawPart = new[] { good }, prefsName = Key }.Validate().Select(p => p.ToString()));
        // The valid piece at index 0 adds no problem. The missing prefsName, the piece without a
        // DragHandeler and the handler without a sourceObject give one each, hence exactly three.
        var problems = new JigsawController { jigsawPart = new[] { good, bare, placeless } }.Validate().Select(p => p.ToString()).ToList();
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("prefsName:"));
        Assert.Contains(problems, p => p.StartsWith("jigsawPart[1] \"Bare\"") && p.Contains("DragHandeler"));
        Assert.Contains(problems, p => p.StartsWith("jigsawPart[2] \"Placeless\"") && p.Contains("sourceObject"));
    }
}
