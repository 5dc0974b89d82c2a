using System.Globalization;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>The steps the trace and maze controllers share: their scene operations and their end of the level.</summary>
public static class TraceEnding
{
    /// <summary>Plays the controller's sound (the audio source on its object).</summary>
    public static void PlaySound(Behaviour controller) => controller.Owner.Get<AudioSource>()?.Play();

    /// <summary>The trace is marked done and the controller's sound plays; with <paramref name="onlyAtEnd"/>, only once the last sphere is reached.</summary>
    public static void Done(Behaviour controller, ref bool ok, bool onlyAtEnd, int mainID, int finalID)
    {
        if (onlyAtEnd && mainID != finalID) return;
        ok = true;
        PlaySound(controller);
    }

    /// <summary>
    /// A reset press: one more count; once the count is above <paramref name="maximumFalse"/>, every press erases
    /// the painting of the brush on <paramref name="touchScript"/>.
    /// </summary>
    public static void ResetBrush(Behaviour controller, ref int resetHit, int maximumFalse, SceneObject? touchScript)
    {
        resetHit += 1;
        controller.World.Log.Info("resetHit " + resetHit.ToString(CultureInfo.InvariantCulture));
        if (resetHit > maximumFalse && touchScript != null) touchScript.Get<TouchIns>()?.KillParticle();
    }

    /// <summary>
    /// The end of the level: after 0.3 seconds the final effect (where there is a brush) and the final image show;
    /// 3.5 seconds later the success behaviours are switched on and the controller switches itself off. Nothing
    /// is stored.
    /// </summary>
    public static IEnumerator<Wait?> LoadLevelDelay(Behaviour controller, SceneObject? touchScript, SceneObject? finalparticle,
        SceneObject? finalImage, Behaviour[]? successActions)
    {
        yield return Wait.ForSeconds(0.3);
        if (touchScript != null && finalparticle != null) finalparticle.SetActive(true);
        finalImage?.SetActive(true);
        yield return Wait.ForSeconds(0.5);
        yield return Wait.ForSeconds(3);
        if (successActions != null)
            foreach (var action in successActions)
                if (action != null) action.Enabled = true;
        controller.Enabled = false;
    }
}
