using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Rendering;

/// <summary>
/// Paint that stays where it was put: a rectangle of the world, <see cref="Size"/> units large and centred on
/// its object, that objects can be pressed into. <see cref="Press"/> keeps how an object's sprites and lines look
/// now as paint on the layer and destroys the object, so a long painting keeps one picture instead of thousands
/// of objects; <see cref="Print"/> keeps the look as paint too but only switches the object's pictures off, for an
/// object that is still needed (whose paint then costs nothing to draw). The host turns the waiting marks into pixels of one picture and draws it where the layer stands
/// in the drawing order (by <see cref="SortingOrder"/>), below the layer's own child objects, which are drawn as
/// usual. <see cref="Clear"/> wipes the paint.
/// </summary>
public sealed class PaintLayer : Behaviour, ICopyAware
{
    /// <summary>
    /// Marks no host has taken yet are kept up to this number; beyond it the oldest are dropped. A host that
    /// draws takes them every frame, so only a world that nothing draws (headless) ever reaches it.
    /// </summary>
    public const int MaxWaiting = 8192;

    private Queue<PaintMark> _waiting = new();

    /// <summary>Width and height in world units; the default is the main camera's view at its default size.</summary>
    public Vector2 Size { get; set; } = new(160f / 9f, 10f);

    /// <summary>How finely the paint is kept: pixels of its picture per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 108f;

    public int SortingOrder { get; set; }

    /// <summary>How often the paint was wiped; a host starts a blank picture when it changes.</summary>
    public int Clears { get; private set; }

    /// <summary>Marks waiting for the host, oldest first.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>The picture's size in pixels.</summary>
    public (int Width, int Height) PixelSize
        => (Math.Max(1, (int)MathF.Round(Size.X * PixelsPerUnit)), Math.Max(1, (int)MathF.Round(Size.Y * PixelsPerUnit)));

    /// <summary>Leaves the paint of an object (its sprites and lines, and its children's) on the layer and destroys it.</summary>
    public void Press(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        Print(obj);
        World.Destroy(obj);
    }

    /// <summary>
    /// Leaves the paint of an object's sprites and lines (and its children's) on the layer and switches them off;
    /// the object stays. Pictures already switched off leave nothing, so printing twice paints once.
    /// </summary>
    public void Print(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var o in obj.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var b in o.Behaviours)
            {
                if (!b.Enabled) continue;
                if (b is SpriteRenderer { Sprite: not null } sprite) Keep(PaintMark.Of(sprite));
                else if (b is LineRenderer { Points.Count: >= 2 } line) Keep(PaintMark.Of(line));
                else continue;
                b.Enabled = false;
            }
        }
    }

    /// <summary>Whether an object has a picture that is still its own, not printed into paint.</summary>
    public static bool HasOwnPicture(SceneObject obj)
    {
        // Asked every frame for every kept stamp: an index loop, so nothing is allocated.
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is SpriteRenderer { Enabled: true } or LineRenderer { Enabled: true }) return true;
        return false;
    }

    /// <summary>Wipes the paint: the marks waiting and what the host has made of the earlier ones.</summary>
    public void Clear()
    {
        Clears++;
        _waiting.Clear();
    }

    /// <summary>The oldest mark waiting, taken off the queue; false when none waits.</summary>
    public bool TakeWaiting(out PaintMark mark)
    {
        if (_waiting.Count == 0)
        {
            mark = null!;
            return false;
        }
        mark = _waiting.Dequeue();
        return true;
    }

    private void Keep(PaintMark mark)
    {
        if (_waiting.Count >= MaxWaiting) _waiting.Dequeue();
        _waiting.Enqueue(mark);
    }

    public void AfterCopy(Func<object?, object?> remap) => _waiting = new Queue<PaintMark>();
}
