using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The digit gate in front of the grown-ups' page, reached from the main menu.</summary>
public static class ParentalGateScene
{
    public const string Name = "ParentalGate";

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.sky", "FOR GROWN-UPS", new KeyedLabel { key = "ForGrownUps" });
        DigitGatePanel.Build(world, canvas, Name, 960, 460, destination: GrownUpsScene.Name);
    }
}
