using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// How the C library's allocator keeps its memory (texture pixels of the software renderer, images, font atlases,
/// the renderer's threads' own blocks). By default glibc raises its threshold for giving a block its own mapping
/// each time such a block is freed, up to 32 MB, so after the first textures go, later ones are cut from the main
/// heap, which cannot give back the holes they leave: a tour of the game's scenes then climbs by a hundred MB and
/// more. With the threshold held at 128 KB, every big block is mapped on its own and returned whole when freed.
/// glibc also gives each thread that allocates an arena of its own (up to eight a core), and keeps what is freed
/// in each: with the renderer's and the painters' threads that was some 150 MB after a tour of every scene. The
/// arenas are held to <see cref="MostArenas"/>, and what they hold free is handed back after each scene change
/// (<see cref="GiveBackFreed"/>).
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdParameter = -3;
    private const int ArenaMaxParameter = -8;
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Arenas the threads share.</summary>
    public const int MostArenas = 2;

    /// <summary>Holds the threshold and the arenas (Linux with glibc; elsewhere nothing happens). True when they were set.</summary>
    public static bool KeepBigBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(MmapThresholdParameter, MmapThresholdBytes) == 1 & Mallopt(ArenaMaxParameter, MostArenas) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands the memory the C library's heaps hold free back to the system, on a worker (it walks every heap): after
    /// a scene change, once the last scene's blocks are freed.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        _ = Task.Run(() =>
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        });
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
