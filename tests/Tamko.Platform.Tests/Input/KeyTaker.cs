using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Tests.Input;

/// <summary>Takes one key, keeping it from the handlers below and from the focus, and notes each time.</summary>
internal sealed class KeyTaker(string key) : Behaviour, IKeyHandler
{
    public List<string> Taken { get; } = new();

    public bool OnKey(string pressed)
    {
        if (pressed != key) return false;
        Taken.Add(pressed);
        return true;
    }
}
