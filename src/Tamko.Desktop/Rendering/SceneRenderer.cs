using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Cache;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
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
/// textures; edges are smoothed by the art's own anti-aliasing (round corners and knobs too: <see cref="RoundedBox"/>).
/// This class walks the scene and keeps the order; what each kind of object looks like is drawn by its part:
/// <see cref="CanvasWidgets"/>, <see cref="LabelText"/>, <see cref="WorldSprites"/>, clipped by <see cref="ScissorStack"/>.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Around the letterboxed canvas.</summary>
    private static readonly RColor Letterbox = new(30, 34, 53, 255);

    /// <summary>Behind everything when a scene has no camera to give its background colour.</summary>
    private static readonly Color Sky = Color.Hex("#8FD3FF");

    /// <summary>How far a held button sinks in, and how much darker it gets.</summary>
    private const float PressedScale = 0.94f;
    private const float PressedShade = 0.86f;

    /// <summary>How far past the view a picture may reach and still be drawn: outlines, and text wider than its box.</summary>
    private const float ViewSlack = 48f;

    private readonly ArtTextures _art;
    private readonly PaintTextures _paint;
    private readonly FontLibrary _fonts;
    private readonly DrawContext _context;
    private readonly CanvasWidgets _widgets;
    private readonly LabelText _labels;
    private readonly WorldSprites _sprites;
    private readonly ScissorStack _scissors = new();
    private readonly List<WorldItem> _worldItems = new();
    private readonly List<SceneObject> _canvases = new();
    private readonly FrameChanges _changes = new();
    private readonly Func<int> _language;
    private RenderTexture2D? _kept;

    private readonly List<ArtRequest> _missingSurveyed = new();
    private readonly List<ArtRequest> _queuedSurveyed = new();
    private readonly List<(string File, int Size)> _missingFonts = new();
    private float _surveyMargin;

    private readonly record struct WorldItem(int Order, int Sequence, Behaviour Behaviour, Matrix4x4 Visual, DrawState State);

    /// <param name="currentLanguage">The language whose font draws a label that names none.</param>
    /// <param name="pictures">Where painted pictures are kept between starts; none by default.</param>
    public SceneRenderer(Func<int>? currentLanguage = null, GameLog? log = null, FontLibrary? fonts = null, PictureCache? pictures = null)
    {
        _art = new ArtTextures(pictures);
        _fonts = fonts ?? new FontLibrary();
        _context = new DrawContext(_art, _fonts, log);
        _widgets = new CanvasWidgets(_context);
        _language = currentLanguage ?? (() => 0);
        _labels = new LabelText(_context, _language);
        _sprites = new WorldSprites(_context);
        _paint = new PaintTextures(_art);
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>Where the next frames' draw calls are written down (a benchmark's census); null for nowhere.</summary>
    public DrawCensus? Census
    {
        get => _context.Census;
        set
        {
            _context.Census = value;
            _scissors.Census = value;
        }
    }
    public ArtTextures Art => _art;

    /// <summary>
    /// The textures and font sizes a frame of the world needs that are not made yet, without drawing (and
    /// without raylib). With a <paramref name="margin"/> (window pixels), what lies that far around the window
    /// counts too: what a scroll is about to bring into view. The textures already made that it needs are
    /// marked as wanted, so they are kept; the pictures it needs that are painted and queued to become textures
    /// are not missing (<see cref="SurveyedQueued"/>). The lists are reused by the next survey.
    /// </summary>
    public (IReadOnlyList<ArtRequest> Art, IReadOnlyList<(string File, int Size)> Fonts) Survey(World world, float margin = 0f)
    {
        _context.SurveyArt.Clear();
        _context.SurveyFonts.Clear();
        _missingSurveyed.Clear();
        _queuedSurveyed.Clear();
        _missingFonts.Clear();
        _surveyMargin = margin;
        var camera = world.MainCamera;
        _context.Surveying = true;
        try
        {
            Traverse(world, camera);
        }
        finally
        {
            _context.Surveying = false;
        }
        foreach (var request in _context.SurveyArt)
        {
            if (_art.Has(request)) _art.Want(request);
            else if (_art.IsQueued(request)) _queuedSurveyed.Add(request);
            else _missingSurveyed.Add(request);
        }
        foreach (var font in _context.SurveyFonts)
            if (!_fonts.IsLoaded(font.File, font.Size)) _missingFonts.Add(font);
        return (_missingSurveyed, _missingFonts);
    }

    /// <summary>Asks for the pictures of the lines a frame of the world shows, those of labels whose fonts are made, to be painted on painter threads.</summary>
    public void AskForLines(World world)
    {
        _context.AskForLines = true;
        try
        {
            Survey(world);
        }
        finally
        {
            _context.AskForLines = false;
        }
    }

    /// <summary>Asks for the pictures of the lines a frame of the world shows and waits until they are painted, so that the next frame draws none of them letter by letter.</summary>
    public void PaintLines(World world)
    {
        AskForLines(world);
        _context.Text.WaitForPainting();
    }

    private bool Surveying => _context.Surveying;

    /// <summary>What the last survey found painted but still queued to become a texture (<see cref="ArtTextures.Queue"/>).</summary>
    public IReadOnlyList<ArtRequest> SurveyedQueued => _queuedSurveyed;

    /// <summary>While signing, nothing is drawn either: what each thing looks like is written down (<see cref="FrameChanges"/>).</summary>
    private bool _signing;
    private object? _lastSigned;

    /// <summary>While signing: how many clipping scroll views hold the object signed (what they hold covers nothing past them).</summary>
    private int _clipsAround;

    /// <summary>The window pixels the canvas is drawn in this frame (the rest is letterbox).</summary>
    private Rectangle _area;

    /// <summary>The changed rectangle being drawn again, if any: what lies wholly away from it is left out like what lies out of view.</summary>
    private Rectangle? _redrawn;

    /// <summary>Neither surveying nor signing: raylib is called.</summary>
    private bool Drawing => !Surveying && !_signing;

    /// <summary>
    /// Whether a frame draws only what changed since the last one, into a picture of the window kept between
    /// frames, which is then shown whole; otherwise every frame draws everything. On by default: an idle screen
    /// then costs little more than showing that picture. The benchmark turns it off to time whole frames.
    /// </summary>
    public bool DrawOnlyChanges { get; set; } = true;

    /// <summary>
    /// The share of the window covered by what changed in the last frame, 0 (nothing) to 1 (all of it), though
    /// the frame may have been drawn whole for another reason (a picture arrived): how much moves.
    /// </summary>
    public float MovingShare => DrawOnlyChanges ? _changes.MovingShare : 1f;

    /// <summary>
    /// Whether a frame in which only some rectangles changed puts only those into the back buffer, for the window
    /// to show only them (<see cref="ChangedOnly"/>); set where the driver can show part of a frame.
    /// </summary>
    public bool ShowChangesOnly { get; set; }

    /// <summary>
    /// After <see cref="Draw"/>: the rectangles it put into the back buffer when that was all it put there, to be
    /// shown alone; null when the back buffer holds the whole window.
    /// </summary>
    public IReadOnlyList<Rectangle>? ChangedOnly { get; private set; }

    /// <summary>The next frame draws everything (a new scene, a new window size).</summary>
    public void DrawAllNextFrame() => _changes.Forget();

    /// <summary>Draws a frame of the world; call between BeginDrawing and EndDrawing.</summary>
    /// <param name="complete">
    /// Every picture is shown, painted now if it is not made yet (a screenshot). Otherwise what is not made yet is
    /// painted on worker threads, and until it is, another size of it stands in or it is left out.
    /// </param>
    public void Draw(World world, bool complete = false)
    {
        _paint.Bake(world);
        ChangedOnly = null;
        _context.Complete = complete;
        // Looked up once a frame, however many passes the frame makes: a scene without one searches every object.
        var camera = world.MainCamera;
        Rlgl.DisableBackfaceCulling();
        if (_context.BeginDrawing() || complete) _changes.Forget();
        if (!DrawOnlyChanges)
        {
            Raylib.ClearBackground(Letterbox);
            Traverse(world, camera);
        }
        else
        {
            DrawChanges(world, camera);
        }
        _context.SetBlend(BlendMode.Alpha);
        FocusRing.Draw(world);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Draws what changed into the kept picture of the window, each changed rectangle clipped to itself, and
    /// shows the picture. A new window size makes a new picture, drawn whole.
    /// </summary>
    private void DrawChanges(World world, Camera? camera)
    {
        int w = Math.Max(1, Raylib.GetScreenWidth()), h = Math.Max(1, Raylib.GetScreenHeight());
        if (_kept is not { } kept || kept.Texture.Width != w || kept.Texture.Height != h)
        {
            if (_kept is { } old) Raylib.UnloadRenderTexture(old);
            kept = Raylib.LoadRenderTexture(w, h);
            // Shown one texel a pixel: nearest sampling gives the same colours as smooth sampling would, and a
            // software renderer fills the window with it in much less time.
            Raylib.SetTextureFilter(kept.Texture, TextureFilter.Point);
            _kept = kept;
            _changes.Forget();
        }
        _changes.Begin();
        _signing = true;
        _lastSigned = null;
        _clipsAround = 0;
        try
        {
            Traverse(world, camera);
        }
        finally
        {
            _signing = false;
        }
        var dirty = _changes.Dirty(new Rectangle(0, 0, w, h), out bool whole);
        if (dirty.Count > 0)
        {
            Raylib.BeginTextureMode(kept);
            for (int i = 0; i < dirty.Count; i++)
            {
                _scissors.Push(dirty[i]);
                Raylib.ClearBackground(Letterbox);
                _redrawn = dirty[i];
                try
                {
                    Traverse(world, camera);
                }
                finally
                {
                    _redrawn = null;
                }
                _scissors.Pop();
            }
            _context.SetBlend(BlendMode.Alpha);
            Raylib.EndTextureMode();
        }
        // Shown as it is: its colours replace the window's, whatever its own opacity. Where only some rectangles
        // changed and the window can show them alone, only they go into the back buffer.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (ShowChangesOnly && !whole && dirty.Count > 0 && !world.Focus.Visible)
        {
            for (int i = 0; i < dirty.Count; i++)
            {
                var r = dirty[i];
                Raylib.DrawTexturePro(kept.Texture, new Rectangle(r.X, h - r.Y - r.Height, r.Width, -r.Height), r, Vector2.Zero, 0f, RColor.White);
            }
            ChangedOnly = dirty;
        }
        else
        {
            Raylib.DrawTexturePro(kept.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RColor.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Writes down one thing the frame shows, with what was shown just before it, so a change of order counts too.</summary>
    private void Sign(object thing, int part, int hash, Rectangle box, Rectangle? cover = null)
    {
        int order = _lastSigned == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_lastSigned);
        _changes.Add(thing, part, HashCode.Combine(hash, order, part, cover.HasValue), box, cover);
        _lastSigned = thing;
    }

    private void Traverse(World world, Camera? camera)
    {
        _lift = world.Pointer.Lift;
        var screen = world.Screen;
        _context.CanvasToScreen = Matrix4x4.CreateScale(screen.Scale, -screen.Scale, 1f)
            * Matrix4x4.CreateTranslation(screen.OffsetX, screen.OffsetY + ScreenInfo.CanvasHeight * screen.Scale, 0f);
        var area = new Rectangle(screen.OffsetX, screen.OffsetY, ScreenInfo.CanvasWidth * screen.Scale, ScreenInfo.CanvasHeight * screen.Scale);
        _area = area;
        float around = ViewSlack + (Surveying ? _surveyMargin : 0f);
        var seen = _redrawn ?? area;
        _context.View = new Rectangle(seen.X - around, seen.Y - around, seen.Width + 2 * around, seen.Height + 2 * around);
        var background = camera?.Background ?? Sky;
        if (_signing) Sign(this, 0, HashCode.Combine(background, area.X, area.Y, area.Width, area.Height), area);
        if (Drawing)
        {
            _scissors.Push(area);
            _context.SetBlend(BlendMode.AlphaPremultiply);
            Raylib.DrawRectangleRec(area, Tint.Premultiplied(background));
            _context.Census?.AddScreen(PrimitiveKind.Rectangle, area);
        }
        if (camera != null && camera.IsActiveAndEnabled) DrawWorldObjects(world, camera);
        world.Pointer.CanvasRoots(_canvases);
        for (int i = 0; i < _canvases.Count; i++) DrawUi(_canvases[i], Matrix4x4.Identity, DrawState.Normal);
        _canvases.Clear();
        if (Drawing) _scissors.Pop();
    }

    /// <summary>The lifted piece and the gliding one of the world drawn: each drawn larger, or on its way.</summary>
    private PieceLift? _lift;

    /// <summary>The object's frame as drawn: the animation pose (and a lifted piece's look) applied inside its own transform.</summary>
    private Matrix4x4 Visual(SceneObject obj, Matrix4x4 parent)
    {
        var pose = obj.Pose;
        if (_lift != null && (obj == _lift.Lifted || obj == _lift.Gliding)) pose = Motion.Combine(pose, _lift.Look(obj));
        var poseMatrix = pose == Pose.Identity
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateRotationZ(pose.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(pose.Offset);
        return poseMatrix * obj.LocalMatrix * parent;
    }

    // ---- user interface ----

    /// <param name="rowsReach">
    /// For the content of a scroll view that promises it (<see cref="ScrollView.RowsReach"/>): how far its children
    /// may draw past their rectangles, in their own sizes; those wholly out of view even so are skipped.
    /// </param>
    private void DrawUi(SceneObject obj, Matrix4x4 parent, DrawState state, float rowsReach = 0f)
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
        if (_signing)
        {
            SignUi(obj, t, state);
        }
        else if (obj.Rect != null && _context.InView(t, obj.Rect))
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
        if (burst is { Enabled: true } && !_signing) _sprites.DrawParticles(burst, t, state);

        var scroll = obj.Get<ScrollView>();
        bool clips = scroll is { Enabled: true, Clip: true } && obj.Rect != null;
        bool clip = clips && Drawing;
        if (clip)
        {
            var (min, max) = obj.Rect!.LocalBounds();
            _scissors.Push(ScreenMath.ScreenBounds(t, min, max));
        }
        if (clips && _signing) _clipsAround++;
        // By index: an enumerator of the read-only list would be an allocation per object per frame.
        var children = obj.Children;
        var content = scroll is { Enabled: true, RowsReach: > 0f } ? scroll.Content : null;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (rowsReach > 0f && child.Rect != null && child.ActiveSelf && !_context.InView(_context.ToScreen(Visual(child, visual)), child.Rect, rowsReach))
                continue;
            DrawUi(child, visual, state, child == content ? scroll!.RowsReach : 0f);
        }
        if (clip) _scissors.Pop();
        if (clips && _signing) _clipsAround--;
    }

    /// <summary>What an object of the canvas shows, written down instead of drawn.</summary>
    private void SignUi(SceneObject obj, Matrix4x4 t, DrawState state)
    {
        if (obj.Rect != null && _context.InView(t, obj.Rect))
        {
            var outline = obj.Get<Outline>() is { Enabled: true } o ? o : null;
            var image = obj.Get<Image>();
            bool hasImage = image is { Enabled: true };
            if (hasImage)
                Sign(obj, 0, DrawnLook.Image(image!, outline, t, state, obj.Rect), DrawnLook.Box(t, obj.Rect, (outline?.Distance ?? 0f) * 2f + 2f), Cover(obj.Rect, image!, t, state));
            var slider = obj.Get<Slider>();
            if (slider is { Enabled: true }) Sign(obj, 1, DrawnLook.Slider(slider, t, state, obj.Rect), DrawnLook.Box(t, obj.Rect, 2f));
            var label = obj.Get<Label>();
            if (label is { Enabled: true })
            {
                var labelOutline = hasImage ? null : outline;
                Sign(obj, 2, DrawnLook.Label(label, labelOutline, t, state, obj.Rect, _language()), _labels.Box(obj.Rect, label, t, labelOutline));
            }
        }
        var burst = obj.Get<ParticleBurst>();
        if (burst is { Enabled: true }) Sign(obj, 3, DrawnLook.Particles(burst, t, state, out var box), box);
    }

    /// <summary>
    /// The window pixels an image paints wholly opaque, so that nothing drawn before it shows there; null when
    /// it may let anything through: see-through at all, turned, inside a clipping scroll view, a round-cornered
    /// block, or a picture whose own texture is not made yet or has a pixel that is not opaque.
    /// </summary>
    private Rectangle? Cover(UiRect rect, Image image, Matrix4x4 t, DrawState state)
    {
        if (_clipsAround > 0 || state.Alpha != 1f || image.Color.A != 1f || t.M12 != 0f || t.M21 != 0f) return null;
        var (min, max) = rect.LocalBounds();
        if (image.Sprite != null)
        {
            float shownW = (max.X - min.X) * ScreenMath.PixelsPerUnitX(t), shownH = (max.Y - min.Y) * ScreenMath.PixelsPerUnitY(t);
            if (!_art.IsOpaque(ArtRequest.For(image.Sprite, shownW, shownH, state.Greyed ? ArtLook.Greyed : ArtLook.Normal))) return null;
        }
        else if (image.CornerRadius > 0f)
        {
            return null;
        }
        // The whole pixels inside, a pixel in from each edge, within the canvas drawn.
        var box = ScreenMath.ScreenBounds(t, min, max);
        float x0 = MathF.Max(MathF.Ceiling(_area.X), MathF.Ceiling(box.X) + 1), y0 = MathF.Max(MathF.Ceiling(_area.Y), MathF.Ceiling(box.Y) + 1);
        float x1 = MathF.Min(MathF.Floor(_area.X + _area.Width), MathF.Floor(box.X + box.Width) - 1);
        float y1 = MathF.Min(MathF.Floor(_area.Y + _area.Height), MathF.Floor(box.Y + box.Height) - 1);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>Hands in a picture painted ahead of time on a worker thread, made into a texture at once (a new scene's first frame needs it).</summary>
    public void AddPainted(ArtRequest request, Tamko.Art.RgbaImage image) => _art.Add(request, image);

    // ---- the world through the camera ----

    private void DrawWorldObjects(World world, Camera camera)
    {
        var cam = camera.Owner.WorldPosition;
        float ppu = camera.CanvasPixelsPerUnit;
        var worldToCanvas = Matrix4x4.CreateTranslation(-cam.X, -cam.Y, 0f) * Matrix4x4.CreateScale(ppu, ppu, 1f)
            * Matrix4x4.CreateTranslation(ScreenInfo.CanvasWidth / 2f, ScreenInfo.CanvasHeight / 2f, 0f);
        _worldItems.Clear();
        // By index here too: the enumerators of read-only lists are allocations.
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Get<Canvas>() == null) CollectWorld(roots[i], worldToCanvas, DrawState.Normal);
        _worldItems.Sort(ByOrder);
        foreach (var item in _worldItems)
        {
            if (_signing)
            {
                SignWorld(item, worldToCanvas);
                continue;
            }
            switch (item.Behaviour)
            {
                case SpriteRenderer sprite: _sprites.DrawSprite(sprite, _context.ToScreen(item.Visual), item.State); break;
                case LineRenderer line: _sprites.DrawLine(line, line.UseWorldSpace ? _context.ToScreen(worldToCanvas) : _context.ToScreen(item.Visual), item.State); break;
                case ParticleBurst burst: _sprites.DrawParticles(burst, _context.ToScreen(item.Visual), item.State); break;
                case PaintLayer paint when !Surveying:
                    _context.SetBlend(BlendMode.AlphaPremultiply);
                    _paint.Draw(paint, _context.ToScreen(worldToCanvas), item.State.Alpha, _context.Census);
                    break;
            }
        }
    }

    private void SignWorld(WorldItem item, Matrix4x4 worldToCanvas)
    {
        Rectangle box;
        switch (item.Behaviour)
        {
            case SpriteRenderer sprite when sprite.Sprite != null:
                Sign(sprite, 0, DrawnLook.Sprite(sprite, _context.ToScreen(item.Visual), item.State, out box), box);
                break;
            case LineRenderer line:
                Sign(line, 0, DrawnLook.Line(line, line.UseWorldSpace ? _context.ToScreen(worldToCanvas) : _context.ToScreen(item.Visual), item.State, out box), box);
                break;
            case ParticleBurst burst:
                Sign(burst, 0, DrawnLook.Particles(burst, _context.ToScreen(item.Visual), item.State, out box), box);
                break;
            case PaintLayer paint:
                Sign(paint, 0, _paint.Look(paint, _context.ToScreen(worldToCanvas), item.State.Alpha, out box), box);
                break;
        }
    }

    private static readonly Comparison<WorldItem> ByOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private void CollectWorld(SceneObject obj, Matrix4x4 parent, DrawState state)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var visual = Visual(obj, parent);
        state = state with { Alpha = state.Alpha * obj.Pose.Alpha };
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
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
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) CollectWorld(children[i], visual, state);
    }

    /// <summary>
    /// A new scene is shown or the window changed size: the font sizes no scene shows any more are freed, once the
    /// lines being painted from them are done, and room is made for the pictures and lines the scene will bring.
    /// </summary>
    public void SceneChanged()
    {
        _context.WaitForWorkers();
        _fonts.SceneChanged();
        _context.MakeRoom();
    }

    /// <summary>Ends a frame: textures past their budgets that this frame and the last did not want are let go.</summary>
    public void EndFrame()
    {
        _art.EndFrame();
        _context.Text.EndFrame();
    }

    /// <summary>Seconds the drawing thread spent so far making pictures, textures and fonts, all together: what a frame may stall for.</summary>
    public double ArtSeconds => _art.MainThreadSeconds + _fonts.LoadSeconds + _context.Text.UploadSeconds;

    public void Dispose()
    {
        _paint.Dispose();
        if (_kept is { } kept) Raylib.UnloadRenderTexture(kept);
        _kept = null;
        _context.Dispose();
        _art.Dispose();
        _fonts.Dispose();
    }
}
