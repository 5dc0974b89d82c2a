namespace Tamko.Desktop.Rendering;

/// <summary>
/// Keeps count of the bytes of a set of textures and of the frame each was last wanted in, and picks the ones to
/// let go once they are over the budget: least recently wanted first, never one wanted in this frame or the last
/// (so what is on screen, or about to be, stays even when it alone is over the budget).
/// </summary>
public sealed class TextureBudget<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, (long Bytes, long LastWanted)> _entries = new();
    private readonly List<KeyValuePair<TKey, (long Bytes, long LastWanted)>> _candidates = new();
    private readonly List<TKey> _letGo = new();
    private long _frame;

    public TextureBudget(long budgetBytes) => BudgetBytes = budgetBytes;

    public long BudgetBytes { get; }

    /// <summary>Bytes of all the textures counted.</summary>
    public long Bytes { get; private set; }

    /// <summary>A new texture, wanted now.</summary>
    public void Add(TKey key, long bytes)
    {
        if (_entries.TryGetValue(key, out var old)) Bytes -= old.Bytes;
        _entries[key] = (bytes, _frame);
        Bytes += bytes;
    }

    /// <summary>
    /// Makes room for <paramref name="more"/> textures beyond those counted now (growing at least twofold when it
    /// must), so that adding them while a scene runs grows no table.
    /// </summary>
    public void MakeRoom(int more)
    {
        int room = TableRoom.Make(_entries, more);
        if (room > 0) _candidates.EnsureCapacity(room);
    }

    public void Want(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) _entries[key] = (entry.Bytes, _frame);
    }

    /// <summary>
    /// Ends a frame. Returns the textures to let go, already taken off the count; the list is reused by the next
    /// call.
    /// </summary>
    public IReadOnlyList<TKey> EndFrame()
    {
        _letGo.Clear();
        if (Bytes > BudgetBytes)
        {
            _candidates.Clear();
            foreach (var pair in _entries)
                if (pair.Value.LastWanted < _frame - 1) _candidates.Add(pair);
            _candidates.Sort((a, b) => a.Value.LastWanted.CompareTo(b.Value.LastWanted));
            foreach (var (key, entry) in _candidates)
            {
                if (Bytes <= BudgetBytes) break;
                _entries.Remove(key);
                Bytes -= entry.Bytes;
                _letGo.Add(key);
            }
            _candidates.Clear();
        }
        _frame++;
        return _letGo;
    }

    public void Clear()
    {
        _entries.Clear();
        Bytes = 0;
    }
}
