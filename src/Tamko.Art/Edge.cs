namespace Tamko.Art;

/// <summary>A non-horizontal polygon edge, stored top to bottom, remembering its original direction.</summary>
internal readonly record struct Edge(float X0, float Y0, float Y1, float Slope, int Winding)
{
    public float XAt(float y) => X0 + (y - Y0) * Slope;
}
