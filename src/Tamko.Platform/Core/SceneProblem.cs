namespace Tamko.Platform.Core;

/// <summary>One limit of the scene data that a behaviour found broken: the field and what is wrong with it.</summary>
public readonly record struct SceneProblem(string Field, string Message)
{
    public override string ToString() => $"{Field}: {Message}";
}
