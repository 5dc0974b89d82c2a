using Tamko.Game.Games.Fractions;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Fractions;

/// <summary>Taps the right answer of every question: answer 2, written or drawn as a pie.</summary>
internal sealed class FractionsSolver : QuestionSolver<FractionLevel>
{
    protected override double Settle => 0.5;

    protected override int Questions(FractionLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, FractionLevel fractions, SceneObject question)
        => runner.Tap(question.FindChild(fractions.PieAnswers ? "Pie Answer 2" : "Answer 2")!);
}
