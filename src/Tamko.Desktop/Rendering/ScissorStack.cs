using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Nested clipping rectangles in window pixels (the canvas area, scroll views inside it): each one pushed is cut
/// to the one around it, and popping one brings back the clip of the one around it.
/// </summary>
internal sealed class ScissorStack
{
    private readonly Stack<Rectangle> _scissors = new();

    public void Push(Rectangle r)
    {
        if (_scissors.Count > 0)
        {
            var p = _scissors.Peek();
            float x0 = Math.Max(p.X, r.X), y0 = Math.Max(p.Y, r.Y);
            float x1 = Math.Min(p.X + p.Width, r.X + r.Width), y1 = Math.Min(p.Y + p.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        _scissors.Push(r);
        Apply(r);
    }

    public void Pop()
    {
        _scissors.Pop();
        if (_scissors.Count > 0) Apply(_scissors.Peek());
        else Raylib.EndScissorMode();
    }

    private static void Apply(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }
}
