using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The sticker board: one sticker for each stretch of the map, earned when the level before it is finished.
/// An earned sticker can be pressed and hops; the others stay grey.
/// </summary>
public static class AwardsScene
{
    /// <summary>Each sticker's picture and the award number (it opens when level number − 1 is finished).</summary>
    public static readonly IReadOnlyList<(string Art, int Number)> Stickers = new[]
    {
        ("apple", 2), ("duck", 4), ("ball", 7), ("cat", 10), ("car", 13),
        ("teddy", 15), ("fish", 17), ("balloon", 19), ("flower", 21),
    };

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.space", "YOU WIN!", new TextYouWin());

        var board = SceneKit.Picture(world, canvas, "Board", "panel", 960, 460, 1500, 780, pointerTarget: true).Owner;
        for (int i = 0; i < Stickers.Count; i++)
        {
            var (art, number) = Stickers[i];
            float x = 250 + (i % 5) * 250, y = i < 5 ? 560 : 250;
            var sticker = SceneKit.Box(world, board, "Award " + number, x, y, 210, 210);
            sticker.Add(new Image { Sprite = new Sprite("tile.answer") });
            SceneKit.Picture(world, sticker, "Picture", art, 105, 105, 160, 160);
            var button = SceneKit.TapSound(sticker.Add(new Button()));
            var hop = sticker.Add(new ShowMotion { motion = MotionKind.Bounce, duration = 0.5f, strength = 40f });
            hop.Enabled = false;
            button.PressActions.Add(Binding.Call(hop, h => { h.Enabled = false; h.Enabled = true; }));
            sticker.Add(new AwardController { necessaryActiveNumber = number });
        }
    }
}
