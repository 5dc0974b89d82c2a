namespace Tamko.Art;

/// <summary>A rectangle with round corners, in picture pixels with y down: the part of a card inside its rim.</summary>
public readonly record struct RoundedArea(float Left, float Top, float Right, float Bottom, float Radius)
{
    /// <summary>Whether the point lies inside, its round corners included.</summary>
    public bool Contains(float x, float y)
    {
        if (x < Left || x > Right || y < Top || y > Bottom) return false;
        float cx = Math.Clamp(x, Left + Radius, Right - Radius), cy = Math.Clamp(y, Top + Radius, Bottom - Radius);
        float dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy <= Radius * Radius;
    }
}
