using System.Collections.Concurrent;
using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Pictures a frame wanted that are not made yet, painted on worker threads while the frames go on with the
/// nearest size made (<see cref="ArtTextures.TryStandIn"/>), or without them for the frame or two it takes when
/// none is made, and handed in before the next frame draws: a picture that appears, or grows in an animation,
/// never stalls a frame.
/// </summary>
internal sealed class ArtWorkers
{
    private readonly ArtTextures _art;
    private readonly HashSet<ArtRequest> _asked = new();
    private readonly HashSet<ArtRequest> _failed = new();
    private readonly ConcurrentQueue<(ArtRequest Request, RgbaImage? Image)> _painted = new();
    private readonly List<Task> _workers = new();

    public ArtWorkers(ArtTextures art) => _art = art;

    /// <summary>Whether a worker could not paint it: then the frame that draws it tries, and logs why.</summary>
    public bool Failed(ArtRequest request) => _failed.Contains(request);

    public void Ask(ArtRequest request)
    {
        if (_asked.Add(request)) Start(request);
    }

    /// <summary>A method of its own, so that the worker's closure is made only for a picture asked for the first time.</summary>
    private void Start(ArtRequest request)
    {
        _workers.RemoveAll(t => t.IsCompleted);
        _workers.Add(Task.Run(() =>
        {
            RgbaImage? image = null;
            try
            {
                image = _art.Paint(request);
            }
            catch (ArgumentException)
            {
                // Left to the frame that draws it, which logs why (see Failed).
            }
            _painted.Enqueue((request, image));
        }));
    }

    /// <summary>Queues what the workers finished to become textures (<see cref="ArtTextures.Queue"/>); call on the drawing thread before drawing.</summary>
    /// <returns>Whether any picture arrived.</returns>
    public bool HandIn()
    {
        bool any = false;
        while (_painted.TryDequeue(out var item))
        {
            any = true;
            _asked.Remove(item.Request);
            if (item.Image != null) _art.Queue(item.Request, item.Image);
            else _failed.Add(item.Request);
        }
        return any;
    }

    public void Wait()
    {
        Task.WaitAll(_workers.ToArray());
        _workers.Clear();
    }
}
