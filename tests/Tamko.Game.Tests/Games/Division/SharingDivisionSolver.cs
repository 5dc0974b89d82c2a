/*
 * Gives the shared answer-tapping solver the number of sharing questions to answer.
 */
using Tamko.Game.Games.Division;

namespace Tamko.Game.Tests.Games.Division;

internal sealed class SharingDivisionSolver : TapAnswerSolver<SharingDivisionLevel>
{
    protected override int Questions(SharingDivisionLevel level) => level.Questions;
}
