using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The pictures of the world's paint layers (<see cref="PaintLayer"/>): one render texture per layer, into which
/// each mark pressed into the layer is drawn once, when it arrives. A frame then draws a whole painting, however
/// many thousand stamps it holds, as one textured rectangle. The texture lives as long as its layer.
/// </summary>
internal sealed unsafe class PaintTextures : IDisposable
{
    private sealed class Picture
    {
        public RenderTexture2D Target;
        public int Clears;

        /// <summary>Counts every change to the picture (marks drawn, wiped, made anew), for telling frames apart.</summary>
        public int Changes;
        public (int Width, int Height) Size;

        /// <summary>The part of the picture that holds paint, in its pixels (y down); empty when it holds none.</summary>
        public float X0 = float.MaxValue, Y0 = float.MaxValue, X1 = float.MinValue, Y1 = float.MinValue;

        public bool Empty => X0 > X1;

        public void Grow(Vector2 a, Vector2 b, float margin)
        {
            X0 = Math.Max(0, Math.Min(X0, Math.Min(a.X, b.X) - margin));
            Y0 = Math.Max(0, Math.Min(Y0, Math.Min(a.Y, b.Y) - margin));
            X1 = Math.Min(Size.Width, Math.Max(X1, Math.Max(a.X, b.X) + margin));
            Y1 = Math.Min(Size.Height, Math.Max(Y1, Math.Max(a.Y, b.Y) + margin));
        }

        public void Forget() => (X0, Y0, X1, Y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
    }

    private readonly ArtTextures _art;
    private readonly Dictionary<PaintLayer, Picture> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<PaintLayer> _layers = new();
    private readonly List<PaintLayer> _gone = new();

    public PaintTextures(ArtTextures art) => _art = art;

    /// <summary>Paint layers with a picture now.</summary>
    public int Count => _pictures.Count;

    /// <summary>
    /// Draws the marks waiting in every paint layer of the world into its picture, and lets go of the pictures of
    /// layers that are gone. Call before the frame's own drawing, outside any scissor or texture mode.
    /// </summary>
    public void Bake(World world)
    {
        _layers.Clear();
        // By index, and the gone layers into a kept list: a frame allocates nothing here.
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Get<Canvas>() == null) Collect(roots[i]);
        foreach (var layer in _layers) Bake(layer);
        _gone.Clear();
        foreach (var layer in _pictures.Keys)
            if (layer.Owner == null || layer.Owner.IsDestroyed || layer.Owner.World != world) _gone.Add(layer);
        foreach (var gone in _gone)
        {
            Raylib.UnloadRenderTexture(_pictures[gone].Target);
            _pictures.Remove(gone);
        }
        _gone.Clear();
    }

