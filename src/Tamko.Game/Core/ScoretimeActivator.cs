using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// The right-answer reporter of an answer object. It sits switched off; the answer's press switches it on,
/// and it switches itself off again so the same answer can report once more.
/// </summary>
public sealed class ScoretimeActivator : Behaviour
{
    public Scoretime? st;

    protected override void OnEnabled()
    {
        if (st != null) st.ok = true;
        Enabled = false;
    }
}
