/*
 * Keeps TapAnswerSolver's own choice of tile and supplies just the level's question count.
 */
using Tamko.Game.Games.AdditionObjects;

namespace Tamko.Game.Tests.Games.AdditionObjects;

internal sealed class PictureAdditionSolver : TapAnswerSolver<PictureAdditionLevel>
{
    protected override int Questions(PictureAdditionLevel level) => level.Questions;
}
