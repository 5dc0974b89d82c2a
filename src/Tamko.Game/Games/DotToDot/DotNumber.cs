using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.DotToDot;

/// <summary>A dot's number, drawn on the canvas over the dot: shown while the dot is there, gone with it.</summary>
public sealed class DotNumber : Behaviour
{
    public SceneObject? dot;

    protected override void OnFrame()
    {
        var label = Owner.Get<Label>();
        if (label != null) label.Enabled = dot is { IsDestroyed: false } && dot.ActiveInHierarchy;
    }
}
