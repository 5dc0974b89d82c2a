using System.Globalization;
using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Counting;

/// <summary>Counts the fingers of the hands shown, adds or takes away as the sign between them says, and taps that number.</summary>
internal sealed class FingerSolver : QuestionSolver<FingerLevel>
{
    protected override int Questions(FingerLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, FingerLevel level, SceneObject question)
    {
        var hands = question.FindChild("Board")!.FindChild("Hands")!.Children.Where(h => h.ActiveInHierarchy)
            .Select(h => int.Parse(SeenAnswers.Art(h)!["hand.".Length..], CultureInfo.InvariantCulture)).ToList();
        var sign = question.FindChild("Board")!.FindChild("Sign")!;
        int answer = hands.Count == 1 || !sign.ActiveInHierarchy ? hands.Sum() : SeenAnswers.Work(hands[0], SeenAnswers.Text(sign), hands[1]);
        SeenAnswers.TapNumber(runner, answer);
    }
}
