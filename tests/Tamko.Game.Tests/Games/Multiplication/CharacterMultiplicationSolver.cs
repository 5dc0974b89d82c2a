/*
 * Plays CharacterMultiplicationLevel by giving the inherited TapAnswerSolver the level's own
 * question count.
 */
using Tamko.Game.Games.Multiplication;

namespace Tamko.Game.Tests.Games.Multiplication;

internal sealed class CharacterMultiplicationSolver : TapAnswerSolver<CharacterMultiplicationLevel>
{
    protected override int Questions(CharacterMultiplicationLevel level) => level.Questions;
}
