namespace Tamko.Desktop.CommandLine;

/// <summary>How a value someone typed appears in a message: quoted, and cut short when it is long.</summary>
public static class Shown
{
    /// <summary>Characters of a value a message shows before it cuts the rest.</summary>
    public const int Longest = 100;

    public static string Quoted(string value)
    {
        if (value.Length <= Longest) return $"\"{value}\"";
        int cut = char.IsHighSurrogate(value[Longest - 1]) ? Longest - 1 : Longest;
        return $"\"{value[..cut]}…\" ({value.Length} characters)";
    }
}
