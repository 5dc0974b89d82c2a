namespace Tamko.Desktop.Rendering;

/// <summary>
/// Room made ahead in a table (at a scene change) for entries a scene will add while it runs, so that adding them
/// grows no table in the middle of it: enough for <c>more</c> entries beyond those it holds, and when it must grow,
/// at least twofold, as a table grows by itself.
/// </summary>
internal static class TableRoom
{
    /// <returns>The room made, or 0 when the table had enough.</returns>
    public static int Make<TKey, TValue>(Dictionary<TKey, TValue> table, int more) where TKey : notnull
    {
        int needed = table.Count + more;
        if (table.EnsureCapacity(0) >= needed) return 0;
        int room = Math.Max(needed, 2 * table.Count);
        table.EnsureCapacity(room);
        return room;
    }

    public static void Make<T>(HashSet<T> table, int more)
    {
        int needed = table.Count + more;
        if (table.EnsureCapacity(0) < needed) table.EnsureCapacity(Math.Max(needed, 2 * table.Count));
    }
}
