using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;
using Camera = Tamko.Platform.Rendering.Camera;
using Color = Tamko.Platform.Rendering.Color;
using Image = Tamko.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Draws the current scene: the world objects through the main camera first (by sorting order, then hierarchy
/// order), then the canvases by sort order, each tree in hierarchy order so later siblings lie on top.
/// Every object is drawn in its own frame: its transform, with the animation pose laid over it, goes to raylib's
/// matrix stack, so rotated and scaled objects need no special cases. Pictures come from cached premultiplied
/// textures; edges are smoothed by the art's own anti-aliasing and the window's 4x multisampling.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Around the letterboxed canvas.</summary>
    private static readonly RColor Letterbox = new(30, 34, 53, 255);

    /// <summary>How far a held button sinks in, and how much darker it gets.</summary>
    private const float PressedScale = 0.94f;
    private const float PressedShade = 0.86f;

    private readonly ArtTextures _art = new();
    private readonly PaintTextures _paint;
    private readonly FontLibrary _fonts;
    private readonly Func<int> _language;
    private readonly GameLog? _log;
    private readonly HashSet<string> _missingArt = new();
    private readonly Stack<Rectangle> _scissors = new();
    private readonly ConditionalWeakTable<Label, LaidOutText> _layouts = new();
    private readonly List<WorldItem> _worldItems = new();
    private Matrix4x4 _canvasToScreen;
    private BlendMode _blend;

    // While surveying, nothing is drawn: the textures and fonts a frame would need are only written down.
    private HashSet<ArtRequest>? _surveyArt;
    private HashSet<(string File, int Size)>? _surveyFonts;

    private sealed record LaidOutText(string Text, float Size, float Width, float Height, bool Wrap, bool Shrink, string File, TextLayout.Result Result);

    private readonly record struct WorldItem(int Order, int Sequence, Behaviour Behaviour, Matrix4x4 Visual, DrawState State);

    /// <param name="currentLanguage">The language whose font draws a label that names none.</param>
    public SceneRenderer(Func<int>? currentLanguage = null, GameLog? log = null, FontLibrary? fonts = null)
    {
        _language = currentLanguage ?? (() => 0);
        _log = log;
        _fonts = fonts ?? new FontLibrary();
        _paint = new PaintTextures(_art);
    }

    public FontLibrary Fonts => _fonts;
    public ArtTextures Art => _art;

    /// <summary>The textures and font sizes a frame of the world needs, without drawing (and without raylib).</summary>
    public (IReadOnlyCollection<ArtRequest> Art, IReadOnlyCollection<(string File, int Size)> Fonts) Survey(World world)
    {
        _surveyArt = new HashSet<ArtRequest>();
        _surveyFonts = new HashSet<(string, int)>();
        try
        {
            Traverse(world);
            return (_surveyArt.Where(r => !_art.Has(r)).ToList(), _surveyFonts.Where(f => !_fonts.IsLoaded(f.File, f.Size)).ToList());
        }
        finally
        {
            _surveyArt = null;
            _surveyFonts = null;
        }
    }

    private bool Surveying => _surveyArt != null;

    /// <summary>Draws a frame of the world; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world)
    {
        _paint.Bake(world);
        Rlgl.DisableBackfaceCulling();
        _blend = BlendMode.Alpha;
        Raylib.BeginBlendMode(_blend);
        Raylib.ClearBackground(Letterbox);
        Traverse(world);
        SetBlend(BlendMode.Alpha);
        Raylib.EndBlendMode();
    }

    private void Traverse(World world)
    {
        var screen = world.Screen;
        _canvasToScreen = Matrix4x4.CreateScale(screen.Scale, -screen.Scale, 1f)
            * Matrix4x4.CreateTranslation(screen.OffsetX, screen.OffsetY + ScreenInfo.CanvasHeight * screen.Scale, 0f);
        var area = new Rectangle(screen.OffsetX, screen.OffsetY, ScreenInfo.CanvasWidth * screen.Scale, ScreenInfo.CanvasHeight * screen.Scale);
        var camera = world.MainCamera;
        if (!Surveying)
        {
            PushScissor(area);
            Raylib.DrawRectangleRec(area, Tint.Straight(camera?.Background ?? Color.Hex("#8FD3FF")));
        }
        if (camera != null && camera.IsActiveAndEnabled) DrawWorldObjects(world, camera);
        foreach (var root in world.Pointer.CanvasRoots()) DrawUi(root, Matrix4x4.Identity, DrawState.Normal);
        if (!Surveying) PopScissor();
    }

    // ---- transforms ----

    /// <summary>The object's frame as drawn: the animation pose applied inside its own transform.</summary>
    private static Matrix4x4 Visual(SceneObject obj, Matrix4x4 parent)
    {
        var pose = obj.Pose;
        var poseMatrix = pose == Pose.Identity
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateRotationZ(pose.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pose.Offset);
        return poseMatrix * obj.LocalMatrix * parent;
    }

    /// <summary>
    /// From an object's drawing frame to window pixels. The game's frames have y up, raylib draws with y down,
    /// so the drawing frame is the object's frame mirrored in y; together with the mirror of the canvas this
    /// keeps text upright and turns positive angles counter-clockwise on screen.
    /// </summary>
    private Matrix4x4 ToScreen(Matrix4x4 visual) => Flat(Matrix4x4.CreateScale(1f, -1f, 1f) * visual * _canvasToScreen);

    /// <summary>
    /// Drops depth from a drawing frame. rlgl gives every 2D draw call a slightly different depth to keep the
    /// drawing order; an object scaled in z (a marker copied at scale 1.5 on all axes) would push that depth out
    /// of the clip range and vanish.
    /// </summary>
    private static Matrix4x4 Flat(Matrix4x4 m)
    {
        m.M13 = 0; m.M23 = 0; m.M43 = 0;
        m.M31 = 0; m.M32 = 0; m.M33 = 1; m.M34 = 0;
        return m;
    }

    private static float PixelsPerUnitX(Matrix4x4 t) => MathF.Sqrt(t.M11 * t.M11 + t.M12 * t.M12);
    private static float PixelsPerUnitY(Matrix4x4 t) => MathF.Sqrt(t.M21 * t.M21 + t.M22 * t.M22);

    private static void PushTransform(Matrix4x4 t)
    {
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // System.Numerics keeps a row-vector matrix row by row, which is exactly the column-major order rlgl reads.
        Rlgl.MultMatrixf((float*)&t);
    }

    private static void PopTransform() => Rlgl.PopMatrix();

    private void SetBlend(BlendMode mode)
    {
        if (mode == _blend || Surveying) return;
        _blend = mode;
        Raylib.BeginBlendMode(mode);
    }

    private void PushScissor(Rectangle r)
    {
        if (_scissors.Count > 0)
        {
            var p = _scissors.Peek();
            float x0 = Math.Max(p.X, r.X), y0 = Math.Max(p.Y, r.Y);
            float x1 = Math.Min(p.X + p.Width, r.X + r.Width), y1 = Math.Min(p.Y + p.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        _scissors.Push(r);
        ApplyScissor(r);
    }

    private void PopScissor()
    {
        _scissors.Pop();
        if (_scissors.Count > 0) ApplyScissor(_scissors.Peek());
        else Raylib.EndScissorMode();
    }

    private static void ApplyScissor(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }

    /// <summary>The window-pixel box around an object's rectangle.</summary>
    private static Rectangle ScreenBounds(Matrix4x4 t, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Vector2.Transform(new Vector2(min.X, -max.Y), t), Vector2.Transform(new Vector2(max.X, -max.Y), t),
            Vector2.Transform(new Vector2(min.X, -min.Y), t), Vector2.Transform(new Vector2(max.X, -min.Y), t),
        };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners) { x0 = Math.Min(x0, c.X); y0 = Math.Min(y0, c.Y); x1 = Math.Max(x1, c.X); y1 = Math.Max(y1, c.Y); }
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    // ---- user interface ----

    private void DrawUi(SceneObject obj, Matrix4x4 parent, DrawState state)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var visual = Visual(obj, parent);
        float alpha = state.Alpha * obj.Pose.Alpha;
        var group = obj.Get<CanvasGroup>();
        if (group is { Enabled: true }) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;
        state = state with { Alpha = alpha };

        var button = obj.Get<Button>();
        if (button is { Enabled: true } && obj.Rect != null)
        {
            if (!button.Interactable) state = state with { Greyed = true };
            else if (button.IsHeld)
            {
                var (min, max) = obj.Rect.LocalBounds();
                var centre = new Vector3((min + max) / 2f, 0f);
                visual = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(PressedScale, PressedScale, 1f)
                    * Matrix4x4.CreateTranslation(centre) * visual;
                state = state with { Shade = state.Shade * PressedShade };
            }
        }

        var t = ToScreen(visual);
        if (obj.Rect != null)
        {
            var outline = obj.Get<Outline>() is { Enabled: true } o ? o : null;
            var image = obj.Get<Image>();
            if (image is { Enabled: true }) DrawImage(obj.Rect, image, t, state, outline);
            var slider = obj.Get<Slider>();
            if (slider is { Enabled: true }) DrawSlider(obj.Rect, slider, t, state);
            var label = obj.Get<Label>();
            if (label is { Enabled: true }) DrawLabel(obj.Rect, label, t, state, image is { Enabled: true } ? null : outline);
        }
        var burst = obj.Get<ParticleBurst>();
        if (burst is { Enabled: true }) DrawParticles(burst, t, state);

        var scroll = obj.Get<ScrollView>();
        bool clip = scroll is { Enabled: true, Clip: true } && obj.Rect != null && !Surveying;
        if (clip)
        {
            var (min, max) = obj.Rect!.LocalBounds();
            PushScissor(ScreenBounds(t, min, max));
        }
        foreach (var child in obj.Children) DrawUi(child, visual, state);
        if (clip) PopScissor();
    }

    private void DrawImage(UiRect rect, Image image, Matrix4x4 t, DrawState state, Outline? outline)
    {
        var (min, max) = rect.LocalBounds();
        var dest = new Rectangle(min.X, -max.Y, max.X - min.X, max.Y - min.Y);
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var color = Look(image.Color, state);
        if (image.Sprite != null)
        {
            float shownW = dest.Width * PixelsPerUnitX(t), shownH = dest.Height * PixelsPerUnitY(t);
            if (outline != null)
            {
                var silhouette = ArtRequest.For(image.Sprite, shownW, shownH, ArtLook.Silhouette);
                AroundOutline(outline, t, offset => DrawArt(silhouette, t, Offset(dest, offset), Tint.Premultiplied(outline.Color, state.Alpha)));
            }
            var request = ArtRequest.For(image.Sprite, shownW, shownH, state.Greyed ? ArtLook.Greyed : ArtLook.Normal);
            DrawArt(request, t, dest, Tint.Premultiplied(Tint.Shaded(image.Color, state.Shade), state.Alpha));
            return;
        }
        if (Surveying) return;
        SetBlend(BlendMode.Alpha);
        PushTransform(t);
        if (outline != null)
        {
            float d = outline.Distance;
            var around = new Rectangle(dest.X - d, dest.Y - d, dest.Width + 2 * d, dest.Height + 2 * d);
            FillRect(around, image.CornerRadius > 0 ? image.CornerRadius + d : 0, Tint.Straight(outline.Color, state.Alpha));
        }
        FillRect(dest, image.CornerRadius, Tint.Straight(color, state.Alpha));
        PopTransform();
    }

    private static Color Look(Color c, DrawState state)
    {
        if (state.Greyed) c = Tint.Greyed(c);
        return state.Shade == 1f ? c : Tint.Shaded(c, state.Shade);
    }

    private static void FillRect(Rectangle r, float radius, RColor color)
    {
        if (radius <= 0) { Raylib.DrawRectangleRec(r, color); return; }
        float roundness = Math.Min(1f, radius / (Math.Min(r.Width, r.Height) / 2f));
        Raylib.DrawRectangleRounded(r, roundness, 0, color);
    }

    private static Rectangle Offset(Rectangle r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    /// <summary>Calls <paramref name="draw"/> once per direction around a circle of the outline's width.</summary>
    private static void AroundOutline(Outline outline, Matrix4x4 t, Action<Vector2> draw)
    {
        float d = outline.Distance;
        if (d <= 0) return;
        int directions = Math.Clamp((int)MathF.Ceiling(d * PixelsPerUnitX(t) * 2.5f), 8, 24);
        for (int i = 0; i < directions; i++)
        {
            float a = i * MathF.Tau / directions;
            draw(new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d));
        }
    }

    private void DrawArt(ArtRequest request, Matrix4x4 t, Rectangle dest, RColor premultipliedTint)
    {
        if (_missingArt.Contains(request.Art)) return;
        if (Surveying)
        {
            if (Tamko.Art.ArtKit.Has(request.Art)) _surveyArt!.Add(request);
            return;
        }
        Texture2D texture;
        try
        {
            texture = _art.Get(request);
        }
        catch (ArgumentException e)
        {
            _missingArt.Add(request.Art);
            _log?.Error($"picture \"{request.Art}\" cannot be drawn: {e.Message}");
            return;
        }
        SetBlend(BlendMode.AlphaPremultiply);
        PushTransform(t);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, premultipliedTint);
        PopTransform();
    }

    /// <summary>Hands in a texture painted ahead of time on a worker thread.</summary>
    public void AddPainted(ArtRequest request, Tamko.Art.RgbaImage image) => _art.Add(request, image);

    private void DrawSlider(UiRect rect, Slider slider, Matrix4x4 t, DrawState state)
    {
        if (Surveying) return;
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        float cy = -(min.Y + max.Y) / 2f;
        float value = Math.Clamp(slider.Normalized, 0f, 1f);
        SetBlend(BlendMode.Alpha);
        PushTransform(t);
        if (!slider.Interactive)
        {
            // A bar that only shows a value (the countdown): full height, no knob, and it warms from green
            // through orange to red as it runs out.
            var fill = value > 0.5f ? Color.Hex("#4CC73A") : value > 0.25f ? Color.Hex("#FF9F1C") : Color.Hex("#FF5A5F");
            FillRect(new Rectangle(min.X, cy - h / 2, w, h), h / 2, Tint.Straight(Look(Color.Hex("#2B2D42").WithAlpha(0.3f), state), state.Alpha));
            if (value > 0)
                FillRect(new Rectangle(min.X + 4, cy - h / 2 + 4, Math.Max(h - 8, (w - 8) * value), h - 8), (h - 8) / 2, Tint.Straight(Look(fill, state), state.Alpha));
            PopTransform();
            return;
        }
        float knob = h * 0.5f;
        float left = min.X + knob, right = max.X - knob;
        float x = left + (right - left) * value;
        float trackH = h * 0.4f;
        FillRect(new Rectangle(min.X, cy - trackH / 2, w, trackH), trackH / 2, Tint.Straight(Look(Color.Hex("#2B2D42").WithAlpha(0.28f), state), state.Alpha));
        FillRect(new Rectangle(min.X, cy - trackH / 2, x - min.X, trackH), trackH / 2, Tint.Straight(Look(Color.Hex("#4CC73A"), state), state.Alpha));
        Raylib.DrawCircleV(new Vector2(x, cy), knob, Tint.Straight(Look(Color.Hex("#2B2D42").WithAlpha(0.45f), state), state.Alpha));
        Raylib.DrawCircleV(new Vector2(x, cy), knob * 0.84f, Tint.Straight(Look(Color.White, state), state.Alpha));
        PopTransform();
    }

    // ---- text ----

    private void DrawLabel(UiRect rect, Label label, Matrix4x4 t, DrawState state, Outline? outline)
    {
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0) return;
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        var file = FontLibrary.FileFor(label.Language ?? _language(), label.Bold);
        float scale = PixelsPerUnitY(t);
        if (Surveying)
        {
            _surveyFonts!.Add((file, SizeBuckets.Bucket(label.FontSize * scale)));
            return;
        }
        var layout = Layout(label, file, scale, w, h);
        var font = _fonts.Get(file, layout.Size * scale);
        float lineH = layout.Size * TextLayout.LineHeight;
        float top = -(min.Y + max.Y) / 2f - layout.Lines.Count * lineH / 2f;
        var color = Tint.Straight(Look(label.Color, state), state.Alpha);
        SetBlend(BlendMode.Alpha);
        PushTransform(t);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float lineW = Raylib.MeasureTextEx(font, line, layout.Size, 0f).X;
            float x = label.Alignment switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - lineW,
                _ => (min.X + max.X - lineW) / 2f,
            };
            var at = Snap(new Vector2(x, top + i * lineH + (lineH - layout.Size) / 2f), t);
            if (outline != null)
            {
                var outlineColor = Tint.Straight(outline.Color, state.Alpha);
                AroundOutline(outline, t, offset => Raylib.DrawTextEx(font, line, at + offset, layout.Size, 0f, outlineColor));
            }
            Raylib.DrawTextEx(font, line, at, layout.Size, 0f, color);
        }
        PopTransform();
    }

    /// <summary>Moves a text origin onto a whole window pixel when the text is not turned, so its letters stay sharp.</summary>
    private static Vector2 Snap(Vector2 local, Matrix4x4 t)
    {
        if (MathF.Abs(t.M12) > 1e-4f || MathF.Abs(t.M21) > 1e-4f || t.M11 == 0 || t.M22 == 0) return local;
        var screen = Vector2.Transform(local, t);
        var snapped = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
        return local + (snapped - screen) / new Vector2(t.M11, t.M22);
    }

    private TextLayout.Result Layout(Label label, string file, float scale, float w, float h)
    {
        if (_layouts.TryGetValue(label, out var cached) && cached.Text == label.Text && cached.Size == label.FontSize && cached.Width == w
            && cached.Height == h && cached.Wrap == label.Wrap && cached.Shrink == label.ShrinkToFit && cached.File == file)
            return cached.Result;
        // Measured with the font made for the asked size: raylib scales glyph advances linearly with the size.
        var font = _fonts.Get(file, label.FontSize * scale);
        var result = TextLayout.Fit(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit,
            (text, size) => Raylib.MeasureTextEx(font, text, size, 0f).X);
        _layouts.AddOrUpdate(label, new LaidOutText(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit, file, result));
        return result;
    }

    // ---- particles, sprites and lines ----

    private void DrawParticles(ParticleBurst burst, Matrix4x4 t, DrawState state)
    {
        if (Surveying || burst.Particles.Count == 0) return;
        SetBlend(BlendMode.Alpha);
        PushTransform(t);
        foreach (var p in burst.Particles)
        {
            float life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            // Full colour for most of the flight, then a quick fade, so confetti does not look washed out.
            float fade = life < 0.6f ? 1f : 1f - (life - 0.6f) / 0.4f;
            var color = Tint.Straight(Look(p.Color, state), state.Alpha * fade);
            var r = new Rectangle(p.Position.X, -p.Position.Y, p.Size, p.Size * 0.62f);
            Raylib.DrawRectanglePro(r, new Vector2(r.Width / 2, r.Height / 2), -p.Spin * p.Age, color);
        }
        PopTransform();
    }

    private void DrawWorldObjects(World world, Camera camera)
    {
        var cam = camera.Owner.WorldPosition;
        float ppu = camera.CanvasPixelsPerUnit;
        var worldToCanvas = Matrix4x4.CreateTranslation(-cam.X, -cam.Y, 0f) * Matrix4x4.CreateScale(ppu, ppu, 1f)
            * Matrix4x4.CreateTranslation(ScreenInfo.CanvasWidth / 2f, ScreenInfo.CanvasHeight / 2f, 0f);
        _worldItems.Clear();
        foreach (var root in world.Roots)
            if (root.Get<Canvas>() == null) CollectWorld(root, worldToCanvas, DrawState.Normal);
        _worldItems.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var item in _worldItems)
        {
            switch (item.Behaviour)
            {
                case SpriteRenderer sprite: DrawSprite(sprite, ToScreen(item.Visual), item.State); break;
                case LineRenderer line: DrawLine(line, line.UseWorldSpace ? ToScreen(worldToCanvas) : ToScreen(item.Visual), item.State); break;
                case ParticleBurst burst: DrawParticles(burst, ToScreen(item.Visual), item.State); break;
                case PaintLayer paint when !Surveying:
                    SetBlend(BlendMode.AlphaPremultiply);
                    _paint.Draw(paint, ToScreen(worldToCanvas), item.State.Alpha);
                    break;
            }
        }
    }

    private void CollectWorld(SceneObject obj, Matrix4x4 parent, DrawState state)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var visual = Visual(obj, parent);
        state = state with { Alpha = state.Alpha * obj.Pose.Alpha };
        foreach (var b in obj.Behaviours)
        {
            if (!b.Enabled) continue;
            int? order = b switch
            {
                SpriteRenderer s => s.SortingOrder,
                LineRenderer l => l.SortingOrder,
                PaintLayer p => p.SortingOrder,
                ParticleBurst => 0,
                _ => null,
            };
            if (order is int o) _worldItems.Add(new WorldItem(o, _worldItems.Count, b, visual, state));
        }
        foreach (var child in obj.Children) CollectWorld(child, visual, state);
    }

    private void DrawSprite(SpriteRenderer sprite, Matrix4x4 t, DrawState state)
    {
        if (sprite.Sprite == null) return;
        var dest = new Rectangle(-sprite.Size.X / 2f, -sprite.Size.Y / 2f, sprite.Size.X, sprite.Size.Y);
        var request = ArtRequest.For(sprite.Sprite, dest.Width * PixelsPerUnitX(t), dest.Height * PixelsPerUnitY(t), ArtLook.Normal);
        DrawArt(request, t, dest, Tint.Premultiplied(sprite.Color, state.Alpha));
    }

    private void DrawLine(LineRenderer line, Matrix4x4 t, DrawState state)
    {
        var points = line.Points;
        if (Surveying || points.Count < 2) return;
        var tint = line.Material is { } m && m.HasColor("_Color") ? m.GetColor("_Color") : Color.White;
        SetBlend(line.Material is { Additive: true } ? BlendMode.Additive : BlendMode.Alpha);
        PushTransform(t);
        int n = points.Count;
        for (int i = 0; i < n - 1; i++)
        {
            float u0 = i / (float)(n - 1), u1 = (i + 1) / (float)(n - 1);
            var a = new Vector2(points[i].X, -points[i].Y);
            var b = new Vector2(points[i + 1].X, -points[i + 1].Y);
            var dir = b - a;
            if (dir.LengthSquared() < 1e-12f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float w0 = Lerp(line.StartWidth, line.EndWidth, u0) / 2f, w1 = Lerp(line.StartWidth, line.EndWidth, u1) / 2f;
            var c0 = LineColor(line, u0, tint, state);
            var c1 = LineColor(line, u1, tint, state);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(a + normal * w0, c0); Vertex(a - normal * w0, c0); Vertex(b + normal * w1, c1);
            Vertex(a - normal * w0, c0); Vertex(b - normal * w1, c1); Vertex(b + normal * w1, c1);
            Rlgl.End();
            // Round joints, so a bent line has no notches.
            if (i < n - 2) Raylib.DrawCircleV(b, w1, c1);
        }
        PopTransform();
    }

    private static RColor LineColor(LineRenderer line, float u, Color tint, DrawState state)
    {
        var c = new Color(Lerp(line.StartColor.R, line.EndColor.R, u) * tint.R, Lerp(line.StartColor.G, line.EndColor.G, u) * tint.G,
            Lerp(line.StartColor.B, line.EndColor.B, u) * tint.B, Lerp(line.StartColor.A, line.EndColor.A, u) * tint.A);
        return Tint.Straight(Look(c, state), state.Alpha);
    }

    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static float Lerp(float a, float b, float u) => a + (b - a) * u;

    public void Dispose()
    {
        _paint.Dispose();
        _art.Dispose();
        _fonts.Dispose();
    }
}
