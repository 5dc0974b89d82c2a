/*
 * Tells the shared answer-tapping solver how many cutting questions to go through.
 */
using Tamko.Game.Games.Division;

namespace Tamko.Game.Tests.Games.Division;

internal sealed class PieceDivisionSolver : TapAnswerSolver<PieceDivisionLevel>
{
    protected override int Questions(PieceDivisionLevel level) => level.Questions;
}
