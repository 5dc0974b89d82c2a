using System.Globalization;

namespace Tamko.Platform.Services;

/// Small files the game keeps beside its preferences (the children's list, their play history), written the way
/// the preference store writes its own: a crash or a power cut leaves the old content or the new, never a mix.
public static class AtomicFile
{
    /// Writes <paramref name="bytes"/> to "PATH.tmp", flushes it to disk and renames it over <paramref name="path"/>
    /// (the folder is made if missing). Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>;
    /// the temp file is gone either way.
    public static void Write(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(bytes);
        path = Target(path);
        var tempPath = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(tempPath);
            }
            catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException)
            {
                // The write failure is what the caller reports; a leftover temp file is overwritten next time.
            }

            throw;
        }
    }

    /// Where a write of <paramref name="path"/> goes: the file a symbolic link (or a chain of them) leads to, so
    /// that the rename replaces that file and the link stays; the path itself when it is no link.
    public static string Target(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return new FileInfo(path).LinkTarget == null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
    }

    /// The file's bytes; null when it is missing or larger than <paramref name="maxBytes"/>. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read, or is not a
    /// regular file (<see cref="RegularFile"/>).
    public static byte[]? ReadBounded(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var stream = RegularFile.OpenRead(path);
        if (stream is null)
        {
            return null;
        }

        // As large as the file says it is (and one more byte, to see its end), growing if it grows while read, so a
        // small file costs no buffer of the bound's size.
        int size = stream.CanSeek ? (int)Math.Min(stream.Length, maxBytes) : Math.Min(maxBytes, 64 * 1024);
        var buffer = new byte[size + 1];
        int total = 0;
        int read;
        while ((read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
            if (total < buffer.Length) continue;
            if (buffer.Length > maxBytes) break;
            Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
        }

        return total > maxBytes ? null : buffer[..total];
    }

    /// Moves an unusable file out of the way as "PATH.corrupt-STAMP" (with "-2", "-3"... when taken), keeping its
    /// bytes for a look later. Returns where it went, or null when it could not be moved.
    public static string? SetAside(string path, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(path);
        var baseName = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = baseName;
        for (var counter = 2; Path.Exists(target); counter++)
        {
            target = $"{baseName}-{counter}";
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
