using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// How the C library's allocator keeps the big blocks (texture pixels of the software renderer, images, font
/// atlases). By default glibc raises its threshold for giving a block its own mapping each time such a block is
/// freed, up to 32 MB, so after the first textures go, later ones are cut from the main heap, which cannot give
/// back the holes they leave: a tour of the game's scenes then climbs by a hundred MB and more. With the threshold
/// held at 128 KB, every big block is mapped on its own and returned whole when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdParameter = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Holds the threshold (Linux with glibc; elsewhere nothing happens). True when it was set.</summary>
    public static bool KeepBigBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(MmapThresholdParameter, MmapThresholdBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
