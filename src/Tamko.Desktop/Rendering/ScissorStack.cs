using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Nested clipping rectangles in window pixels (the canvas area, scroll views inside it): each one pushed is cut
/// to the one around it, and popping one brings back the clip of the one around it.
/// </summary>
internal sealed class ScissorStack
{
    private readonly Stack<Rectangle> _scissors = new();

    /// <summary>Where the clip in effect is written down with the draw calls (a benchmark's census); null for nowhere.</summary>
    public DrawCensus? Census { get; set; }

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
        if (_scissors.Count > 0)
        {
            Apply(_scissors.Peek());
            return;
        }
        Raylib.EndScissorMode();
        if (Census != null) Census.Clip = null;
    }

    private void Apply(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.X + r.Width) - x, h = (int)MathF.Ceiling(r.Y + r.Height) - y;
        Raylib.BeginScissorMode(x, y, w, h);
        if (Census != null) Census.Clip = new Rectangle(x, y, w, h);
    }
}
