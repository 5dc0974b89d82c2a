using Tamko.Platform.Core;

namespace Tamko.Game.Games.Drawing;

/// <summary>Keeps its object (a glow) behind the button of the tool in use.</summary>
public sealed class ToolMark : Behaviour
{
    public ToolBox? toolBox;

    /// <summary>The tools' buttons, in the order of the tool box's tools.</summary>
    public List<SceneObject> buttons = new();

    protected override void OnFrame()
    {
        if (toolBox == null || toolBox.chosen < 0 || toolBox.chosen >= buttons.Count) return;
        var button = buttons[toolBox.chosen];
        Owner.LocalPosition = button.LocalPosition;
    }
}
