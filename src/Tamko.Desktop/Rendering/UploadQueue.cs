namespace Tamko.Desktop.Rendering;

/// <summary>
/// Painted pictures waiting to become textures, handed to the drawing thread a few bytes' worth a frame, so that
/// making textures never holds a frame up for long: each frame takes, first come first served, whole pictures
/// while they fit in <see cref="BytesPerFrame"/>, and a picture too large for what is left of it in strips of
/// rows (the rest of it next frame). A frame always takes something, at least a strip of
/// <see cref="LeastRows"/> rows, so a picture larger than the budget still arrives within a few frames. Queueing
/// allocates nothing once the queue has grown to its usual length.
/// </summary>
public sealed class UploadQueue<TKey> where TKey : notnull
{
    /// <summary>The fewest rows a strip has (unless the picture has fewer left): a strip is one upload call, which costs something itself.</summary>
    public const int LeastRows = 16;

    /// <summary>In order of arrival; an entry whose key is no longer in <see cref="_sizes"/> was taken out, and is passed over.</summary>
    private readonly Queue<TKey> _order = new();
    private readonly Dictionary<TKey, (long RowBytes, int Height)> _sizes = new();
    private readonly List<UploadStep<TKey>> _steps = new();

    /// <summary>Rows of the first picture already handed out in earlier frames.</summary>
    private int _rowsDone;

    public UploadQueue(long bytesPerFrame) => BytesPerFrame = Math.Max(1, bytesPerFrame);

    public long BytesPerFrame { get; }

    public int Count => _sizes.Count;

    public bool Contains(TKey key) => _sizes.ContainsKey(key);

    /// <summary>Queues a picture of <paramref name="height"/> rows of <paramref name="rowBytes"/> bytes; false when it is queued already.</summary>
    public bool Add(TKey key, long rowBytes, int height)
    {
        if (height <= 0 || !_sizes.TryAdd(key, (Math.Max(1, rowBytes), height))) return false;
        _order.Enqueue(key);
        return true;
    }

    /// <summary>
    /// Makes room for <paramref name="more"/> pictures queued beyond those waiting now (growing at least twofold
    /// when it must), so that queueing them while a scene runs grows no table.
    /// </summary>
    public void MakeRoom(int more)
    {
        TableRoom.Make(_sizes, more);
        _order.EnsureCapacity(_order.Count + more);
        _steps.EnsureCapacity(more);
    }

    /// <summary>Takes a picture out of the queue (it was made another way); true when it was partly handed out already.</summary>
    public bool Remove(TKey key)
    {
        if (!_sizes.Remove(key)) return false;
        bool started = _rowsDone > 0 && _order.Peek().Equals(key);
        if (started) _rowsDone = 0;
        return started;
    }

    /// <summary>What the last <see cref="NextFrame(long)"/> left of the bytes it was given (none when a strip took more): another queue's share of the same frame.</summary>
    public long BytesLeft { get; private set; }

    /// <summary>This frame's uploads, in order; the list is reused by the next call.</summary>
    public IReadOnlyList<UploadStep<TKey>> NextFrame() => NextFrame(BytesPerFrame);

    /// <summary>This frame's uploads within <paramref name="bytes"/> (at least one strip, when anything waits); the list is reused by the next call.</summary>
    public IReadOnlyList<UploadStep<TKey>> NextFrame(long bytes)
    {
        _steps.Clear();
        long left = bytes;
        while (_order.TryPeek(out var key))
        {
            if (!_sizes.TryGetValue(key, out var size))
            {
                _order.Dequeue();
                continue;
            }
            var (rowBytes, height) = size;
            int remaining = height - _rowsDone;
            long fitting = left / rowBytes;
            int rows;
            if (fitting >= remaining) rows = remaining;
            else if (_steps.Count > 0 && fitting < LeastRows) break;
            else rows = (int)Math.Min(remaining, Math.Max(LeastRows, fitting));
            bool last = rows == remaining;
            _steps.Add(new UploadStep<TKey>(key, _rowsDone, rows, last));
            left -= rows * rowBytes;
            if (!last)
            {
                _rowsDone += rows;
                break;
            }
            _rowsDone = 0;
            _sizes.Remove(key);
            _order.Dequeue();
            if (left <= 0) break;
        }
        BytesLeft = Math.Max(0, left);
        return _steps;
    }
}
