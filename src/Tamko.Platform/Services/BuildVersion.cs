using System.Reflection;

namespace Tamko.Platform.Services;

/// <summary>
/// The version of this build, as the build wrote it into the assemblies: the number ("0.1.0") and, for a build
/// from a git checkout, the commit it was made from.
/// </summary>
public static class BuildVersion
{
    private const int ShortCommitLength = 7;

    private static readonly (string Number, string? Commit) Parts = Parse(
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");

    /// <summary>The version number, such as "0.1.0".</summary>
    public static string Number => Parts.Number;

    /// <summary>The first characters of the commit the build was made from; null when the build did not know it.</summary>
    public static string? Commit => Parts.Commit;

    /// <summary>"0.1.0 (4c5c17c)", or just the number without a commit.</summary>
    public static string Text => Commit == null ? Number : $"{Number} ({Commit})";

    /// <summary>Splits an informational version "NUMBER+COMMIT" into its number and shortened commit.</summary>
    internal static (string Number, string? Commit) Parse(string informational)
    {
        var plus = informational.IndexOf('+');
        var number = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? "" : informational[(plus + 1)..];
        if (number.Length == 0) number = "unknown";
        if (commit.Length == 0) return (number, null);
        return (number, commit.Length > ShortCommitLength ? commit[..ShortCommitLength] : commit);
    }
}
