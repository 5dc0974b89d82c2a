using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Tests.Input;

/// <summary>A place that only takes drops, and writes each into a journal as "object drop".</summary>
internal sealed class DropRecorder(List<string> journal) : Behaviour, IDropHandler
{
    public void OnDrop(PointerEvent e) => journal.Add($"{Owner.Name} drop");
}
