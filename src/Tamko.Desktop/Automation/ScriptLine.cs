namespace Tamko.Desktop.Automation;

/// <summary>One line of a script: its text, or, for a line longer than <see cref="ScriptReader.MaxLineLength"/>, none.</summary>
public readonly record struct ScriptLine(string? Text)
{
    public bool TooLong => Text == null;
}
