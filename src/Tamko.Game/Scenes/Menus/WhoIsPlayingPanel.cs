/*
 * Builds a full-canvas chooser from a profile book and wires what each card does when pressed. The
 * cards reflect the book as it stands when Build runs. A child's card hands its index in the
 * book's profiles to the WhoIsPlaying behaviour on the overlay, while the new-player card opens an
 * editor panel built beside the overlay on the same canvas.
 */
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// "Who is playing?" on the start screen: a big card for each child with their picture and name, and a card with
/// a plus for a new child while there is room. A game without any child yet opens the new child's panel at once.
/// </summary>
public static class WhoIsPlayingPanel
{
    public const float CardWidth = 340;
    public const float CardHeight = 440;
    public const float Gap = 40;

    public static SceneObject Build(World world, SceneObject canvas, ProfileBook book)
    {
        var overlay = SceneKit.Fill(world, canvas, "Who Is Playing");
        // As a pointer target, the backdrop catches presses that miss the cards, so they don't
        // reach widgets underneath.
        overlay.Add(new Image { Sprite = new Sprite("bg.sky"), PointerTarget = true });
        var chooser = overlay.Add(new WhoIsPlaying());
        SceneKit.Text(world, overlay, "Title", "WHO IS PLAYING?", 960, 930, 1400, 150, 110, Color.White, outline: true)
            .Owner.Add(new KeyedLabel { key = "WhoIsPlaying" });

        var children = book.Profiles;
        int cards = children.Count + (book.IsFull ? 0 : 1);
        float total = cards * CardWidth + (cards - 1) * Gap;
        // Positions are centres, so half a card is added to the row's left edge. Two children with
        // room for more give 3 cards, a total of 1100 and centres at 580, 960 and 1340.
        float x0 = 960 - total / 2 + CardWidth / 2;
        for (int i = 0; i < children.Count; i++)
        {
            var card = SceneKit.Button(world, overlay, "Child " + (i + 1), "tile.answer", x0 + i * (CardWidth + Gap), 480, CardWidth, CardHeight);
            SceneKit.Picture(world, card.Owner, "Picture", ChildPictures.Of(children[i], children), CardWidth / 2, 270, 270, 270);
            SceneKit.Text(world, card.Owner, "Name", children[i].Name, CardWidth / 2, 75, CardWidth - 30, 100, 64, Palette.Ink).HoldsName = true;
            // The lambda runs after the loop has ended; capturing i itself would make every card
            // choose children.Count.
            int index = i;
            card.PressActions.Add(Binding.Call(chooser, c => c.Choose(index), "Choose " + index));
            if (book.IsCurrent(children[i]))
                card.Owner.Add(new Dressing.ShowMotion { motion = MotionKind.Pulse, duration = 1.6f, strength = 0.04f, loop = true });
        }

        // With no children there is no card to go back to, so the back button is left out.
        var editor = ChildEditorPanel.Build(world, canvas, "NEW PLAYER", new KeyedLabel { key = "NewPlayer" }, withBack: children.Count > 0);
        if (!book.IsFull)
        {
            // Slot children.Count is the one right after the last child, already counted in the
            // row's width.
            var add = SceneKit.Button(world, overlay, "New Child", "button.green", x0 + children.Count * (CardWidth + Gap), 480, CardWidth, CardHeight);
            SceneKit.Picture(world, add.Owner, "Plus", "icon.plus", CardWidth / 2, 270, 220, 220);
            SceneKit.Text(world, add.Owner, "Words", "NEW PLAYER", CardWidth / 2, 75, CardWidth - 40, 90, 52, Color.White).Owner.Add(new KeyedLabel { key = "NewPlayer" });
            add.PressActions.Add(Binding.Call(editor, e => e.Open(null), "Open"));
        }
        if (children.Count == 0) overlay.Add(new OpenChildEditor { editor = editor });
        return overlay;
    }
}
