using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// The cue of a piece let go on a place that is not its own: the wrong sound and the wrong answer's shake,
/// each time it is switched on. It costs no life and counts no mistake: the child simply tries again.
/// </summary>
public sealed class WrongDropCue : Behaviour
{
    public PlayAudio? sound;
    public SetBoolParameter? shake;

    protected override void OnEnabled()
    {
        Log(Owner.Name + " wrong place");
        if (sound != null) sound.Enabled = true;
        if (shake != null) shake.Enabled = true;
        Enabled = false;
    }
}
