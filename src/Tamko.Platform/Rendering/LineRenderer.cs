using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Rendering;

/// <summary>A line through points, its width and colour blending from start to end, tinted by its material's "_Color".</summary>
public sealed class LineRenderer : Behaviour, ICopyAware
{
    public List<Vector3> Points { get; set; } = new();
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material? Material { get; set; }

    /// <summary>Points are in world coordinates; otherwise in the object's local frame.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int SortingOrder { get; set; }

    public void AfterCopy(Func<object?, object?> remap) => Material = Material?.Copy();
}
