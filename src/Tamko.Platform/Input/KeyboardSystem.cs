using Tamko.Platform.Core;

namespace Tamko.Platform.Input;

/// <summary>Key presses queued by the host and handed out once per frame, after the pointer events.</summary>
public sealed class KeyboardSystem
{
    private readonly World _world;
    private readonly Queue<string> _queue = new();

    internal KeyboardSystem(World world) => _world = world;

    public void Press(string key) => _queue.Enqueue(key);

    internal void Dispatch()
    {
        while (_queue.Count > 0)
        {
            var key = _queue.Dequeue();
            var handlers = _world.AllObjects()
                .Where(o => o.ActiveInHierarchy)
                .SelectMany(o => o.Behaviours)
                .Where(b => b is IKeyHandler && b.IsActiveAndEnabled)
                .Reverse()
                .ToList();
            foreach (var b in handlers)
            {
                bool taken = false;
                _world.Guard(b, "key", () => taken = ((IKeyHandler)b).OnKey(key));
                if (taken) break;
            }
        }
    }
}
