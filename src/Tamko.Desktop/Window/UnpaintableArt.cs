using System.Collections.Concurrent;
using Tamko.Art;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Window;

/// <summary>
/// The pictures that could not be painted, written down as the window paints a scene's pictures ahead of its
/// frames: they are left to the frame that draws them, which logs why.
/// </summary>
internal sealed class UnpaintableArt
{
    private readonly ConcurrentDictionary<ArtRequest, bool> _requests = new();

    public bool Holds(ArtRequest request) => _requests.ContainsKey(request);

    /// <summary>The picture painted, or null (and written down) when it cannot be.</summary>
    public RgbaImage? TryPaint(SceneRenderer renderer, ArtRequest request)
    {
        try
        {
            return renderer.Art.Paint(request);
        }
        catch (ArgumentException)
        {
            _requests.TryAdd(request, true);
            return null;
        }
    }
}
