using System.Runtime.InteropServices;

namespace Tamko.Platform.Tests.Services;

/// Named pipes for tests of code that must not open them.
internal static class Fifo
{
    /// Makes a FIFO at <paramref name="path"/> and returns the path.
    public static string Make(string path)
    {
        if (MakeFifo(path, 0x1A4) != 0)
        {
            throw new IOException($"mkfifo {path} failed with error {Marshal.GetLastPInvokeError()}");
        }

        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
