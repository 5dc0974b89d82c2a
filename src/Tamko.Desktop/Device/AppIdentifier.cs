using System.Text.RegularExpressions;

namespace Tamko.Desktop.Device;

/// <summary>
/// The identifiers of other apps the game may start: reverse domain names such as "org.example.Letters", made
/// of letters, digits, underscores and hyphens in at least three parts joined by dots, and at most
/// <see cref="MaxLength"/> characters long. Anything else (a path, a command, blanks) is refused before any
/// folder is looked at.
/// </summary>
public static partial class AppIdentifier
{
    public const int MaxLength = 255;

    /// <summary>Why <paramref name="appId"/> is not an app identifier; null when it is one.</summary>
    public static string? Problem(string appId)
    {
        if (appId.Length == 0) return "the app identifier is empty";
        if (appId.Length > MaxLength) return $"the app identifier is {appId.Length} characters long, more than {MaxLength}";
        if (!Shape().IsMatch(appId))
            return "the app identifier is not a reverse domain name such as org.example.Letters (letters, digits, _ and - in at least three parts joined by dots)";
        return null;
    }

    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_-]*(\.[A-Za-z0-9_-]+){2,}\z", RegexOptions.CultureInvariant)]
    private static partial Regex Shape();
}
