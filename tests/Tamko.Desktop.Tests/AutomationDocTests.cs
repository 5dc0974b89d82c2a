/*
 * Runs the program headless on a short script and compares its scene answer, character for
 * character, with the example in docs/automation.md. Changing the answer's format or the first
 * level therefore means updating that document too.
 */
using System.Text.RegularExpressions;

namespace Tamko.Desktop.Tests;

/// <summary>The automation notes show what the game really answers.</summary>
public sealed partial class AutomationDocTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-doc-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string RepositoryFile(string relative)
    {
        // Walks up from the folder of the test binaries and takes the first match, so the depth of
        // the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, relative);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"{relative} is not in any folder above the tests");
    }

    [Fact]
    public void The_scene_example_is_the_answer_on_the_first_level()
    {
        var doc = File.ReadAllText(RepositoryFile(Path.Combine("docs", "automation.md")));
        var example = SceneExample().Match(doc);
        Assert.True(example.Success, "docs/automation.md has no `scene` example");

        var result = ProgramRun.Start(new[] { "--headless", "--prefs", Path.Combine(_folder, "prefs.json"), "--script", "-" },
            input: "load Level1\nscene\nquit\n", environment: new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Each command answers with one line: index 0 belongs to load, 1 to scene.
        var answer = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[1];
        Assert.Equal(answer, example.Groups[1].Value);
    }

    /// <summary>
    /// The \\s+ lets the sentence wrap after \"the\"; group 1 is the text between the backticks.
    /// </summary>
    [GeneratedRegex("on the\\s+first level of the game as it is now, `([^`]*)`")]
    private static partial Regex SceneExample();
}
