using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Ui;

/// <summary>A text widget drawn inside its object's rectangle.</summary>
public sealed class Label : Behaviour
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.Black;

    /// <summary>Letter height in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;
    public bool Bold { get; set; } = true;
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Make the letters smaller when the text does not fit the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Whether the label catches pointer events.</summary>
    public bool PointerTarget { get; set; }

    /// <summary>
    /// The text is a child's name, in any script: drawn with a face that has every letter of it, and where no
    /// face has, not drawn at all (the child's picture beside it says who it is).
    /// </summary>
    public bool HoldsName { get; set; }

    /// <summary>The dictionary language whose font draws this text; null: the current language.</summary>
    public int? Language { get; set; }
}
