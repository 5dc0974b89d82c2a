using Tamko.Game.Localization;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// What a level practises, as a parent reads it: a fixed name (kept in the play history) and its word in the
/// current language. A level kind without a topic of its own is named after its record.
/// </summary>
public sealed record LevelTopic(string Name, string EnglishWord, Func<string?> Entry)
{
    public static readonly LevelTopic Addition = new("Addition", "ADDITION", () => xmlReader.Addition);
    public static readonly LevelTopic Subtraction = new("Subtraction", "SUBTRACTION", () => xmlReader.Subtraction);
    public static readonly LevelTopic Multiplication = new("Multiplication", "MULTIPLICATION", () => xmlReader.Multiplication);
    public static readonly LevelTopic Division = new("Division", "DIVISION", () => xmlReader.Division);
    public static readonly LevelTopic Mixed = new("Mixed", "MIXED", () => xmlReader.Word("Mixed"));
    public static readonly LevelTopic Calculation = new("Calculation", "CALCULATION", () => xmlReader.Calculation);
    public static readonly LevelTopic Fractions = new("Fractions", "FRACTIONS", () => xmlReader.Fractions);
    public static readonly LevelTopic Jigsaw = new("Jigsaw", "JIGSAW", () => xmlReader.Word("Jigsaw"));
    public static readonly LevelTopic Count = new("Count", "COUNT", () => xmlReader.Count);
    public static readonly LevelTopic Counting = new("Counting", "COUNTING", () => xmlReader.Counting);
    public static readonly LevelTopic Clocks = new("Clocks", "CLOCKS", () => xmlReader.Clocks);
    public static readonly LevelTopic Order = new("Order", "ORDER", () => xmlReader.Order);
    public static readonly LevelTopic Patterns = new("Patterns", "COMPLETE THE PATTERN", () => xmlReader.CompleteThePattern);
    public static readonly LevelTopic Weights = new("Weights", "WEIGHTS", () => xmlReader.Word("Weights"));

    /// <summary>The word to show: the current language's, or the English one while it is absent.</summary>
    public string Word => Entry() ?? EnglishWord;

    /// <summary>The topic of a level kind that names none: "ClockLevel" is "Clock".</summary>
    public static LevelTopic Unnamed(Type levelKind)
    {
        var name = levelKind.Name.EndsWith("Level", StringComparison.Ordinal) && levelKind.Name.Length > 5
            ? levelKind.Name[..^5]
            : levelKind.Name;
        return new LevelTopic(name, name.ToUpperInvariant(), () => null);
    }

    /// <summary>The topic of this name among the game's levels; a name no level has any more shows as written.</summary>
    public static LevelTopic Named(string name)
        => LevelTable.Levels.Select(l => l.Topic).FirstOrDefault(t => t.Name == name)
           ?? new LevelTopic(name, name.ToUpperInvariant(), () => null);
}
