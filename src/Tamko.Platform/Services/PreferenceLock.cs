namespace Tamko.Platform.Services;

/// One running game per preferences file. Each store writes its whole copy and never reads the file again, so two
/// games on one file would erase each other's results; the first takes an exclusive lock on "FILE.lock" beside it
/// and holds it until it ends. The lock is advisory (flock on Unix, a share mode on Windows) and the system drops
/// it when the process dies, so a killed game never blocks the next one. The lock file itself is left in place.
public sealed class PreferenceLock : IDisposable
{
    // The error codes of "someone else holds the lock": EWOULDBLOCK on Linux and on macOS, then Windows's
    // sharing and lock violations.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private FileStream? handle;

    private PreferenceLock(string lockPath, FileStream? handle, bool heldElsewhere, string? problem)
    {
        LockPath = lockPath;
        this.handle = handle;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// "FILE.lock" beside the preferences file.
    public string LockPath { get; }

    /// This process holds the lock.
    public bool Held => handle is not null;

    /// Another running game holds the lock.
    public bool HeldElsewhere { get; }

    /// Why no lock could be taken when nobody else holds it either (the folder cannot be written, say); null otherwise.
    public string? Problem { get; }

    /// Tries to take the lock for <paramref name="preferencesPath"/> (its folder is made if missing); never throws for
    /// a file system failure.
    public static PreferenceLock Take(string preferencesPath)
    {
        ArgumentNullException.ThrowIfNull(preferencesPath);
        var lockPath = Path.GetFullPath(preferencesPath) + ".lock";
        try
        {
            var folder = Path.GetDirectoryName(lockPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Opened for reading: a lock file that is already there can be locked on a read-only disk too.
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new PreferenceLock(lockPath, stream, heldElsewhere: false, problem: null);
        }
        catch (IOException exception) when (Array.IndexOf(HeldCodes, exception.HResult) >= 0)
        {
            return new PreferenceLock(lockPath, null, heldElsewhere: true, problem: null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new PreferenceLock(lockPath, null, heldElsewhere: false, problem: $"the lock file {lockPath} cannot be made ({exception.Message})");
        }
    }

    /// Lets the next game in.
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }
}
