using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Effects;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// A jigsaw: a picture of the art kit cut into <paramref name="Columns"/> x <paramref name="Rows"/> pieces that
/// the child drags onto a board where each place shows its piece faintly.
/// </summary>
public sealed record JigsawLevel(string Picture, int Columns, int Rows) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Jigsaw;

    public override bool AnsweredByTap => false;

    public const float BoardSize = 600f;
    public static readonly Vector2 BoardCentre = new(560, 450);

    /// <summary>The middle of the finished picture, which stands alone in the middle of the screen.</summary>
    public static readonly Vector2 FinishedCentre = new(960, 450);

    /// <summary>The free area right of the board where the loose pieces wait: left, bottom, width, height.</summary>
    public static readonly (float X, float Y, float W, float H) Tray = (1000, 110, 860, 740);

    /// <summary>How close, as a fraction of a piece, a piece's centre must come to its place to snap.</summary>
    public const float SnapFraction = 0.35f;

    public override void Build(World world)
    {
        // The title names the game; the hand at the start shows what to do.
        var hud = LevelHud.Build(world, this, "bg.sky", timed: false, lives: false);
        hud.Title.Add(new KeyedLabel { key = "Puzzle" });
        hud.TitleIsPrompt();

        // Decides between the puzzle and the finished picture from the stored result.
        var switcher = world.Create("Finished Switch", hud.Play);
        var finished = SceneKit.Picture(world, hud.Play, "Finished Picture", Picture, FinishedCentre.X, FinishedCentre.Y, BoardSize, BoardSize).Owner;
        SceneKit.Text(world, finished, "Well Done", "WELL DONE!", BoardSize / 2, BoardSize + 80, 900, 100, 72, Color.White, outline: true)
            .Owner.Add(new KeyedLabel { key = "WellDone" });
        var retry = SceneKit.IconButton(world, hud.Play, "Retry", "icon.retry", 1500, 200, 170, "button.orange");

        var puzzle = SceneKit.Fill(world, hud.Play, "Puzzle");
        // The board's frame is thicker at the bottom, where its shadow is: the places stand clear of it.
        var board = SceneKit.Picture(world, puzzle, "Board", "panel", BoardCentre.X, BoardCentre.Y - 5, BoardSize + 60, BoardSize + 70).Owner;
        var controller = board.Add(new JigsawController { prefsName = Key, Final = hud.Final });

        var cell = new Vector2(BoardSize / Columns, BoardSize / Rows);
        var pieces = new List<SceneObject>();
        var spots = ScatterSpots(Columns * Rows, cell);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int i = r * Columns + c;
                var region = (c / (float)Columns, r / (float)Rows, 1f / Columns, 1f / Rows);
                var sprite = new Sprite(Picture) { Region = region, SourceSize = ((int)BoardSize, (int)BoardSize) };
                float x = 30 + cell.X * (c + 0.5f), y = 40 + BoardSize - cell.Y * (r + 0.5f);

                var place = SceneKit.Box(world, board, $"Place {r + 1}-{c + 1}", x, y, cell.X, cell.Y);
                place.Add(new Image { Sprite = sprite, Color = new Color(1, 1, 1, 0.28f) });
                place.Add(new BoxCollider { Size = new Vector3(cell.X * SnapFraction, cell.Y * SnapFraction, 1) });

                var piece = SceneKit.Box(world, puzzle, $"Piece {i + 1}", spots[i].X, spots[i].Y, cell.X, cell.Y);
                piece.Add(new Image { Sprite = sprite });
                piece.Add(new Outline { Color = Color.White, Distance = 5 });
                DraggablePiece.Make(piece, place, cell * SnapFraction);
                pieces.Add(piece);
            }
        controller.jigsawPart = pieces.ToArray();

        var fadeIn = SceneKit.Picture(world, puzzle, "Whole Picture", Picture, BoardCentre.X, BoardCentre.Y, BoardSize, BoardSize).Owner;
        fadeIn.Add(new FadeInPanelNewCanvas { duration = 1f });
        fadeIn.SetActive(false);
        controller.fadeIn = fadeIn;
        // A small faint copy of the first piece goes from the board's right edge, clear of the tray, to its place.
        GestureHint.Drag(world, puzzle, new Vector2(Tray.X - 140, BoardCentre.Y), BoardCentre - new Vector2(BoardSize, BoardSize) / 2 + new Vector2(cell.X / 2, BoardSize - cell.Y / 2),
            pieces[0].Get<Image>()!.Sprite, cell / 2);

        // Retry plays the puzzle again in place; the stored result stays until the puzzle is solved again.
        retry.PressActions.Add(Binding.Deactivate(finished));
        retry.PressActions.Add(Binding.Deactivate(retry.Owner));
        retry.PressActions.Add(Binding.Activate(puzzle));
        switcher.Add(new ItemController { gameObj = puzzle, finalPicture = finished, retryButton = retry.Owner, prefsName = Key });
    }

    /// <summary>
    /// Spreads the loose pieces over the tray in a grid with a little space around each, in a fixed order that
    /// is never the board's own, so the child has to look at the pictures.
    /// </summary>
    private static List<Vector2> ScatterSpots(int count, Vector2 cell)
    {
        int cols = (int)Math.Max(1, Math.Floor(Tray.W / (cell.X + 20)));
        int rows = (count + cols - 1) / cols;
        float gapX = (Tray.W - cols * cell.X) / (cols + 1);
        float gapY = Math.Max(0, (Tray.H - rows * cell.Y) / (rows + 1));
        var spots = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            int c = i % cols, r = i / cols;
            spots.Add(new Vector2(Tray.X + gapX + c * (cell.X + gapX) + cell.X / 2,
                Tray.Y + Tray.H - gapY - r * (cell.Y + gapY) - cell.Y / 2));
        }
        // Reversed and rotated by one: no piece waits where its board neighbour would be.
        return spots.Select((_, i) => spots[(count - 1 - i + 1) % count]).ToList();
    }
}
