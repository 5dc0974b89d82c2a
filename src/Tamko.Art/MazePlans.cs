namespace Tamko.Art;

/// <summary>
/// The game's mazes, made the same way every time from a fixed number: a winding grid maze whose way from the
/// bottom left to the top right visits a good share of its cells, with spheres spread evenly along that way.
/// The pictures ("maze.1"...) and the levels both read them.
/// </summary>
public static class MazePlans
{
    private static readonly Dictionary<string, MazePlan> Plans = new[]
    {
        Make("maze.1", 6, 4, spheres: 6),
        Make("maze.2", 8, 4, spheres: 8),
        Make("maze.3", 9, 5, spheres: 10),
    }.ToDictionary(p => p.Name, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = Plans.Keys.ToArray();

    public static bool Has(string name) => name is not null && Plans.ContainsKey(name);

    public static MazePlan Get(string name) =>
        name is not null && Plans.TryGetValue(name, out var plan) ? plan : throw new ArgumentException($"There is no maze named '{name}'.", nameof(name));

    /// <summary>The first maze, over the seeds 1, 2, 3..., whose way covers at least half its cells.</summary>
    private static MazePlan Make(string name, int columns, int rows, int spheres)
    {
        for (uint seed = 1; ; seed++)
        {
            var (right, down) = Carve(columns, rows, seed);
            var route = Way(columns, rows, right, down);
            if (route.Count * 2 < columns * rows || route.Count < spheres) continue;
            var at = Enumerable.Range(0, spheres).Select(i => route[(int)Math.Round(i * (route.Count - 1) / (double)(spheres - 1))]).ToList();
            return new MazePlan(name, columns, rows, right, down, route, at);
        }
    }

    /// <summary>A perfect maze (one way between any two cells) dug by a depth-first walk.</summary>
    private static (bool[,] Right, bool[,] Down) Carve(int columns, int rows, uint seed)
    {
        var right = new bool[columns, rows];
        var down = new bool[columns, rows];
        var seen = new bool[columns, rows];
        var stack = new Stack<(int C, int R)>();
        uint state = seed * 2654435761u + 12345u;
        int Next(int n)
        {
            state = state * 1664525u + 1013904223u;
            return (int)((state >> 8) % (uint)n);
        }
        stack.Push((0, rows - 1));
        seen[0, rows - 1] = true;
        while (stack.Count > 0)
        {
            var (c, r) = stack.Peek();
            var next = new List<(int C, int R)>();
            if (c > 0 && !seen[c - 1, r]) next.Add((c - 1, r));
            if (c < columns - 1 && !seen[c + 1, r]) next.Add((c + 1, r));
            if (r > 0 && !seen[c, r - 1]) next.Add((c, r - 1));
            if (r < rows - 1 && !seen[c, r + 1]) next.Add((c, r + 1));
            if (next.Count == 0)
            {
                stack.Pop();
                continue;
            }
            var (nc, nr) = next[Next(next.Count)];
            if (nc != c) right[Math.Min(c, nc), r] = true;
            else down[c, Math.Min(r, nr)] = true;
            seen[nc, nr] = true;
            stack.Push((nc, nr));
        }
        return (right, down);
    }

    /// <summary>The way from the bottom left cell to the top right one.</summary>
    private static List<(int C, int R)> Way(int columns, int rows, bool[,] right, bool[,] down)
    {
        var from = new Dictionary<(int, int), (int, int)>();
        var start = (0, rows - 1);
        var goal = (columns - 1, 0);
        var queue = new Queue<(int C, int R)>();
        queue.Enqueue(start);
        from[start] = start;
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            if ((c, r) == goal) break;
            void Go(int nc, int nr)
            {
                if (from.ContainsKey((nc, nr))) return;
                from[(nc, nr)] = (c, r);
                queue.Enqueue((nc, nr));
            }
            if (c < columns - 1 && right[c, r]) Go(c + 1, r);
            if (c > 0 && right[c - 1, r]) Go(c - 1, r);
            if (r < rows - 1 && down[c, r]) Go(c, r + 1);
            if (r > 0 && down[c, r - 1]) Go(c, r - 1);
        }
        var way = new List<(int C, int R)>();
        for (var at = goal; ; at = from[at])
        {
            way.Add(at);
            if (at == start) break;
        }
        way.Reverse();
        return way;
    }
}
