using Tamko.Game.Games.AdditionObjects;

namespace Tamko.Game.Tests.Games.AdditionObjects;

/// <summary>The plain sums: the third of the tiles, named from 1, carries the sum.</summary>
internal sealed class AdditionSolver : TapAnswerSolver<AdditionLevel>
{
    protected override string RightTile => "Answer 3";

    protected override int Questions(AdditionLevel level) => level.Questions;
}
