using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// What a resting gate shows in place of its keys or answers: a clock and the minutes and seconds left, with no
/// words, so that it reads the same in every language. Hidden until the gate rests.
/// </summary>
public static class GateRestClock
{
    public const float Width = 700;
    public const float Height = 240;

    public static SceneObject Build(World world, SceneObject parent, float x, float y)
    {
        var rest = SceneKit.Box(world, parent, "Rest", x, y, Width, Height);
        SceneKit.Picture(world, rest, "Clock", "clock.face.small", 120, Height / 2, 200, 200);
        SceneKit.Text(world, rest, "Time Left", "", 460, Height / 2, 440, 200, 130, Palette.Berry);
        rest.SetActive(false);
        return rest;
    }
}
