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
    private readonly string _name;
    private readonly HashSet<ArtRequest> _asked = new();
    private readonly HashSet<ArtRequest> _failed = new();
    private readonly ConcurrentQueue<ArtRequest> _waiting = new();
    private readonly SemaphoreSlim _waitingCount = new(0);
    private readonly ConcurrentQueue<(ArtRequest Request, RgbaImage? Image)> _painted = new();
    private Thread[]? _painters;
    private volatile bool _closing;

    /// <summary>Pictures asked for whose painter is not done with them yet; <see cref="_idle"/> is pulsed when it falls to none.</summary>
    private int _unfinished;
    private readonly object _idle = new();

    /// <param name="name">What the painter threads are called (seen in a debugger or a profile).</param>
    public ArtWorkers(ArtTextures art, string name = "art painter")
    {
        _art = art;
        _name = name;
    }

    /// <summary>Whether a painter could not paint it: then the frame that draws it tries, and logs why.</summary>
    public bool Failed(ArtRequest request) => _failed.Contains(request);

    /// <summary>Whether a picture asked for is still being painted (or waits for a painter).</summary>
    public bool Busy => Volatile.Read(ref _unfinished) > 0;

    /// <summary>Asks for a picture to be painted, unless it is being painted already or could not be.</summary>
    public void Ask(ArtRequest request)
    {
        if (_failed.Contains(request) || !_asked.Add(request)) return;
        _painters ??= StartPainters();
        Interlocked.Increment(ref _unfinished);
        _waiting.Enqueue(request);
        _waitingCount.Release();
    }

    private Thread[] StartPainters()
    {
        var painters = new Thread[Math.Max(1, Environment.ProcessorCount / 2)];
        for (int i = 0; i < painters.Length; i++)
        {
            painters[i] = new Thread(PaintAsked) { IsBackground = true, Name = _name };
            painters[i].Start();
        }
        return painters;
    }

    /// <summary>A painter thread: paints the pictures asked for, one at a time, until the workers are disposed.</summary>
    private void PaintAsked()
    {
        while (true)
        {
            _waitingCount.Wait();
            if (_closing) return;
            if (!_waiting.TryDequeue(out var request)) continue;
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
                if (Interlocked.Decrement(ref _unfinished) == 0)
                    lock (_idle) Monitor.PulseAll(_idle);
            }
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
        int needed = _asked.Count + RoomAhead;
        if (_asked.EnsureCapacity(0) < needed) _asked.EnsureCapacity(Math.Max(needed, 2 * _asked.Count));
    }

    /// <summary>Waits for the pictures being painted: their painters read the pictures' sources, which may then be let go.</summary>
    public void Wait()
    {
        lock (_idle)
            while (Volatile.Read(ref _unfinished) > 0) Monitor.Wait(_idle);
    }

    public void Dispose()
    {
        Wait();
        _closing = true;
        if (_painters is { } painters)
        {
            _waitingCount.Release(painters.Length);
            foreach (var painter in painters) painter.Join();
        }
        _waitingCount.Dispose();
    }
}
