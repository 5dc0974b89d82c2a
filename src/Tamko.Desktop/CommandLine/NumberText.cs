using System.Globalization;

namespace Tamko.Desktop.CommandLine;

/// <summary>
/// Numbers typed on the command line or into the automation channel, read with their bounds. The reason a value is
/// refused says which way it is wrong: not a number, too small, or too large.
/// </summary>
public static class NumberText
{
    /// <summary>Reads a whole number from <paramref name="min"/> to <paramref name="max"/>; null when it is one, else why not.</summary>
    public static string? WholeNumber(string text, int min, int max, out int value)
    {
        value = 0;
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return $"{Shown.Quoted(text)} is not a whole number";
        string tooLarge = $"{Shown.Quoted(text)} is too large (at most {max})", tooSmall = $"{Shown.Quoted(text)} is too small (at least {min})";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return text.StartsWith('-') ? tooSmall : tooLarge;
        return value > max ? tooLarge : value < min ? tooSmall : null;
    }

    /// <summary>Reads a number of seconds from <paramref name="min"/> to <paramref name="max"/>; null when it is one, else why not.</summary>
    public static string? Seconds(string text, double min, double max, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || double.IsNaN(value))
            return $"{Shown.Quoted(text)} is not a number of seconds";
        if (value > max) return $"{Shown.Quoted(text)} is too large (at most {max.ToString(CultureInfo.InvariantCulture)} seconds)";
        if (value < min) return $"{Shown.Quoted(text)} is too small (at least {min.ToString(CultureInfo.InvariantCulture)} seconds)";
        return null;
    }
}
