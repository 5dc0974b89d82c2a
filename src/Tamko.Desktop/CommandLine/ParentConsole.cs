using System.Runtime.InteropServices;

namespace Tamko.Desktop.CommandLine;

/// <summary>
/// On Windows the game is a windowed program, which gets no console: started from cmd or PowerShell, what --help or
/// --version prints would go nowhere. Before printing, such a start takes the console of the program that started
/// it, when there is one and the output does not already go to a file or a pipe. Elsewhere nothing changes.
/// </summary>
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = uint.MaxValue;
    private const int StandardOutput = -11;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        var output = GetStdHandle(StandardOutput);
        if (output != IntPtr.Zero && output != new IntPtr(-1)) return;
        _ = AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);
}
