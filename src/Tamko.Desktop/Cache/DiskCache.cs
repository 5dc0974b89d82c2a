using System.Buffers.Binary;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Cache;

/// <summary>
/// A folder of the user's cache holding what the game makes at every start and can always make again (painted
/// pictures, synthesized sounds), one file per item. The folder is named after the version of the code that
/// made its items, so a new build never reads an old one's: the folders of other versions are removed when it
/// opens. Each file begins with a checksum of what follows it, and an item whose bytes do not match it is taken
/// for none, so a file damaged on disk is made again rather than shown. Kept under a size; past it the items
/// written longest ago go. Anything that goes wrong with the disk only means the item is made again: the cache
/// is never needed.
/// </summary>
public sealed class DiskCache
{
    public const long DefaultBudgetBytes = 256L * 1024 * 1024;

    /// <summary>The shape of the files, part of the folder's name: a new one starts every kind's folder afresh.</summary>
    public const int Format = 2;

    /// <summary>The checksum before an item's bytes: XxHash3 of them, little-endian.</summary>
    private const int ChecksumBytes = sizeof(ulong);

    private readonly string _folder;
    private readonly long _budgetBytes;
    private readonly object _gate = new();
    private long _bytes;

    private DiskCache(string folder, long budgetBytes, long bytes)
    {
        _folder = folder;
        _budgetBytes = budgetBytes;
        _bytes = bytes;
    }

    public string Folder => _folder;

    /// <summary>Whether nothing is kept (a first start, or the first of a new version).</summary>
    public bool IsEmpty
    {
        get
        {
            lock (_gate) return _bytes == 0;
        }
    }

    /// <summary>
    /// The game's folder in the user's cache: $XDG_CACHE_HOME/tamko (else ~/.cache/tamko) on Linux and the BSDs,
    /// the local application data's TAMKO/Cache elsewhere; null when nothing says where that is.
    /// </summary>
    public static string? UserFolder(Func<string, string?> variable)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (variable("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tamko");
            return variable("HOME") is { Length: > 0 } home && Path.IsPathRooted(home) ? Path.Combine(home, ".cache", "tamko") : null;
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return local.Length > 0 ? Path.Combine(local, "TAMKO", "Cache") : null;
    }

    /// <summary>
    /// Removes the game's folder in the user's cache (what is in it is made again when needed): the folder removed,
    /// or null when there was none. A folder that is a link to another place loses only the link.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be removed.</exception>
    public static string? RemoveUserFolder(Func<string, string?> variable)
    {
        if (UserFolder(variable) is not { } folder || !Directory.Exists(folder)) return null;
        var info = new DirectoryInfo(folder);
        if (info.LinkTarget is null) info.Delete(recursive: true);
        else info.Delete();
        return folder;
    }

    /// <summary>
    /// Opens <paramref name="kind"/>-<paramref name="version"/> under <paramref name="root"/>, made if need be, and
    /// removes the folders of the kind's other versions. Null when the folder cannot be made.
    /// </summary>
    public static DiskCache? Open(string root, string kind, string version, long budgetBytes = DefaultBudgetBytes)
    {
        try
        {
            var folder = Path.Combine(root, $"{kind}-f{Format}-{version}");
            Directory.CreateDirectory(folder);
            foreach (var other in Directory.EnumerateDirectories(root, kind + "-*"))
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(folder), StringComparison.Ordinal)) TryDelete(other);
            long bytes = 0;
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                // A start that ended while writing leaves its part behind.
                if (file.Name.EndsWith(".part", StringComparison.Ordinal)) TryDeleteFile(file.FullName);
                else bytes += file.Length;
            }
            return new DiskCache(folder, budgetBytes, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The bytes kept under <paramref name="key"/>, or null when there are none (or they cannot be read, or do not match their checksum).</summary>
    public byte[]? Read(string key)
    {
        try
        {
            // Anything but a regular file under the name (a FIFO would hold the level up) is as good as no item.
            using var stream = RegularFile.OpenRead(PathOf(key));
            if (stream is null) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return Checked(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps <paramref name="data"/> under <paramref name="key"/>: written beside, then moved in, so a reader never sees half of it.</summary>
    public void Write(string key, ReadOnlySpan<byte> data)
    {
        var path = PathOf(key);
        var part = path + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            Span<byte> checksum = stackalloc byte[ChecksumBytes];
            BinaryPrimitives.WriteUInt64LittleEndian(checksum, XxHash3.HashToUInt64(data));
            using (var file = File.Create(part))
            {
                file.Write(checksum);
                file.Write(data);
            }
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteFile(part);
            return;
        }
        bool over;
        lock (_gate)
        {
            _bytes += ChecksumBytes + data.Length;
            over = _bytes > _budgetBytes;
        }
        if (over) Trim();
    }

    /// <summary>The items written longest ago go, until the folder holds no more than four fifths of its budget.</summary>
    private void Trim()
    {
        lock (_gate)
        {
            try
            {
                var files = new DirectoryInfo(_folder).GetFiles().OrderBy(f => f.LastWriteTimeUtc).ToList();
                long bytes = files.Sum(f => f.Length);
                foreach (var file in files)
                {
                    if (bytes <= _budgetBytes * 4 / 5) break;
                    bytes -= file.Length;
                    TryDeleteFile(file.FullName);
                }
                _bytes = bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again at the next write past the budget.
            }
        }
    }

    /// <summary>The item in a file's bytes, or null when the checksum before it does not match it.</summary>
    private static byte[]? Checked(byte[]? file)
    {
        if (file is not { Length: >= ChecksumBytes }) return null;
        var data = file.AsSpan(ChecksumBytes);
        return BinaryPrimitives.ReadUInt64LittleEndian(file) == XxHash3.HashToUInt64(data) ? data.ToArray() : null;
    }

    private string PathOf(string key)
        => Path.Combine(_folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16) + ".bin");

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another start may be using it; removed at a later start.
        }
    }

    private static void TryDeleteFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next trim.
        }
    }
}
