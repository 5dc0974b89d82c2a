namespace Tamko.Desktop.Rendering;

/// <summary>The kinds of raylib draw calls a frame is made of.</summary>
public enum PrimitiveKind
{
    /// <summary>A picture's texture drawn into a rectangle.</summary>
    TexturedQuad,
    /// <summary>One line of text.</summary>
    Text,
    RoundedRectangle,
    Rectangle,
    Circle,
    Triangle,
}
