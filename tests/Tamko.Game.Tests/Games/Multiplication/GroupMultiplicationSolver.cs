/*
 * Plays GroupMultiplicationLevel by handing the level's question count to the inherited
 * TapAnswerSolver.
 */
using Tamko.Game.Games.Multiplication;

namespace Tamko.Game.Tests.Games.Multiplication;

internal sealed class GroupMultiplicationSolver : TapAnswerSolver<GroupMultiplicationLevel>
{
    protected override int Questions(GroupMultiplicationLevel level) => level.Questions;
}
