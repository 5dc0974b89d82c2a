namespace Tamko.Game.Games.Quiz;

/// <summary>The operation a written-arithmetic level asks about; Mix picks one per question.</summary>
public enum Operation
{
    Addition,
    Subtraction,
    Multiplication,
    Division,
    Mix,
}
