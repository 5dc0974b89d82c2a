using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Maze;

/// <summary>Keeps its object at the end of a slider's filled part, where the slider's handle is.</summary>
public sealed class SliderHandle : Behaviour
{
    public Slider? slider;

    protected override void OnFrame()
    {
        if (slider?.Owner.Rect == null || Owner.Parent != slider.Owner) return;
        var (min, max) = slider.Owner.Rect.LocalBounds();
        float knob = (max.Y - min.Y) * 0.5f;
        float x = min.X + knob + (max.X - min.X - 2 * knob) * Math.Clamp(slider.Normalized, 0f, 1f);
        var local = Owner.LocalPosition;
        // Children are placed from the parent's bottom left corner.
        var pivot = slider.Owner.Rect.Pivot * slider.Owner.Rect.Size;
        Owner.LocalPosition = new Vector3(x + pivot.X, local.Y, local.Z);
    }
}
