using System.Collections.Concurrent;
using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Pictures a frame wanted that are not made yet, painted on painter threads while the frames go on with the
/// nearest size made (<see cref="ArtTextures.TryStandIn"/>), or without them for the frame or two it takes when
/// none is made, and handed in before the next frame draws: a picture that appears, or grows in an animation,
/// never stalls a frame. The painters live as long as the workers (started with the first picture) and take the
/// pictures asked for from a queue, first come first served, so that asking (a pulse's next size) makes no task
/// or closure on the drawing thread.
/// </summary>
internal sealed class ArtWorkers : IDisposable
{
    /// <summary>New pictures a scene can ask for before the tables of pictures asked for grow.</summary>
    private const int RoomAhead = 64;

    private readonly ArtTextures _art;
    private readonly HashSet<ArtRequest> _asked = new();
    private readonly HashSet<ArtRequest> _failed = new();
    private readonly ConcurrentQueue<(ArtRequest Request, RgbaImage? Image)> _painted = new();
    private readonly PainterThreads<ArtRequest> _painters;

    /// <param name="name">What the painter threads are called (seen in a debugger or a profile).</param>
    public ArtWorkers(ArtTextures art, string name = "art painter")
    {
        _art = art;
        _painters = new PainterThreads<ArtRequest>(name, Paint);
    }

    /// <summary>Whether a painter could not paint it: then the frame that draws it tries, and logs why.</summary>
    public bool Failed(ArtRequest request) => _failed.Contains(request);

    /// <summary>Whether a picture asked for is still being painted (or waits for a painter).</summary>
    public bool Busy => _painters.Busy;

    /// <summary>Asks for a picture to be painted, unless it is being painted already or could not be.</summary>
    public void Ask(ArtRequest request)
    {
        if (_failed.Contains(request) || !_asked.Add(request)) return;
        _painters.Ask(request);
    }

    /// <summary>On a painter thread: one picture.</summary>
    private void Paint(ArtRequest request)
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
        finally
        {
            _painted.Enqueue((request, image));
        }
    }

    /// <summary>Queues what the painters finished to become textures (<see cref="ArtTextures.Queue"/>); call on the drawing thread before drawing.</summary>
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

    /// <summary>
    /// A new scene: room is made for <see cref="RoomAhead"/> more pictures asked for than now, so that those it
    /// asks for while it runs (an animation's sizes) grow no table in the middle of it.
    /// </summary>
    public void MakeRoom()
    {
        TableRoom.Make(_asked, RoomAhead);
    }

    /// <summary>Waits for the pictures being painted: their painters read the pictures' sources, which may then be let go.</summary>
    public void Wait() => _painters.Wait();

    public void Dispose() => _painters.Dispose();
}
