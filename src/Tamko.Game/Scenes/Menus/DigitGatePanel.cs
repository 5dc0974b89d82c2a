using System.Globalization;
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The digit gate's panel: "Ask Your Parents", three number words on cards, and a pad of ten big keys. A wrong
/// try shakes the whole panel; while the gate
/// rests after wrong tries a clock stands where the keys were.
/// </summary>
public static class DigitGatePanel
{
    public const float Width = 1300;
    public const float Height = 800;
    public const float KeyWidth = 200;
    public const float KeyHeight = 160;

    /// <summary>
    /// Indexed by digit, so the order must stay 0 to 9, with at least ParentalGate.KeyCount
    /// entries.
    /// </summary>
    private static readonly Action<ParentalGate>[] Keys =
    [
        g => g.Button0(), g => g.Button1(), g => g.Button2(), g => g.Button3(), g => g.Button4(),
        g => g.Button5(), g => g.Button6(), g => g.Button7(), g => g.Button8(), g => g.Button9(),
    ];

    private static readonly string[] KeyArt = ["button.blue", "button.green", "button.orange", "button.pink", "button.purple"];

    /// <summary>
    /// Builds the panel centred at (<paramref name="x"/>, <paramref name="y"/>). With a destination the passed
    /// gate opens that scene; without one it closes the panel.
    /// </summary>
    public static ParentalGate Build(World world, SceneObject parent, string scene, float x, float y, string? destination)
    {
        var panel = SceneKit.Picture(world, parent, "Gate Panel", "panel", x, y, Width, Height, pointerTarget: true).Owner;
        panel.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 22f) } });
        panel.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });

        SceneKit.Text(world, panel, "Ask Your Parents", "Ask Your Parents", Width / 2, Height - 80, 1000, 100, 72, Palette.Berry)
            .Owner.Add(new TextAskYourParents());

        var cards = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var card = SceneKit.Picture(world, panel, "Number " + (i + 1), "tile.answer", Width / 2 + (i - 1) * 400, Height - 220, 370, 150).Owner;
            SceneKit.Text(world, card, "Word", "", 185, 78, 340, 120, 76, Palette.Ink);
            cards[i] = card;
        }

        var gateObj = world.Create("Gate", panel);
        var gate = gateObj.Add(new ParentalGate
        {
            numbers = GateNumberWords.English.ToArray(),
            text1 = cards[0],
            text2 = cards[1],
            text3 = cards[2],
            destinationScene = destination ?? "",
            loadDestination = destination != null,
        });
        gateObj.Add(new GateNumberWords());

        for (int d = 0; d < ParentalGate.KeyCount; d++)
        {
            int row = d < 5 ? 0 : 1;
            int column = d % 5;
            float kx = Width / 2 + (column - 2) * 236;
            float ky = row == 0 ? 330 : 140;
            var key = SceneKit.Button(world, panel, "Key " + d, KeyArt[column], kx, ky, KeyWidth, KeyHeight,
                d.ToString(CultureInfo.InvariantCulture), 110);
            var press = Keys[d];
            key.PressActions.Add(Binding.Call(gate, press, "Button" + d));
            gate.restHidden.Add(key.Owner);
        }
        gate.restClock = GateRestClock.Build(world, panel, Width / 2, 235);
        return gate;
    }
}
