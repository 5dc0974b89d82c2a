using System.Globalization;
using System.Numerics;
using Tamko.Desktop.Rendering;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Boxes inside boxes, over any screen: every text fits its box, lies on the card, panel or button that carries
/// it and inside the screen with a margin; everything on a panel stays on it; no two words, controls or cards
/// overlap; and no eye-catching detail of a picture behind them (the sun, a flower, a sparkle) lies under a
/// control, a bar or a word. Texts are laid out as the renderer lays them out, in the real fonts at the size a
/// window of the given height shows them.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>How far from the screen's edges (canvas pixels) everything that does not span it keeps.</summary>
    public const float ScreenMargin = 16f;

    private const float CanvasWidth = ScreenInfo.CanvasWidth, CanvasHeight = ScreenInfo.CanvasHeight;

    /// <summary>What the screen shows, in drawing order, seen in a window <paramref name="windowHeight"/> pixels high.</summary>
    public static List<LayoutItem> Items(World world, int windowHeight, int language)
    {
        var items = new List<LayoutItem>();
        float pixelsPerUnit = windowHeight / CanvasHeight;
        foreach (var canvas in world.Roots.Where(r => r.ActiveSelf && !r.IsDestroyed && r.Get<Canvas>() is { Enabled: true })
                     .OrderBy(r => r.Get<Canvas>()!.SortOrder))
            Walk(canvas, null, null, pixelsPerUnit, language, items);
        return items;
    }

    private static void Walk(SceneObject obj, LayoutItem? card, (Vector2 Min, Vector2 Max)? clip, float pixelsPerUnit, int language, List<LayoutItem> items)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0.002f } || obj.Pose.Alpha <= 0.002f) return;
        // The hand that shows how to play passes over things on its way; where it may go is its own test's to say.
        if (obj.Get<Tamko.Game.Scenes.Dressing.GestureHint>() != null) return;
        if (obj.Rect != null)
        {
            var (min, max) = Bounds(obj, obj.Rect.LocalBounds());
            var image = obj.Get<Image>();
            bool hasImage = image is { Enabled: true } && image.Color.A > 0.02f;
            // Wholly off the screen (a template parked out of sight, a piece slid away) it shows nothing.
            var cut = Cut(min, max, clip ?? (Vector2.Zero, new Vector2(CanvasWidth, CanvasHeight)));
            if (cut != null && Cut(min, max, clip) is { } seen)
            {
                var (cmin, cmax) = seen;
                bool isButton = obj.Get<Button>() is { Enabled: true };
                bool isSlider = obj.Get<Slider>() is { Enabled: true };
                if (hasImage || isButton || isSlider)
                {
                    var item = new LayoutItem(obj, items.Count, cmin, cmax)
                    {
                        IsButton = isButton,
                        IsSlider = isSlider,
                        HasImage = hasImage,
                        Art = hasImage ? image!.Sprite?.Art : null,
                        Tile = hasImage ? image!.Sprite?.Tile ?? 0 : 0,
                        Scrolls = clip != null,
                        // A piece set into its place is a piece, not words on a card: a ranking's graded tiles stand taller than their slots.
                        Card = obj.Get<Tamko.Game.Games.Jigsaw.DragHandeler>() != null ? null : card,
                    };
                    items.Add(item);
                    if (hasImage) card = item;
                }
            }
            if (obj.Get<Label>() is { Enabled: true } label && !string.IsNullOrEmpty(label.Text) && label.FontSize > 0)
            {
                var outline = !hasImage && obj.Get<Outline>() is { Enabled: true } o ? o.Distance : 0f;
                var text = Text(obj, label, outline, pixelsPerUnit, language, clip, card, items.Count);
                if (text != null) items.Add(text);
            }
            if (obj.Get<ScrollView>() is { Enabled: true, Clip: true })
                clip = Cut(min, max, clip) ?? (min, min);
        }
        foreach (var child in obj.Children) Walk(child, card, clip, pixelsPerUnit, language, items);
    }

    /// <summary>A label's laid-out text: its lines and letter size as <see cref="TextLayout"/> fits them, placed as the renderer places them.</summary>
    private static LayoutItem? Text(SceneObject obj, Label label, float outline, float pixelsPerUnit, int language, (Vector2 Min, Vector2 Max)? clip, LayoutItem? card, int order)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        var file = FontLibrary.FileFor(label.Language ?? language, label.Bold);
        float scale = pixelsPerUnit * new Vector3(obj.WorldMatrix.M21, obj.WorldMatrix.M22, obj.WorldMatrix.M23).Length();
        int made = MeasuredFonts.MadeSize(label.FontSize, scale);
        Func<string, float, float> measure = (t, size) => MeasuredFonts.Width(file, made, t, size);
        var lines = new List<string>();
        float letter = TextLayout.Fit(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit, measure, lines);
        float widest = lines.Count == 0 ? 0 : lines.Max(l => measure(l, letter));
        float tall = lines.Count * letter * TextLayout.LineHeight;
        // The letters of the lines, without the space below the last line.
        float ink = lines.Count == 0 ? 0 : (lines.Count - 1) * letter * TextLayout.LineHeight + letter;
        float left = label.Alignment switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => max.X - widest,
            _ => (min.X + max.X - widest) / 2f,
        };
        float middle = (min.Y + max.Y) / 2f;
        var inkMin = new Vector2(left - outline, middle - ink / 2f - outline);
        var inkMax = new Vector2(left + widest + outline, middle + ink / 2f + outline);
        var (bmin, bmax) = Bounds(obj, (inkMin, inkMax));
        var cut = Cut(bmin, bmax, clip);
        if (cut == null) return null;
        return new LayoutItem(obj, order, cut.Value.Min, cut.Value.Max)
        {
            Text = label.Text,
            Overflow = Math.Max(0f, Math.Max(widest - w, tall - h)),
            Scrolls = clip != null,
            Card = card,
        };
    }

    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj, (Vector2 Min, Vector2 Max) local)
    {
        var (lo, hi) = local;
        if (Turned(obj))
        {
            // What turns on this game's screens is round (a pie and its pieces, a clock's face): the box of what it
            // draws is its unturned box about the same centre, not the larger box round its turned corners.
            var centre = obj.TransformPoint(new Vector3((lo + hi) / 2, 0));
            var half = (hi - lo) / 2 * new Vector2(MathF.Abs(obj.LossyScale.X), MathF.Abs(obj.LossyScale.Y));
            return (new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
        }
        var corners = new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) }
            .Select(c => obj.TransformPoint(new Vector3(c, 0))).Select(p => new Vector2(p.X, p.Y)).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Turned(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (MathF.Abs(o.LocalRotation.Z % 360) > 0.01f) return true;
        return false;
    }

    private static (Vector2 Min, Vector2 Max)? Cut(Vector2 min, Vector2 max, (Vector2 Min, Vector2 Max)? clip)
    {
        if (clip is { } c)
        {
            min = Vector2.Max(min, c.Min);
            max = Vector2.Min(max, c.Max);
        }
        return max.X - min.X > 0.5f && max.Y - min.Y > 0.5f ? (min, max) : null;
    }

    /// <summary>
    /// Everything wrong with the screen, one line each. <paramref name="details"/> gives the eye-catching details
    /// of a picture across the screen (a background) in canvas pixels.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<LayoutItem> items, Func<LayoutItem, IEnumerable<(Vector2 Min, Vector2 Max, string What)>> details)
    {
        var problems = new List<string>();
        // What lies under the last thing that covers the whole screen (a dimmed overlay, a page over the page) is
        // not seen as it is: only the top layer is checked, and in it only what no card drawn later hides.
        int top = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i].HasImage && items[i].Max.X - items[i].Min.X >= CanvasWidth - 1 && items[i].Max.Y - items[i].Min.Y >= CanvasHeight - 1 && !items[i].Scrolls)
                top = i;
        var layer = items.Skip(top).ToList();
        var shown = layer.Where(i => !layer.Any(j => j.Order > i.Order && Hides(j, i.Min, i.Max, 1f) && !i.IsAbove(j.Obj) && j.Obj != i.Obj)).ToList();

        foreach (var item in shown)
        {
            if (item.Text != null && item.Overflow > 1f)
                problems.Add($"{item.Name} is {F(item.Overflow)} px too big for its box {item.Where}");
            if (!item.SpansScreen && !item.Scrolls && !item.Inside(new Vector2(ScreenMargin), new Vector2(CanvasWidth - ScreenMargin, CanvasHeight - ScreenMargin), 0f))
                problems.Add($"{item.Name} {item.Where} comes within {F(ScreenMargin)} px of the screen's edge");
            var card = CardOf(item);
            if (card != null)
            {
                // A card's frame is part of it: what lies on it keeps off the frame.
                var (low, high) = Inner(card);
                if (!item.Inside(low, high))
                    problems.Add($"{item.Name} {item.Where} leaves {card.Name} {card.Where} or lies on its frame");
            }
        }

        // Words and controls stand apart, from each other and from the cards they do not lie on.
        var solid = shown.Where(i => i.Text != null || i.IsControl || IsCard(i, shown)).ToList();
        for (int a = 0; a < solid.Count; a++)
            for (int b = a + 1; b < solid.Count; b++)
            {
                var (x, y) = (solid[a], solid[b]);
                if (x.Obj == y.Obj || x.IsAbove(y.Obj) || y.IsAbove(x.Obj)) continue;
                if (x.Text == null && !x.IsControl && y.Text == null && !y.IsControl) continue;
                if (x.Overlaps(y)) problems.Add($"{x.Name} {x.Where} overlaps {y.Name} {y.Where}");
            }

        // A detail of a picture behind (the sun, a flower, a sparkle) stays clear of the controls, bars and words
        // over it, unless a card over it hides it.
        var over = solid.Where(i => i.Text != null || i.IsControl || i.HasImage && i.Art == null).ToList();
        foreach (var background in shown.Where(i => i.Art != null && i.SpansScreen))
            foreach (var (min, max, what) in details(background))
            {
                if (shown.Any(c => c.Order > background.Order && c.HasImage && !c.SpansScreen && Hides(c, min, max, 0.9f))) continue;
                var detail = new LayoutItem(background.Obj, background.Order, min, max);
                foreach (var item in over.Where(i => i.Order > background.Order && detail.Overlaps(i, 4f)))
                {
                    // Where the item lies on a card, the card hides the detail.
                    var (lo, hi) = (Vector2.Max(min, item.Min), Vector2.Min(max, item.Max));
                    if (shown.Any(c => c.Order > background.Order && c.Order < item.Order && c.HasImage && !c.SpansScreen && Hides(c, lo, hi, 0.9f))) continue;
                    problems.Add($"the {what} of {background.Obj.Path} [{min.X:0},{min.Y:0} to {max.X:0},{max.Y:0}] lies under {item.Name} {item.Where}");
                }
            }
        return problems;
    }

    /// <summary>
    /// The part of a card that what lies on it keeps to: inside its frame (a panel's frame is its line, the white
    /// line inside it and, at the bottom, its shadow), a little way in from the edge of anything else.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Inner(LayoutItem card)
    {
        if (card.Art == "panel") return (card.Min + new Vector2(22f, 38f), card.Max - new Vector2(22f));
        var frame = new Vector2(Math.Min(12f, 0.08f * Math.Min(card.Max.X - card.Min.X, card.Max.Y - card.Min.Y)));
        return (card.Min + frame, card.Max - frame);
    }

    /// <summary>Whether a card (a picture, a panel, a solid block) covers at least that share of a box.</summary>
    private static bool Hides(LayoutItem card, Vector2 min, Vector2 max, float share)
    {
        if (!card.HasImage || card.Text != null) return false;
        if (card.Art == null && card.Obj.Get<Image>()!.Color.A < 0.9f) return false;
        var lo = Vector2.Max(min, card.Min);
        var hi = Vector2.Min(max, card.Max);
        if (hi.X <= lo.X || hi.Y <= lo.Y) return false;
        var area = (max.X - min.X) * (max.Y - min.Y);
        return (hi.X - lo.X) * (hi.Y - lo.Y) >= share * area - 0.5f;
    }

    /// <summary>
    /// What an item must stay inside: a label its nearest card, panel or button; anything else the panel or card
    /// it lies on (a button's own pictures, such as a level's stars, may stand out of the button).
    /// Backgrounds and bars across the screen hold nothing in.
    /// </summary>
    private static LayoutItem? CardOf(LayoutItem item)
    {
        for (var card = item.Card; card != null; card = card.Card)
        {
            if (card.SpansScreen) return null;
            if (item.Text != null || (!card.IsButton && IsFrame(card))) return card;
        }
        return null;
    }

    /// <summary>
    /// A card that holds what lies on it: a plain block, a panel, a tile, a bar. A picture (a character holding
    /// a ball, a jigsaw's board) may have pictures standing out of it; only its words must stay on it.
    /// </summary>
    private static bool IsFrame(LayoutItem card)
        => card.Art == null || card.Art.StartsWith("panel", StringComparison.Ordinal) || card.Art.StartsWith("tile.", StringComparison.Ordinal)
            || card.Art.StartsWith("bar.", StringComparison.Ordinal) || card.Art.StartsWith("button.", StringComparison.Ordinal);

    private static bool IsCard(LayoutItem item, List<LayoutItem> shown)
        => item.HasImage && !item.SpansScreen && shown.Any(o => o.Card == item && (o.Text != null || o.IsControl));

    private static string F(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
