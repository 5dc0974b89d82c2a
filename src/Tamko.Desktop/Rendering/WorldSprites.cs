/*
 * Draws three kinds of world object, each under a transform and draw state passed in by the
 * caller. A sprite becomes an art request handed to the shared draw context, while particles and
 * lines are drawn directly, between a push and a pop of the transform and after the blend mode is
 * set. Those two draw nothing while the context is surveying, and report their shapes to its
 * census when there is one. Their points are negated in Y on the way to the screen.
 */
using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>What the world shows through the camera: sprites, lines (strips of triangles with round joints) and particle bursts, which canvases have too.</summary>
internal sealed class WorldSprites
{
    private readonly DrawContext _context;

    public WorldSprites(DrawContext context) => _context = context;

    public void DrawSprite(SpriteRenderer sprite, Matrix4x4 t, DrawState state)
    {
        if (sprite.Sprite == null) return;
        var dest = new Rectangle(-sprite.Size.X / 2f, -sprite.Size.Y / 2f, sprite.Size.X, sprite.Size.Y);
        // The art is asked for in screen pixels, so a sprite 2 units wide at 50 pixels a unit
        // requests 100. With no surveying check here, the request reaches DrawArt during a survey
        // too.
        var request = ArtRequest.For(sprite.Sprite, dest.Width * ScreenMath.PixelsPerUnitX(t), dest.Height * ScreenMath.PixelsPerUnitY(t), ArtLook.Normal);
        _context.DrawArt(request, t, dest, Tint.Premultiplied(sprite.Color, state.Alpha));
    }

    public void DrawParticles(ParticleBurst burst, Matrix4x4 t, DrawState state)
    {
        if (_context.Surveying || burst.Particles.Count == 0) return;
        _context.SetBlend(BlendMode.Alpha);
        ScreenMath.PushTransform(t);
        var particles = burst.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            // A lifetime of zero or less counts as fully lived, which avoids the division and
            // fades the particle out entirely. A life of 0.8 gives a fade of 0.5.
            float life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            // Full colour for most of the flight, then a quick fade, so confetti does not look washed out.
            float fade = life < 0.6f ? 1f : 1f - (life - 0.6f) / 0.4f;
            var color = Tint.Straight(DrawContext.Look(p.Color, state), state.Alpha * fade);
            var r = new Rectangle(p.Position.X, -p.Position.Y, p.Size, p.Size * 0.62f);
            Raylib.DrawRectanglePro(r, new Vector2(r.Width / 2, r.Height / 2), -p.Spin * p.Age, color);
            // DrawRectanglePro places the origin, here the centre, at X and Y, so half the size
            // comes off to give the census a corner; the spin is not counted.
            _context.Census?.Add(PrimitiveKind.Rectangle, t, new Rectangle(r.X - r.Width / 2, r.Y - r.Height / 2, r.Width, r.Height));
        }
        ScreenMath.PopTransform();
    }

    public void DrawLine(LineRenderer line, Matrix4x4 t, DrawState state)
    {
        var points = line.Points;
        if (_context.Surveying || points.Count < 2) return;
        var tint = line.Material is { } m && m.HasColor("_Color") ? m.GetColor("_Color") : Color.White;
        _context.SetBlend(line.Material is { Additive: true } ? BlendMode.Additive : BlendMode.Alpha);
        ScreenMath.PushTransform(t);
        int n = points.Count;
        for (int i = 0; i < n - 1; i++)
        {
            // Width and colour follow the point's index, not the distance: three points give 0,
            // 0.5 and 1 however they are spaced.
            float u0 = i / (float)(n - 1), u1 = (i + 1) / (float)(n - 1);
            var a = new Vector2(points[i].X, -points[i].Y);
            var b = new Vector2(points[i + 1].X, -points[i + 1].Y);
            var dir = b - a;
            // Coinciding points have no direction, and normalizing a zero vector would give NaN;
            // the segment's joint is skipped with it.
            if (dir.LengthSquared() < 1e-12f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float w0 = ScreenMath.Lerp(line.StartWidth, line.EndWidth, u0) / 2f, w1 = ScreenMath.Lerp(line.StartWidth, line.EndWidth, u1) / 2f;
            var c0 = LineColor(line, u0, tint, state);
            var c1 = LineColor(line, u1, tint, state);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(a + normal * w0, c0); Vertex(a - normal * w0, c0); Vertex(b + normal * w1, c1);
            Vertex(a - normal * w0, c0); Vertex(b - normal * w1, c1); Vertex(b + normal * w1, c1);
            Rlgl.End();
            if (_context.Census is { } census)
            {
                census.AddTriangle(t, a + normal * w0, a - normal * w0, b + normal * w1);
                census.AddTriangle(t, a - normal * w0, b - normal * w1, b + normal * w1);
            }
            // Round joints, so a bent line has no notches.
            if (i < n - 2)
            {
                // Inner points only: three points get one joint, and the line's ends stay flat.
                Raylib.DrawCircleV(b, w1, c1);
                _context.Census?.Add(PrimitiveKind.Circle, t, new Rectangle(b.X - w1, b.Y - w1, 2 * w1, 2 * w1));
            }
        }
        ScreenMath.PopTransform();
    }

    private static RColor LineColor(LineRenderer line, float u, Color tint, DrawState state)
    {
        var c = new Color(ScreenMath.Lerp(line.StartColor.R, line.EndColor.R, u) * tint.R, ScreenMath.Lerp(line.StartColor.G, line.EndColor.G, u) * tint.G,
            ScreenMath.Lerp(line.StartColor.B, line.EndColor.B, u) * tint.B, ScreenMath.Lerp(line.StartColor.A, line.EndColor.A, u) * tint.A);
        return Tint.Straight(DrawContext.Look(c, state), state.Alpha);
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        // rlgl gives each vertex the current colour, so the colour must be set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
