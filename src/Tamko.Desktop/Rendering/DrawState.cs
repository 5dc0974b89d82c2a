namespace Tamko.Desktop.Rendering;

/// <summary>What a parent passes down to the objects below it: opacity, the greyed look of a switched-off button, a pressed-in shade.</summary>
internal readonly record struct DrawState(float Alpha, bool Greyed, float Shade)
{
    public static readonly DrawState Normal = new(1f, false, 1f);
}
