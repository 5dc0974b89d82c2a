using System.Numerics;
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
/// This class walks the scene and keeps the order; what each kind of object looks like is drawn by its part:
/// <see cref="CanvasWidgets"/>, <see cref="LabelText"/>, <see cref="WorldSprites"/>, clipped by <see cref="ScissorStack"/>.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Around the letterboxed canvas.</summary>
    private static readonly RColor Letterbox = new(30, 34, 53, 255);

    /// <summary>How far a held button sinks in, and how much darker it gets.</summary>
    private const float PressedScale = 0.94f;
    private const float PressedShade = 0.86f;

    /// <summary>How far past the view a picture may reach and still be drawn: outlines, and text wider than its box.</summary>
    private const float ViewSlack = 48f;

    private readonly ArtTextures _art = new();
    private readonly PaintTextures _paint;
    private readonly FontLibrary _fonts;
    private readonly DrawContext _context;
    private readonly CanvasWidgets _widgets;
    private readonly LabelText _labels;
    private readonly WorldSprites _sprites;
    private readonly ScissorStack _scissors = new();
    private readonly List<WorldItem> _worldItems = new();

    private readonly List<ArtRequest> _missingSurveyed = new();
    private readonly List<(string File, int Size)> _missingFonts = new();
    private float _surveyMargin;

    private readonly record struct WorldItem(int Order, int Sequence, Behaviour Behaviour, Matrix4x4 Visual, DrawState State);

    /// <param name="currentLanguage">The language whose font draws a label that names none.</param>
    public SceneRenderer(Func<int>? currentLanguage = null, GameLog? log = null, FontLibrary? fonts = null)
    {
        _fonts = fonts ?? new FontLibrary();
        _context = new DrawContext(_art, _fonts, log);
        _widgets = new CanvasWidgets(_context);
        _labels = new LabelText(_context, currentLanguage ?? (() => 0));
        _sprites = new WorldSprites(_context);
        _paint = new PaintTextures(_art);
    }

    public FontLibrary Fonts => _fonts;
    public ArtTextures Art => _art;

    /// <summary>
    /// The textures and font sizes a frame of the world needs that are not made yet, without drawing (and
    /// without raylib). With a <paramref name="margin"/> (window pixels), what lies that far around the window
    /// counts too: what a scroll is about to bring into view. The textures already made that it needs are
    /// marked as wanted, so they are kept. The lists are reused by the next survey.
    /// </summary>
    public (IReadOnlyList<ArtRequest> Art, IReadOnlyList<(string File, int Size)> Fonts) Survey(World world, float margin = 0f)
    {
        _context.SurveyArt.Clear();
        _context.SurveyFonts.Clear();
        _missingSurveyed.Clear();
        _missingFonts.Clear();
        _surveyMargin = margin;
        _context.Surveying = true;
        try
        {
            Traverse(world);
        }
        finally
        {
            _context.Surveying = false;
        }
        foreach (var request in _context.SurveyArt)
        {
            if (_art.Has(request)) _art.Want(request);
            else _missingSurveyed.Add(request);
        }
        foreach (var font in _context.SurveyFonts)
            if (!_fonts.IsLoaded(font.File, font.Size)) _missingFonts.Add(font);
        return (_missingSurveyed, _missingFonts);
    }

    private bool Surveying => _context.Surveying;

    /// <summary>Draws a frame of the world; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world)
    {
        _paint.Bake(world);
        Rlgl.DisableBackfaceCulling();
        _context.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        Traverse(world);
        _context.SetBlend(BlendMode.Alpha);
        FocusRing.Draw(world);
        Raylib.EndBlendMode();
    }

    private void Traverse(World world)
    {
        var screen = world.Screen;
        _context.CanvasToScreen = Matrix4x4.CreateScale(screen.Scale, -screen.Scale, 1f)
            * Matrix4x4.CreateTranslation(screen.OffsetX, screen.OffsetY + ScreenInfo.CanvasHeight * screen.Scale, 0f);
        var area = new Rectangle(screen.OffsetX, screen.OffsetY, ScreenInfo.CanvasWidth * screen.Scale, ScreenInfo.CanvasHeight * screen.Scale);
        float around = ViewSlack + (Surveying ? _surveyMargin : 0f);
        _context.View = new Rectangle(area.X - around, area.Y - around, area.Width + 2 * around, area.Height + 2 * around);
        var camera = world.MainCamera;
        if (!Surveying)
        {
            _scissors.Push(area);
            Raylib.DrawRectangleRec(area, Tint.Straight(camera?.Background ?? Color.Hex("#8FD3FF")));
        }
        if (camera != null && camera.IsActiveAndEnabled) DrawWorldObjects(world, camera);
        foreach (var root in world.Pointer.CanvasRoots()) DrawUi(root, Matrix4x4.Identity, DrawState.Normal);
        if (!Surveying) _scissors.Pop();
    }

    /// <summary>The object's frame as drawn: the animation pose applied inside its own transform.</summary>
    private static Matrix4x4 Visual(SceneObject obj, Matrix4x4 parent)
    {
        var pose = obj.Pose;
        var poseMatrix = pose == Pose.Identity
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateRotationZ(pose.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pose.Offset);
        return poseMatrix * obj.LocalMatrix * parent;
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

        var t = _context.ToScreen(visual);
        if (obj.Rect != null && _context.InView(t, obj.Rect))
        {
            var outline = obj.Get<Outline>() is { Enabled: true } o ? o : null;
            var image = obj.Get<Image>();
            if (image is { Enabled: true }) _widgets.DrawImage(obj.Rect, image, t, state, outline);
            var slider = obj.Get<Slider>();
            if (slider is { Enabled: true }) _widgets.DrawSlider(obj.Rect, slider, t, state);
            var label = obj.Get<Label>();
            if (label is { Enabled: true }) _labels.DrawLabel(obj.Rect, label, t, state, image is { Enabled: true } ? null : outline);
        }
        var burst = obj.Get<ParticleBurst>();
        if (burst is { Enabled: true }) _sprites.DrawParticles(burst, t, state);

        var scroll = obj.Get<ScrollView>();
        bool clip = scroll is { Enabled: true, Clip: true } && obj.Rect != null && !Surveying;
        if (clip)
        {
            var (min, max) = obj.Rect!.LocalBounds();
            _scissors.Push(ScreenMath.ScreenBounds(t, min, max));
        }
        // By index: an enumerator of the read-only list would be an allocation per object per frame.
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawUi(children[i], visual, state);
        if (clip) _scissors.Pop();
    }

    /// <summary>Hands in a texture painted ahead of time on a worker thread.</summary>
    public void AddPainted(ArtRequest request, Tamko.Art.RgbaImage image) => _art.Add(request, image);

    // ---- the world through the camera ----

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
                case SpriteRenderer sprite: _sprites.DrawSprite(sprite, _context.ToScreen(item.Visual), item.State); break;
                case LineRenderer line: _sprites.DrawLine(line, line.UseWorldSpace ? _context.ToScreen(worldToCanvas) : _context.ToScreen(item.Visual), item.State); break;
                case ParticleBurst burst: _sprites.DrawParticles(burst, _context.ToScreen(item.Visual), item.State); break;
                case PaintLayer paint when !Surveying:
                    _context.SetBlend(BlendMode.AlphaPremultiply);
                    _paint.Draw(paint, _context.ToScreen(worldToCanvas), item.State.Alpha);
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

    public void Dispose()
    {
        _paint.Dispose();
        _art.Dispose();
        _fonts.Dispose();
    }
}
