using System.Collections.Concurrent;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Long-lived painter threads (started with the first piece of work, <see cref="PaintingCores.PerPainterKind"/> of them) that take work from a queue,
/// first come first served, and hand each piece to one method given once: asking for a piece (a counter's next
/// value, a pulse's next size) makes no task or closure on the drawing thread. <see cref="Wait"/> waits until
/// every piece asked for is done; <see cref="Dispose"/> waits, then stops and joins the threads.
/// </summary>
internal sealed class PainterThreads<T> : IDisposable
{
    private readonly string _name;
    private readonly Action<T> _paint;
    private readonly ConcurrentQueue<T> _asked = new();
    private readonly SemaphoreSlim _askedCount = new(0);
    private Thread[]? _threads;
    private volatile bool _closing;

    /// <summary>Pieces asked for whose painter is not done with them yet; <see cref="_idle"/> is pulsed when it falls to none.</summary>
    private int _unfinished;
    private readonly object _idle = new();

    /// <param name="name">What the threads are called (seen in a debugger or a profile).</param>
    /// <param name="paint">Does one piece, on a painter thread; it hands its result on itself, and must not throw.</param>
    public PainterThreads(string name, Action<T> paint)
    {
        _name = name;
        _paint = paint;
    }

    /// <summary>Whether a piece asked for is still being done (or waits for a painter).</summary>
    public bool Busy => Volatile.Read(ref _unfinished) > 0;

    public void Ask(T work)
    {
        _threads ??= Start();
        Interlocked.Increment(ref _unfinished);
        _asked.Enqueue(work);
        _askedCount.Release();
    }

    private Thread[] Start()
    {
        var threads = new Thread[PaintingCores.PerPainterKind];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(PaintAsked) { IsBackground = true, Name = _name };
            threads[i].Start();
        }
        return threads;
    }

    /// <summary>A painter thread: does the pieces asked for, one at a time, until the threads are disposed.</summary>
    private void PaintAsked()
    {
        while (true)
        {
            _askedCount.Wait();
            if (_closing) return;
            if (!_asked.TryDequeue(out var work)) continue;
            try
            {
                _paint(work);
            }
            finally
            {
                if (Interlocked.Decrement(ref _unfinished) == 0)
                    lock (_idle) Monitor.PulseAll(_idle);
            }
        }
    }

    /// <summary>Waits until every piece asked for is done.</summary>
    public void Wait()
    {
        lock (_idle)
            while (Volatile.Read(ref _unfinished) > 0) Monitor.Wait(_idle);
    }

    public void Dispose()
    {
        Wait();
        _closing = true;
        if (_threads is { } threads)
        {
            _askedCount.Release(threads.Length);
            foreach (var thread in threads) thread.Join();
        }
        _askedCount.Dispose();
    }
}
