using Tamko.Platform.Core;

namespace Tamko.Game.Practice;

/// <summary>
/// On a question of a practice level: the question shows this fact instead of numbers of its own drawing. The
/// question controllers that practice uses (written sums, counted pictures, clocks, pies) read it, on their object
/// or above it, once they have drawn theirs, so the draws of the world's random source stay as they were.
/// </summary>
public sealed class PresetFact : Behaviour
{
    public FactKey fact;

    /// <summary>A sum or a product shown the other way round (8 + 7 for the fact 7 + 8).</summary>
    public bool swapped;

    /// <summary>The two numbers the question shows, in the order shown.</summary>
    public (int First, int Second) Operands => swapped ? (fact.B, fact.A) : (fact.A, fact.B);

    /// <summary>The preset of the question a controller belongs to, when it is a fact of <paramref name="kind"/>.</summary>
    public static PresetFact? For(Behaviour controller, FactKind kind)
        => controller.Owner.GetInParents<PresetFact>() is { } preset && preset.fact.Kind == kind ? preset : null;
}
