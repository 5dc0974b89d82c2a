namespace Tamko.Platform.Services;

/// One running game per preferences file, whatever path names it. Each store writes its whole copy and never reads
/// the file again, so two games on one file would erase each other's results. The first game holds, until it
/// ends or lets go of the file:
/// - "FILE.lock" beside the file itself, a symbolic link to the file followed to its end. The lock is held on that
///   lock file, never on the preferences file, because every save renames a new file over the old one (a new
///   inode) while the lock file stays; and through a linked folder or a bind mount it is the same lock file, so
///   the same lock.
/// - when the file is there and an identity folder is given (one per user), "file-DEVICE-INODE.lock" there, named
///   by the file's identity as the game found it: another hard link to the same file, in any folder, finds it taken.
/// The locks are advisory (flock on Unix, a share mode on Windows) and the system drops them when the process dies,
/// so a killed game never blocks the next one. The lock files themselves are left in place. A lock file that is
/// not a regular file (a FIFO, a device, a folder planted under its name) is not held: a problem, not a hang.
public sealed class PreferenceLock : IDisposable
{
    // The error codes of "someone else holds the lock": EWOULDBLOCK on Linux and on macOS, then Windows's
    // sharing and lock violations.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly List<FileStream> handles;

    private PreferenceLock(string lockPath, List<FileStream> handles, bool heldElsewhere, string? problem)
    {
        LockPath = lockPath;
        this.handles = handles;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// "FILE.lock" beside the preferences file (the file a link to it leads to).
    public string LockPath { get; }

    /// This process holds the lock.
    public bool Held => handles.Count > 0;

    /// Another running game holds the lock.
    public bool HeldElsewhere { get; }

    /// Why no lock, or only the lock beside the file, could be taken when nobody else holds it either (the folder
    /// cannot be written, say); null otherwise.
    public string? Problem { get; }

    /// Tries to take the lock for <paramref name="preferencesPath"/> (its folder is made if missing); never throws for
    /// a file system failure. With <paramref name="identityFolder"/> (a folder of the user's own, the same for
    /// every game of theirs) another hard link to the file is caught too.
    public static PreferenceLock Take(string preferencesPath, string? identityFolder = null)
    {
        ArgumentNullException.ThrowIfNull(preferencesPath);
        var target = FinalTarget(Path.GetFullPath(preferencesPath));
        var lockPath = target + ".lock";
        var paths = new List<string> { lockPath };
        if (identityFolder is not null && FileIdentity.Of(target) is { } identity)
        {
            paths.Add(Path.Combine(identityFolder, $"file-{identity.Device}-{identity.Inode}.lock"));
        }

        var handles = new List<FileStream>();
        foreach (var path in paths)
        {
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                // Opened without waiting and held only when it is a regular file: a FIFO planted there would hold
                // the start up until someone opened its other end.
                handles.Add(RegularFile.OpenLock(path));
            }
            catch (IOException exception) when (Array.IndexOf(HeldCodes, exception.HResult) >= 0)
            {
                handles.ForEach(h => h.Dispose());
                return new PreferenceLock(lockPath, [], heldElsewhere: true, problem: null);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Without the identity's lock the lock beside the file still guards it; without that one, nothing does.
                var problem = $"the lock file {path} cannot be made or held ({exception.Message})";
                if (handles.Count == 0)
                {
                    return new PreferenceLock(lockPath, [], heldElsewhere: false, problem);
                }

                return new PreferenceLock(lockPath, handles, heldElsewhere: false, problem + "; another hard link to the file would not be caught");
            }
        }

        return new PreferenceLock(lockPath, handles, heldElsewhere: false, problem: null);
    }

    /// Lets the next game in.
    public void Dispose()
    {
        handles.ForEach(h => h.Dispose());
        handles.Clear();
    }

    /// The file at the end of a chain of symbolic links (the path itself when it is none), so that a link to the
    /// preferences file is locked as the file itself.
    private static string FinalTarget(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A loop of links, or a folder on the way that cannot be read: the path as it is.
            return path;
        }
    }
}
