namespace Tamko.Platform.Ui;

/// <summary>Where a layout puts its block of children inside its rectangle.</summary>
public enum LayoutAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
