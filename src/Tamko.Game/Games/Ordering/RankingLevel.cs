using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// Putting numbers in order: numbered tiles scattered under a row of slots are dragged into the row, from the
/// smallest to the biggest (or, <paramref name="Reverse"/>, the other way). The numbers are a·b, a·b ± b, ...
/// with a from <paramref name="Start1"/> to <paramref name="Start2"/> − 1 and b from <paramref name="Step1"/> to
/// <paramref name="Step2"/> − 1. Five tiles with none in place play the number ranking; otherwise
/// <paramref name="Pieces"/> tiles of which <paramref name="Placed"/> already sit in their slots.
/// </summary>
public sealed record RankingLevel(int Pieces, int Placed, bool Reverse, int Start1, int Start2, int Step1, int Step2,
    int Seconds, int Questions = 3) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Order;

    public override bool AnsweredByTap => false;

    public const float TileSize = 200f;

    /// <summary>A slot's rectangle; the row draws it at half size, a little larger than a tile.</summary>
    public const float SlotCell = 420f;

    /// <summary>The row of slots and the wedge under it that shows which way the numbers grow.</summary>
    public static readonly Area RowArea = new(960, 620, 1800, 240);
    public static readonly Area WedgeArea = new(960, 480, 1200, 100);

    /// <summary>Where the loose tiles start, in canvas pixels; each question shuffles them.</summary>
    public static readonly IReadOnlyList<Vector2> Spots =
        [new(330, 305), new(640, 185), new(950, 305), new(1260, 185), new(1570, 305), new(1790, 185), new(170, 175)];

    /// <summary>
    /// Where the marks pop up: the strip right of the longest row (seven slots end at x 1725), between the wedge's
    /// height and the loose tiles of the right corner; small, as tiles and slots fill the rest of the screen.
    /// </summary>
    public static readonly Area MarkArea = Area.Square(1825, 560, 140);

    /// <summary>Far off the canvas, where the tiles and slots a question does not choose wait.</summary>
    private static readonly Vector2 Aside = new(-2000, -2000);

    private static readonly Vector2 CanvasCentre = new(ScreenInfo.CanvasWidth / 2, ScreenInfo.CanvasHeight / 2);

    public bool NumberRanking => Pieces == 5 && Placed == 0;

    public override void Build(World world)
    {
        if (Pieces < 2 || Pieces > 7) throw new SceneDataException(SceneName, "Pieces", $"must be 2 to 7, is {Pieces}");
        if (Placed < 0 || Placed >= Pieces) throw new SceneDataException(SceneName, "Placed", $"must leave a tile to place among the {Pieces}, is {Placed}");
        if (Step1 < 1 || Step2 < Step1) throw new SceneDataException(SceneName, "Step1", $"the step must be 1 or more, is {Step1} to {Step2 - 1}");
        if (Start2 < Start1) throw new SceneDataException(SceneName, "Start2", $"must not be below Start1 {Start1}, is {Start2}");
        // Going down from a·b in steps of b, the smallest number is (a − pieces + 1)·b: a child counts from 1.
        if (Reverse ? Start1 < Pieces : Start1 < 1)
            throw new SceneDataException(SceneName, "Start1", $"would put numbers below 1 on the tiles, is {Start1}");
        var hud = QuestionLevelKit.Build(world, this, "bg.sea", Questions, i => QuestionTemplate(world, i), marks: MarkArea);
        // A blank tile comes from the free end of the row, right of the slots and above the tiles, into the first slot.
        var hint = GestureHint.Drag(world, hud.Play, new Vector2(ScreenInfo.CanvasWidth - 130, RowArea.Y), new Vector2(RowArea.X - (Pieces - 1) * 110, RowArea.Y),
            new Sprite("tile.answer"), new Vector2(TileSize, TileSize) * 0.6f);
        // With tiles already in the row, it comes down from above into the first empty slot instead, its finger at
        // the slot's lower left so the hand stays clear of the tiles on either side.
        if (Placed > 0) hint.pathOnStart = () => PathIntoEmptySlot(hud.Play);
    }

    private static List<Vector2>? PathIntoEmptySlot(SceneObject play)
    {
        var row = ActiveRow(play);
        SceneObject? empty = null;
        foreach (var slot in row?.Children ?? [])
            if (slot.ActiveSelf && slot.Children.Count == 0 && (empty == null || slot.WorldPosition.X < empty.WorldPosition.X)) empty = slot;
        if (empty == null) return null;
        var centre = FocusSystem.CentreOf(empty);
        var finger = centre - new Vector2(40, 40);
        return [new Vector2(finger.X, RowArea.Y + RowArea.H / 2 + 110), finger];
    }

    private static SceneObject? ActiveRow(SceneObject obj)
    {
        foreach (var child in obj.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child.Name == "Row") return child;
            if (ActiveRow(child) is { } row) return row;
        }
        return null;
    }

    private SceneObject QuestionTemplate(World world, int index)
    {
        var q = QuestionLevelKit.Question(world, index, Reverse ? new KeyedLabel { key = "BiggestToSmallest" } : new KeyedLabel { key = "SmallestToBiggest" });
        q.Add(new Scoretime { addScore = Seconds });
        var wedge = SceneKit.Picture(world, q, "Wedge", "order.wedge", WedgeArea).Owner;
        if (Reverse) wedge.LocalRotation = new Vector3(0, 0, 180);

        // The controller's own object is the row: its grid lays out the chosen slots, 220 apart.
        var row = SceneKit.Box(world, q, "Row", RowArea);
        var grid = row.Add(new GridLayout
        {
            CellSize = new Vector2(SlotCell, SlotCell),
            Spacing = new Vector2(220 - SlotCell, 0),
            Constraint = GridConstraint.FixedRows,
            ConstraintCount = 1,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });
        grid.Enabled = false;

        // One tile and one slot more than a question chooses: the first is never chosen.
        int made = Pieces + 1;
        var slotsAside = SceneKit.Box(world, q, "Slots", Aside.X, Aside.Y, SlotCell, SlotCell);
        var tiles = SceneKit.Fill(world, q, "Tiles");
        var pieces = new DragHandeler[made];
        var slots = new SceneObject[made];
        for (int k = 0; k < made; k++)
        {
            var slot = SceneKit.Picture(world, slotsAside, "Slot " + (k + 1), "tile.slot", SlotCell / 2, SlotCell / 2, SlotCell, SlotCell).Owner;
            slot.Add(new BoxCollider { Size = new Vector3(SlotCell * 0.45f, SlotCell * 0.45f, 1) });
            slots[k] = slot;

            var tile = world.Create("Tile " + (k + 1), tiles);
            // Centred on the tiles' middle, so a tile put in a slot at position 0 sits in the slot's middle.
            tile.Rect = new UiRect(TileSize, TileSize);
            tile.LocalPosition = new Vector3(Aside - CanvasCentre, 0);
            tile.Add(new Image { Sprite = new Sprite("tile.answer") });
            SceneKit.Text(world, tile, "Number", "", new Area(TileSize / 2, TileSize * 0.53f, TileSize * 0.9f, TileSize * 0.8f), 110, Palette.Ink);
            tile.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.35f, strength = 0.2f });
            pieces[k] = DraggablePiece.Make(tile, slot, new Vector2(TileSize * 0.45f));
        }

        var shuffled = Spots.Take(Pieces - Placed).Select(s => new Vector3(s - CanvasCentre, 0)).ToArray();
        RankingController controller = NumberRanking
            ? new NumberRankingController { randomObject = true }
            : new RectangleRankingController { questionCount = Pieces };
        controller.generaljigsawPart = pieces;
        controller.generalSlot = slots;
        controller.positionList = shuffled;
        controller.reverse = Reverse;
        controller.startRange1 = Start1;
        controller.startRange2 = Start2;
        controller.incrementalRange1 = Step1;
        controller.incrementalRange2 = Step2;
        row.Add(controller);
        // With some tiles already in place the tiles are rectangles that grow with their number.
        if (!NumberRanking) row.Add(new GradedTiles { ranking = controller });
        return q;
    }
}
