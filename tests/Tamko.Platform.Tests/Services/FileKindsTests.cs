/*
 * Checks how FileKinds classifies a path, by making one entry of each kind in a temporary folder
 * and comparing the answer. Links are followed, so the kind is that of the target.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class FileKindsTests
{
    [OnLinuxTheory]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("regular", FileKind.Regular)]
    [InlineData("folder", FileKind.Directory)]
    [InlineData("fifo", FileKind.Fifo)]
    [InlineData("/dev/null", FileKind.CharacterDevice)]
    [InlineData("link to /dev/zero", FileKind.CharacterDevice)]
    [InlineData("link to a regular file", FileKind.Regular)]
    [InlineData("link to nothing", FileKind.Missing)]
    [InlineData("under a regular file", FileKind.Missing)]
    public void Tells_what_a_path_names_after_its_links(string what, FileKind expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("thing");
        var regular = folder.File("regular");
        File.WriteAllText(regular, "text");
        // "missing" has no case here: the path is left as a name at which nothing was made. A path
        // below a regular file cannot exist either, so it counts as missing and not as an error.
        switch (what)
        {
            case "regular": path = regular; break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": Fifo.Make(path); break;
            case "/dev/null": path = what; break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a regular file": File.CreateSymbolicLink(path, regular); break;
            case "link to nothing": File.CreateSymbolicLink(path, folder.File("gone")); break;
            case "under a regular file": path = Path.Combine(regular, "inside"); break;
        }

        Assert.Equal(expected, FileKinds.Of(path));
    }
}
