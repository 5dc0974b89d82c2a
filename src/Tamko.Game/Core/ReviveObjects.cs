using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>Shows a list of hidden objects one by one, each with a beep.</summary>
public sealed class ReviveObjects : Behaviour
{
    public SceneObject[] gameObjs = Array.Empty<SceneObject>();

    /// <summary>Seconds before each appearance.</summary>
    public float delay;

    public AudioSource? spawnbeep;

    protected override void OnStarted() => StartRoutine(Reveal());

    /// <summary>Hides the objects and shows them one by one again (a replay control).</summary>
    public void Replay()
    {
        foreach (var obj in gameObjs) obj?.SetActive(false);
        StartRoutine(Reveal());
    }

    private IEnumerator<Wait?> Reveal()
    {
        foreach (var obj in gameObjs)
        {
            yield return Wait.ForSeconds(delay);
            obj?.SetActive(true);
            spawnbeep?.Play();
        }
        Enabled = false;
    }
}
