using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamko.Desktop.Window;

/// <summary>
/// Whether raylib's own library can be loaded. Without it the first raylib call would end the game with a stack
/// trace; asked first, the player gets one line naming the file that is missing or broken.
/// </summary>
public static class NativeLibraryCheck
{
    /// <summary>The file the window needs beside the program, as this system names it.</summary>
    public static string FileName =>
        OperatingSystem.IsWindows() ? Raylib.NativeLibName + ".dll"
        : OperatingSystem.IsMacOS() ? "lib" + Raylib.NativeLibName + ".dylib"
        : "lib" + Raylib.NativeLibName + ".so";

    /// <summary>The line to tell the player when the library cannot be loaded; null when it loads.</summary>
    public static string? Problem()
    {
        // Looked for as raylib's calls look for it (beside the program, and where the build's list of files puts it).
        if (NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out _)) return null;
        return $"raylib's library {FileName} is missing or cannot be loaded (it belongs beside the program, in {AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)}); the window cannot open without it";
    }
}
