using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// The two reporters every tappable answer carries (<see cref="ScoretimeActivator"/> for right,
/// <see cref="SetBoolParameterActivator"/> for wrong): controllers keep the one that applies.
/// </summary>
public static class AnswerReporters
{
    /// <summary>A right answer keeps only its right-answer reporter, a wrong one only its wrong-answer reporter.</summary>
    public static void KeepOnly(SceneObject answer, bool right)
    {
        if (right) Remove<SetBoolParameterActivator>(answer);
        else Remove<ScoretimeActivator>(answer);
    }

    /// <summary>A picture that only shows (a place of a row) reports nothing, and is no answer to pick.</summary>
    public static void RemoveBoth(SceneObject answer)
    {
        Remove<ScoretimeActivator>(answer);
        Remove<SetBoolParameterActivator>(answer);
        Remove<TappedAnswer>(answer);
    }

    private static void Remove<T>(SceneObject answer) where T : Behaviour
    {
        foreach (var reporter in answer.GetAll<T>().ToArray()) answer.Remove(reporter);
    }
}
