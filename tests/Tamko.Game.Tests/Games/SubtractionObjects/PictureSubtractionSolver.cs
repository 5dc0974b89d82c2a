/*
 * Supplies the question count of a picture subtraction level to the shared TapAnswerSolver.
 */
using Tamko.Game.Games.SubtractionObjects;

namespace Tamko.Game.Tests.Games.SubtractionObjects;

internal sealed class PictureSubtractionSolver : TapAnswerSolver<PictureSubtractionLevel>
{
    protected override int Questions(PictureSubtractionLevel level) => level.Questions;
}
