/*
 * Compares two sets of option names, both picked out by the same pattern: those in the help text
 * and those in the manual page. Only options missing from the page fail; extra ones there are
 * allowed.
 */
using System.Text.RegularExpressions;
using Tamko.Desktop.CommandLine;

namespace Tamko.Desktop.Tests;

public partial class ManualPageTests
{
    [Fact]
    public void The_packages_manual_page_describes_every_option_the_help_lists()
    {
        var page = File.ReadAllText(Path.Combine(RepositoryRoot(), "tools", "package", "debian", "tamko.6"));
        // In roff a minus is written \-; the page's options read as the help's once those are plain.
        var described = OptionName().Matches(page.Replace("\\-", "-", StringComparison.Ordinal)).Select(m => m.Value).ToHashSet();
        var listed = OptionName().Matches(OptionParser.HelpText).Select(m => m.Value).Distinct().ToList();

        // Guards against a pattern that matches nothing, which would leave no option to miss.
        Assert.True(listed.Count > 10, "the help text lists too few options to compare: " + string.Join(' ', listed));
        var missing = listed.Where(o => !described.Contains(o)).ToList();
        Assert.True(missing.Count == 0, "tools/package/debian/tamko.6 does not describe " + string.Join(", ", missing));
    }

    /// <summary>
    /// The lookbehind skips hyphens inside words: "--link" matches whole, while "read-only" gives
    /// nothing.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--?[a-z][a-z-]*")]
    private static partial Regex OptionName();

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tamko.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException($"no folder above {AppContext.BaseDirectory} holds Tamko.sln");
    }
}