    private void Collect(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var layer = obj.Get<PaintLayer>();
        if (layer != null)
        {
            _layers.Add(layer);
            return; // its children are the live strokes, not paint layers
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void Bake(PaintLayer layer)
    {
        var size = layer.PixelSize;
        if (!_pictures.TryGetValue(layer, out var picture) || picture.Size != size)
        {
            if (picture != null) Raylib.UnloadRenderTexture(picture.Target);
            picture = new Picture { Target = Raylib.LoadRenderTexture(size.Width, size.Height), Size = size, Clears = layer.Clears };
            Raylib.SetTextureFilter(picture.Target.Texture, TextureFilter.Bilinear);
            _pictures[layer] = picture;
            Wipe(picture);
        }
        else if (picture.Clears != layer.Clears)
        {
            picture.Clears = layer.Clears;
            Wipe(picture);
        }
        if (layer.Waiting == 0) return;

        // World to the picture's pixels: the layer's rectangle, y down, as raylib draws into a texture.
        var centre = layer.Owner.WorldPosition;
        float ppu = layer.PixelsPerUnit;
        var toPixels = Matrix4x4.CreateTranslation(-(centre.X - layer.Size.X / 2f), -(centre.Y + layer.Size.Y / 2f), 0f)
            * Matrix4x4.CreateScale(ppu, -ppu, 1f);
        picture.Changes++;
        Raylib.BeginTextureMode(picture.Target);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        while (layer.TakeWaiting(out var mark))
        {
            if (mark.Points != null) DrawLine(picture, mark, toPixels);
            else DrawSprite(picture, mark, toPixels);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private static void Wipe(Picture picture)
    {
        picture.Changes++;
        picture.Forget();
        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    private void DrawSprite(Picture picture, PaintMark mark, Matrix4x4 toPixels)
    {
        if (mark.Sprite == null || !Tamko.Art.ArtKit.Has(mark.Sprite.Art)) return;
        // The sprite's own frame, mirrored in y as every drawing frame of the renderer is.
        var t = Flat(Matrix4x4.CreateScale(1f, -1f, 1f) * mark.Frame * toPixels);
        var dest = new Rectangle(-mark.Size.X / 2f, -mark.Size.Y / 2f, mark.Size.X, mark.Size.Y);
        float shownW = dest.Width * MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12);
        float shownH = dest.Height * MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22);
        if (shownW < 0.5f || shownH < 0.5f) return;
        var centre = Vector2.Transform(Vector2.Zero, t);
        picture.Grow(centre, centre, (shownW + shownH) / 2f + 2f);
        var texture = _art.Get(ArtRequest.For(mark.Sprite, shownW, shownH, ArtLook.Normal));
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&t);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, Tint.Premultiplied(mark.Color));
        Rlgl.PopMatrix();
    }

    private static void DrawLine(Picture picture, PaintMark mark, Matrix4x4 toPixels)
    {
        var points = mark.Points!;
        int n = points.Count;
        float scale = MathF.Sqrt(toPixels.M11 * toPixels.M11 + toPixels.M12 * toPixels.M12);
        for (int i = 0; i < n - 1; i++)
        {
            float u0 = i / (float)(n - 1), u1 = (i + 1) / (float)(n - 1);
            var a3 = Vector3.Transform(points[i], toPixels);
            var b3 = Vector3.Transform(points[i + 1], toPixels);
            var a = new Vector2(a3.X, a3.Y);
            var b = new Vector2(b3.X, b3.Y);
            var dir = b - a;
            if (dir.LengthSquared() < 1e-12f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float w0 = Lerp(mark.StartWidth, mark.EndWidth, u0) * scale / 2f, w1 = Lerp(mark.StartWidth, mark.EndWidth, u1) * scale / 2f;
            picture.Grow(a, b, Math.Max(w0, w1) + 2f);
            var c0 = Premultiplied(mark, u0);
            var c1 = Premultiplied(mark, u1);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(a + normal * w0, c0); Vertex(a - normal * w0, c0); Vertex(b + normal * w1, c1);
            Vertex(a - normal * w0, c0); Vertex(b - normal * w1, c1); Vertex(b + normal * w1, c1);
            Rlgl.End();
            // Round ends and joints, so strokes meet without notches.
            Raylib.DrawCircleV(a, w0, c0);
            Raylib.DrawCircleV(b, w1, c1);
        }
    }

    /// <summary>
    /// A line's colour as the premultiplied picture keeps it. An additive (glowing) line adds light and covers
    /// nothing: its opacity is left out, so the picture adds its colour to what lies below.
    /// </summary>
    private static RColor Premultiplied(PaintMark mark, float u)
    {
        var c = new Color(Lerp(mark.StartColor.R, mark.EndColor.R, u), Lerp(mark.StartColor.G, mark.EndColor.G, u),
            Lerp(mark.StartColor.B, mark.EndColor.B, u), Lerp(mark.StartColor.A, mark.EndColor.A, u));
        var p = Tint.Premultiplied(c);
        return mark.Additive ? new RColor(p.R, p.G, p.B, (byte)0) : p;
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static float Lerp(float a, float b, float u) => a + (b - a) * u;

    private static Matrix4x4 Flat(Matrix4x4 m)
    {
        m.M13 = 0; m.M23 = 0; m.M43 = 0;
        m.M31 = 0; m.M32 = 0; m.M33 = 1; m.M34 = 0;
        return m;
    }

    /// <summary>
    /// Draws a layer's picture over its world rectangle. <paramref name="worldFrame"/> is the world's drawing frame
    /// (world to window pixels, mirrored in y); <paramref name="alpha"/> fades it with its parents. The picture is
    /// premultiplied: call with premultiplied blending on. The quad is written down in <paramref name="census"/>
    /// when there is one.
    /// </summary>
    public void Draw(PaintLayer layer, Matrix4x4 worldFrame, float alpha, DrawCensus? census)
    {
        if (!_pictures.TryGetValue(layer, out var picture) || picture.Empty) return;
        // Only the part that holds paint: a small painting costs little, however large the layer.
        var centre = layer.Owner.WorldPosition;
        float ppu = layer.PixelsPerUnit;
        float left = centre.X - layer.Size.X / 2f, top = centre.Y + layer.Size.Y / 2f;
        var dest = new Rectangle(left + picture.X0 / ppu, -(top - picture.Y0 / ppu), (picture.X1 - picture.X0) / ppu, (picture.Y1 - picture.Y0) / ppu);
        var texture = picture.Target.Texture;
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&worldFrame);
        // Render textures are stored bottom row first: the source is read upside down.
        var source = new Rectangle(picture.X0, texture.Height - picture.Y1, picture.X1 - picture.X0, -(picture.Y1 - picture.Y0));
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Tint.Premultiplied(Color.White, alpha));
        Rlgl.PopMatrix();
        census?.AddQuad(worldFrame, dest, texture, (int)(picture.X1 - picture.X0), (int)(picture.Y1 - picture.Y0));
    }

    /// <summary>
    /// How a layer's picture looks now, as a hash (what it holds, where, how faded), and the window-pixel box of
    /// the layer it is drawn over: what the renderer compares from frame to frame.
    /// </summary>
    public int Look(PaintLayer layer, Matrix4x4 worldFrame, float alpha, out Rectangle box)
    {
        var centre = layer.Owner.WorldPosition;
        var half = new Vector2(layer.Size.X / 2f, layer.Size.Y / 2f);
        box = ScreenMath.ScreenBounds(worldFrame, new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
        int changes = _pictures.TryGetValue(layer, out var picture) ? picture.Changes : -1;
        return HashCode.Combine(changes, box.X, box.Y, box.Width, box.Height, alpha);
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) Raylib.UnloadRenderTexture(picture.Target);
        _pictures.Clear();
    }
}
