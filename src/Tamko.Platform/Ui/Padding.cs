namespace Tamko.Platform.Ui;

/// <summary>Space kept free inside a layout's rectangle, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}
