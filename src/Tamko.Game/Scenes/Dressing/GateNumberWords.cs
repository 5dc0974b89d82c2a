using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Gives the digit gate on its object the number words of the current language before the gate asks its first
/// question; a word the language lacks stays as the scene wrote it.
/// </summary>
public sealed class GateNumberWords : Behaviour
{
    /// <summary>The words the scene writes, and shows while the dictionary has none.</summary>
    public static readonly string[] English = ["ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE"];

    protected override void OnCreated()
    {
        var gate = Owner.Get<ParentalGate>();
        if (gate == null) return;
        for (int d = 0; d < gate.numbers.Length; d++)
            if (xmlReader.NumberWord(d) is { } word) gate.numbers[d] = word;
    }
}
