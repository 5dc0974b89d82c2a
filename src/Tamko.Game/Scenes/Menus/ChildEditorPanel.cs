using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The panel where a child takes a picture and a name: the eight pictures as big tiles, the name typed on the
/// keyboard, a big green OK. Hidden until opened.
/// </summary>
public static class ChildEditorPanel
{
    public const float Width = 1500;
    public const float Height = 900;
    public const float TileSize = 200;

    /// <param name="title">The panel's title: "NEW PLAYER" or "CHANGE".</param>
    /// <param name="withBack">Whether it has a way back (not when the game has no child yet).</param>
    public static ChildEditor Build(World world, SceneObject canvas, string englishTitle, Behaviour titleLabel, bool withBack)
    {
        var overlay = SceneKit.Block(world, canvas, "Child Editor", Palette.Dim, 960, 540, 1920, 1080).Owner;
        var panel = SceneKit.Picture(world, overlay, "Panel", "panel", 960, 520, Width, Height, pointerTarget: true).Owner;
        panel.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.35f, strength = 0.12f });
        SceneKit.Text(world, panel, "Title", englishTitle, Width / 2, Height - 90, 1000, 110, 80, Palette.Ocean).Owner.Add(titleLabel);

        var editor = panel.Add(new ChildEditor { overlay = overlay });
        var ring = SceneKit.Block(world, panel, "Taken", Palette.Sun, 0, 0, TileSize + 44, TileSize + 44, 40).Owner;
        ring.Get<Image>()!.PointerTarget = false;
        editor.ring = ring;
        for (int i = 0; i < ChildPictures.All.Count; i++)
        {
            float x = Width / 2 + (i % 4 - 1.5f) * 280;
            float y = i < 4 ? 620 : 370;
            var tile = SceneKit.Button(world, panel, "Picture " + (i + 1), "tile.answer", x, y, TileSize, TileSize);
            SceneKit.Picture(world, tile.Owner, "Picture", ChildPictures.All[i], TileSize / 2, TileSize / 2, TileSize * 0.78f, TileSize * 0.78f);
            int index = i;
            tile.PressActions.Add(Binding.Call(editor, e => e.SelectPicture(index), "SelectPicture " + index));
            editor.pictureTiles.Add(tile.Owner);
        }
        // The ring starts on the picture the editor starts with.
        editor.SelectPicture(editor.picture);

        // The name is written from the left, as in any box for typing, with the blinking cursor where the next
        // letter goes; the hint stands after the cursor while the name is empty.
        var field = SceneKit.Block(world, panel, "Name Field", Color.White, 640, 140, 900, 140, 36).Owner;
        editor.nameLabel = SceneKit.Text(world, field, "Name", "", 450, 70, 840, 110, 84, Palette.Ink);
        editor.nameLabel.HoldsName = true;
        editor.nameLabel.Alignment = TextAlign.Left;
        var hint = SceneKit.Text(world, field, "Type A Name", "TYPE A NAME", 490, 70, 760, 100, 56, new Color(0.55f, 0.57f, 0.66f));
        hint.Alignment = TextAlign.Left;
        hint.Owner.Add(new KeyedLabel { key = "TypeAName" });
        editor.placeholder = hint.Owner;

        var ok = SceneKit.Button(world, panel, "OK", "button.green", 1270, 140, 280, 170);
        SceneKit.Picture(world, ok.Owner, "Tick", "check", 140, 90, 130, 130);
        ok.PressActions.Add(Binding.Call(editor, e => e.Confirm(), "Confirm"));

        if (withBack)
        {
            var back = SceneKit.IconButton(world, panel, "Back", "icon.back", 105, Height - 100, 130, "button.round.blue");
            back.PressActions.Add(Binding.Call(editor, e => e.Close(), "Close"));
            back.Owner.Add(new BackKey());
        }
        overlay.SetActive(false);
        return editor;
    }
}
