using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// One region of a colour-by-number picture. Its label shows its colour number, or a sum or a difference of
/// that value; a tap paints it with the picked paint when the picked colour number is its own, and locks it.
/// </summary>
public sealed class BrushNumberTrigger : Behaviour
{
    /// <summary>The label shows the colour number itself.</summary>
    public bool single;

    /// <summary>The label shows a sum whose value is the colour number.</summary>
    public bool addition;

    /// <summary>The label shows a difference whose value is the colour number.</summary>
    public bool subtraction;

    /// <summary>Hidden when the intro ends, shown when the region is painted (a face on a painted sun).</summary>
    public SceneObject? activateButton;

    /// <summary>Choose a sum or a difference at random when the picture is set up.</summary>
    public bool mix = true;

    /// <summary>The region is painted.</summary>
    public bool ok;

    /// <summary>The colour number the region needs, read from its label at set-up.</summary>
    public int colorCode;

    /// <summary>The tap: paints and locks the region if the picked colour number is its own; otherwise nothing.</summary>
    public void PickColorControl()
    {
        var controller = Owner.Parent?.GetInParents<BrushNumberController>();
        if (controller == null || colorCode != controller.pickedColor) return;
        ok = true;
        var image = Owner.Get<Image>();
        if (image != null)
        {
            image.Color = controller.selectedColor;
            image.PointerTarget = false;
        }
        // Off rather than not interactable: a locked region shows its paint, not the greyed look of a dead button.
        var button = Owner.Get<Button>();
        if (button != null) button.Enabled = false;
        var label = Owner.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Enabled = false;
        var sound = Owner.Get<PlayAudio>();
        if (sound != null) sound.Enabled = true;
        activateButton?.SetActive(true);
    }
}
