using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

/// <summary>Writes each hook it gets into a shared journal as "object hook", and runs an optional action each frame.</summary>
internal sealed class Recorder : Behaviour
{
    // A delegate rather than the list itself, so that a template copy (which copies lists) writes to the same journal.
    private readonly Action<string> _write;

    public Recorder(List<string> journal) => _write = journal.Add;

    public Action<Recorder>? EachFrame { get; set; }

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStarted() => Note("started");

    protected internal override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke(this);
    }

    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");

    public void Note(string what) => _write($"{Owner.Name} {what}");
}
