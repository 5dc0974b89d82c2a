namespace Tamko.Desktop.Rendering;

/// <summary>How a picture is turned into a texture: as drawn, as a flat silhouette (for outlines), or greyed (disabled buttons).</summary>
public enum ArtLook
{
    Normal,
    Silhouette,
    Greyed,
}
