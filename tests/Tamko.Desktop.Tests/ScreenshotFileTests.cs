/*
 * Checks ScreenshotFile.Prepare, which returns null for a usable path and otherwise a message
 * saying what is wrong with it.
 */
using Tamko.Desktop.CommandLine;

namespace Tamko.Desktop.Tests;

public sealed class ScreenshotFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("", "needs a file path")]
    [InlineData("shot.jpg", "must end in .png")]
    [InlineData("a\0b.png", "holds a NUL character")]
    [InlineData("FILE/inside/shot.png", "cannot be made")]
    [InlineData("FOLDER.png", "is a folder, not a file")]
    public void A_path_that_cannot_take_a_screenshot_says_why(string path, string message)
    {
        File.WriteAllText(Path.Combine(_folder, "FILE"), "a regular file where a folder should be");
        Directory.CreateDirectory(Path.Combine(_folder, "FOLDER.png"));
        // Only the FILE and FOLDER cases are moved into the temporary folder, where the two
        // obstacles above stand in their way; the others reach Prepare exactly as written.
        var full = path.StartsWith("FILE") || path.StartsWith("FOLDER") ? Path.Combine(_folder, path) : path;

        Assert.Contains(message, ScreenshotFile.Prepare(full, out _));
    }

    [Fact]
    public void The_folder_of_a_good_path_is_made()
    {
        // Neither "new" nor "deeper" exists yet, and the ending in capitals must pass as .png.
        var path = Path.Combine(_folder, "new", "deeper", "Shot.PNG");
        Assert.Null(ScreenshotFile.Prepare(path, out var full));
        Assert.Equal(path, full);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }
}
