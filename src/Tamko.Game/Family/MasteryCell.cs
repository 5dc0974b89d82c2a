using Tamko.Game.Practice;

namespace Tamko.Game.Family;

/// <summary>One square of a mastery picture: its place, the fact it stands for and how far the child has come with it.</summary>
public readonly record struct MasteryCell(int Row, int Column, FactKey Fact, FactState State);
