using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Plates;

/// <summary>
/// Counting by hand: a number and as many plates; the child drags one <paramref name="Art"/> onto each plate.
/// A plate takes one item; the level ends when every plate holds one.
/// </summary>
public sealed record SlotLevel(string Art, int Slots, int Items) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Count;

    public override bool AnsweredByTap => false;

    public const float SlotSize = 200f;

    public override void Build(World world)
    {
        if (Slots < 1 || Slots > 6) throw new SceneDataException(SceneName, "Slots", $"must be 1 to 6, is {Slots}");
        if (Items < Slots) throw new SceneDataException(SceneName, "Items", $"must be at least the {Slots} slots, is {Items}");
        var hud = LevelHud.Build(world, this, "bg.candy", timed: false, lives: false);
        hud.Title.Add(new TextCount());
        hud.TitleIsPrompt();
        var play = hud.Play;
        SceneKit.Text(world, play, "Number", Slots.ToString(System.Globalization.CultureInfo.InvariantCulture),
            960, 800, 300, 220, 200, Palette.Sun, outline: true);

        var canvas = hud.Canvas.Get<Canvas>();
        // A table for the plates, so they stand out from the busy background.
        SceneKit.Picture(world, play, "Table", "panel", 960, 520, Slots * (SlotSize + 40) + 80, SlotSize + 80);
        var slots = new List<Slot>();
        float firstX = 960 - (Slots - 1) * (SlotSize + 40) / 2f;
        for (int i = 0; i < Slots; i++)
        {
            var plate = SceneKit.Picture(world, play, "Plate " + (i + 1), "tile.slot", firstX + i * (SlotSize + 40), 520, SlotSize, SlotSize, pointerTarget: true).Owner;
            plate.Add(new GridLayout { CellSize = new Vector2(SlotSize * 0.8f, SlotSize * 0.8f), ChildAlignment = LayoutAlign.MiddleCenter, Constraint = GridConstraint.FixedColumns });
            slots.Add(plate.Add(new Slot()));
        }

        float itemSize = SlotSize * 0.8f;
        float firstItemX = 960 - (Items - 1) * (itemSize + 30) / 2f;
        for (int i = 0; i < Items; i++)
        {
            var item = SceneKit.Picture(world, play, $"{Art} {i + 1}", Art, firstItemX + i * (itemSize + 30), 220, itemSize, itemSize, pointerTarget: true).Owner;
            item.Add(new CanvasGroup());
            item.Add(new DragHandlerNew { myCanvas = canvas });
            DraggablePiece.WrongCue(item);
        }

        // A faint copy comes from right of the plates, high above the real ones, onto the first plate.
        float lastX = firstX + (Slots - 1) * (SlotSize + 40);
        GestureHint.Drag(world, play, new Vector2(lastX + SlotSize / 2 + 90, 520), new Vector2(firstX, 520), new Sprite(Art), new Vector2(itemSize, itemSize));

        var cheer = SceneKit.Picture(world, play, "Cheer", "check", 960, 800, 260, 260).Owner;
        cheer.Add(new ShowMotion());
        cheer.Add(new SoundOnShow { clip = Sounds.Right });
        cheer.SetActive(false);
        play.Add(new SlotsFilledCheck { slots = slots, Final = hud.Final, cheer = cheer });
    }
}
