using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tamko.Platform.Services;

/// The persistent key/value preference store: int, float and text values.
/// On disk in the <see cref="PreferenceFormat"/>, keys in ordinal order; this class is the policy around it.
/// A child's progress is never silently destroyed: a file whose content does not parse is set aside rather than
/// overwritten, a bad value drops only its own key (the original bytes are kept aside too), and a file that cannot
/// be read, or is not a regular file, is left alone and nothing is saved over it. Saving never throws, because
/// losing a preference must not end a game; a save that fails is tried again after growing pauses.
public sealed class PreferenceStore
{
    /// The most a preferences file may hold. The game's own file is a few kilobytes; a larger one is not read.
    public const int MaxFileBytes = 1 << 20;

    /// The pause after the first failed save; it doubles with each further failure, up to <see cref="LongestRetryPause"/>.
    public static readonly TimeSpan FirstRetryPause = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan LongestRetryPause = TimeSpan.FromSeconds(60);

    private const int NamedBadValues = 10;

    private readonly object gate = new();
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private readonly Func<TimeSpan> elapsed;
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool dirty;

    // False when the file on disk could not be read or is not a regular file: it is left exactly as it is.
    private bool writable = true;
    private string? saveProblem;
    private int failedSaves;
    private TimeSpan retryAt;

    // Files that belong with these preferences (a child's play history) whose last write failed, by full path, with
    // what they are to hold: written again after the same growing pauses as the preferences, and at exit.
    private readonly Dictionary<string, byte[]> unsavedBeside = new(StringComparer.Ordinal);
    private string? besideProblem;
    private int failedBesideSaves;
    private TimeSpan besideRetryAt;

    /// <param name="filePath">The preferences file, loaded when it exists; null keeps everything in memory.</param>
    /// <param name="log">Where load and save failures are reported.</param>
    public PreferenceStore(string? filePath, GameLog log)
        : this(filePath, log, () => DateTime.Now)
    {
    }

    /// <param name="clock">Local time used to name a set-aside corrupt file.</param>
    /// <param name="elapsed">A steady clock that times the pauses between failed saves; a stopwatch when null.</param>
    internal PreferenceStore(string? filePath, GameLog log, Func<DateTime> clock, Func<TimeSpan>? elapsed = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        this.log = log;
        this.clock = clock;
        if (elapsed is null)
        {
            var started = Stopwatch.GetTimestamp();
            elapsed = () => Stopwatch.GetElapsedTime(started);
        }

        this.elapsed = elapsed;
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        if (FilePath is not null)
        {
            Load(FilePath);
        }
    }

    /// The per-user config folder: $XDG_CONFIG_HOME/tamko, else ~/.config/tamko, else the platform's application data folder.
    public static string DefaultFolder => ResolveDefaultFolder(
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        OperatingSystem.IsWindows());

    /// DefaultFolder/preferences.json.
    public static string DefaultPath => Path.Combine(DefaultFolder, "preferences.json");

    /// The full path of the preferences file, or null for a memory-only store.
    public string? FilePath { get; }

    /// Something changed since the last save; setting a key to the value and type it already holds is not a change.
    public bool IsDirty
    {
        get
        {
            lock (gate)
            {
                return dirty;
            }
        }
    }

    /// Why progress cannot be saved at the moment: the last save failed, or the file on disk is one this game
    /// leaves alone. Null while saving works (and for a memory-only store).
    public string? SaveProblem
    {
        get
        {
            lock (gate)
            {
                return saveProblem ?? besideProblem;
            }
        }
    }

    /// A key holding another type reads as the default.
    public int GetInt(string key, int defaultValue = 0) => TryGet<int>(key, out var value) ? value : defaultValue;

    /// A key holding another type reads as the default.
    public float GetFloat(string key, float defaultValue = 0f) => TryGet<float>(key, out var value) ? value : defaultValue;

    /// A key holding another type reads as the default.
    public string GetString(string key, string defaultValue = "") => TryGet<string>(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// NaN and infinities have no JSON form, so they are refused.
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"preference \"{key}\" must be a finite number");
        }

        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key))
            {
                dirty = true;
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count > 0)
            {
                values.Clear();
                dirty = true;
            }
        }
    }

    /// Writes the file now when something changed (or when it is missing and there are values to keep).
    /// The new content goes to a temp file beside the target, is flushed to disk and then renamed over
    /// the target, so a crash or power cut leaves either the old file or the new one, never a mix.
    /// A failure is logged (once for each kind of failure, until a save works again) and the values stay in
    /// memory, still dirty.
    public void Save()
    {
        lock (gate)
        {
            if (unsavedBeside.Count > 0)
            {
                WriteBeside();
            }

            if (FilePath is null || !writable || (!dirty && (values.Count == 0 || File.Exists(FilePath))))
            {
                return;
            }

            Write(FilePath);
        }
    }

    /// Saves changes, as the game does at the end of every frame: at once while saving works, and after a failure
    /// only once its pause is over, so a disk that keeps refusing costs neither a write per frame nor a log line.
    public void SaveWhenDue()
    {
        lock (gate)
        {
            if (unsavedBeside.Count > 0 && elapsed() >= besideRetryAt)
            {
                WriteBeside();
            }

            if (!dirty || FilePath is null || !writable || (failedSaves > 0 && elapsed() < retryAt))
            {
                return;
            }

            Write(FilePath);
        }
    }

    /// The last save, when the game ends: tried whatever the pause, and a loss is said out loud.
    public void SaveAtExit()
    {
        Save();
        lock (gate)
        {
            if (dirty && FilePath is not null)
            {
                log.Error($"preferences could not be saved to {FilePath} before the game ended; the changes since the last save are lost");
            }

            foreach (var path in unsavedBeside.Keys)
            {
                log.Error($"{path} could not be saved before the game ended; what it was to hold since its last save is lost");
            }
        }
    }

    /// Writes a file that belongs with these preferences (a child's play history: temp file, flushed, renamed) at
    /// once. When that fails, <paramref name="content"/> is kept and written again as the preferences are: after
    /// growing pauses, by <see cref="Save"/> and at exit; a store that takes this one's place takes it over. True
    /// when it was written now.
    public bool SaveBeside(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(content);
        var full = Path.GetFullPath(path);
        lock (gate)
        {
            unsavedBeside[full] = content;
            WriteBeside();
            return !unsavedBeside.ContainsKey(full);
        }
    }

    /// What a file given to <see cref="SaveBeside"/> is still to hold, as it could not be written yet; null when
    /// nothing is waiting for it. Reading it instead of the file on disk keeps what was not saved yet.
    public byte[]? UnsavedBeside(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (gate)
        {
            return unsavedBeside.TryGetValue(Path.GetFullPath(path), out var content) ? content : null;
        }
    }

    /// Takes over the files <paramref name="previous"/> could not write yet, with its pause, when this store
    /// takes its place.
    public void TakeUnsavedBesideFrom(PreferenceStore previous)
    {
        ArgumentNullException.ThrowIfNull(previous);
        if (ReferenceEquals(previous, this))
        {
            return;
        }

        lock (previous.gate)
        {
            lock (gate)
            {
                foreach (var (path, content) in previous.unsavedBeside)
                {
                    unsavedBeside.TryAdd(path, content);
                }

                if (previous.unsavedBeside.Count > 0)
                {
                    failedBesideSaves = Math.Max(failedBesideSaves, previous.failedBesideSaves);
                    besideRetryAt = previous.besideRetryAt > besideRetryAt ? previous.besideRetryAt : besideRetryAt;
                    besideProblem ??= previous.besideProblem;
                }

                previous.unsavedBeside.Clear();
            }
        }
    }

    private static TimeSpan RetryPause(int failures)
    {
        var pause = FirstRetryPause * Math.Pow(2, Math.Min(failures - 1, 16));
        return pause < LongestRetryPause ? pause : LongestRetryPause;
    }

    private void WriteBeside()
    {
        string? failure = null;
        foreach (var (path, content) in unsavedBeside.ToList())
        {
            try
            {
                AtomicFile.Write(path, content);
                unsavedBeside.Remove(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failure ??= $"{path} cannot be saved ({exception.Message})";
            }
        }

        if (failure is null)
        {
            if (failedBesideSaves > 0)
            {
                log.Info($"saved again after {failedBesideSaves} failed tries");
            }

            failedBesideSaves = 0;
            besideProblem = null;
            return;
        }

        failedBesideSaves++;
        besideRetryAt = elapsed() + RetryPause(failedBesideSaves);
        if (besideProblem is null)
        {
            log.Error($"{failure}; it stays in memory and saving is tried again after growing pauses, and when the game ends");
        }

        besideProblem = failure;
    }

    private void Write(string path)
    {
        // A fixed name, so a temp file left by a crash is simply overwritten by the next save; beside the file a
        // link leads to, which the save replaces, leaving the link as it is.
        var tempPath = path + ".tmp";
        try
        {
            path = AtomicFile.Target(path);
            tempPath = path + ".tmp";
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    PreferenceFormat.Write(writer, values);
                }

                // A file the next start would refuse to read is not written at all.
                if (stream.Length > MaxFileBytes)
                {
                    throw new IOException($"they take {stream.Length} bytes, more than the {MaxFileBytes} a preferences file may hold");
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
            dirty = false;
            if (failedSaves > 0)
            {
                log.Info($"preferences saved to {path} again after {failedSaves} failed tries");
            }

            failedSaves = 0;
            saveProblem = null;
            reportedFailures.Clear();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failedSaves++;
            retryAt = elapsed() + RetryPause(failedSaves);
            saveProblem = $"progress cannot be saved to {path} ({exception.Message})";
            if (reportedFailures.Add($"{exception.GetType().Name} {exception.HResult}"))
            {
                log.Error($"could not save preferences to {path} ({exception.Message}); they stay in memory and saving is tried again after growing pauses (a failure like this one is logged once)");
            }

            DeleteQuietly(tempPath);
        }
    }

    /// Key to boxed int, float or string, sorted by key (ordinal).
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        lock (gate)
        {
            return new SortedDictionary<string, object>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Why the regular file at <paramref name="path"/> is not a preferences file at all (too large, or content
    /// that does not parse as one); null when it is one, even with some bad values, or cannot be read now. Looks
    /// only: nothing is moved or written.
    /// </summary>
    public static string? ContentProblem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var bytes = ReadBounded(path);
            return bytes is null ? $"it is larger than the {MaxFileBytes} bytes a preferences file may hold" : PreferenceFormat.Parse(bytes, out _, out _);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static string ResolveDefaultFolder(string? xdgConfigHome, string home, string applicationData, bool isWindows)
    {
        // XDG asks for relative values to be ignored.
        if (!string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome))
        {
            return Path.Combine(xdgConfigHome, "tamko");
        }

        if (!isWindows && !string.IsNullOrEmpty(home))
        {
            return Path.Combine(home, ".config", "tamko");
        }

        return Path.Combine(applicationData, "tamko");
    }

    private static bool SameValue(object current, object value) => (current, value) switch
    {
        (int a, int b) => a == b,
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
        _ => false,
    };

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The save failure is already logged; a leftover temp file is overwritten by the next save.
        }
    }

    private bool TryGet<T>(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
        }

        value = default;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var current) && SameValue(current, value))
            {
                return;
            }

            values[key] = value;
            dirty = true;
        }
    }

    private void Load(string path)
    {
        // A folder in the file's place holds nothing to keep and cannot be renamed over: saves fail (and are
        // retried) until it is gone.
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Missing or FileKind.Directory)
        {
            return;
        }

        if (kind is not (FileKind.Regular or FileKind.Unknown))
        {
            LeaveAlone(path, $"it is {FileKinds.Describe(kind)}, not a regular file");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = ReadBounded(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(path, $"it could not be read: {exception.Message}");
            return;
        }

        if (bytes is null)
        {
            SetAside(path, $"it is larger than the {MaxFileBytes} bytes a preferences file may hold");
            return;
        }

        var problem = PreferenceFormat.Parse(bytes, out var parsed, out var dropped);
        if (problem is not null)
        {
            SetAside(path, problem);
            return;
        }

        values = parsed;
        if (dropped.Count > 0)
        {
            DropBadValues(path, bytes, dropped);
        }
    }

    /// The file's bytes, or null when it holds more than <see cref="MaxFileBytes"/>.
    private static byte[]? ReadBounded(string path)
    {
        // Looked at once open as well: what the name named before may have been swapped for a FIFO since.
        using var stream = RegularFile.OpenRead(path) ?? throw new FileNotFoundException($"{path} is not there");
        if (stream.Length > MaxFileBytes)
        {
            return null;
        }

        using var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int read; (read = stream.Read(chunk, 0, chunk.Length)) > 0;)
        {
            content.Write(chunk, 0, read);
            if (content.Length > MaxFileBytes)
            {
                return null;
            }
        }

        return content.ToArray();
    }

    /// A file this game must not overwrite: nothing is saved this run, and the grown-up is told why.
    private void LeaveAlone(string path, string problem)
    {
        writable = false;
        saveProblem = $"progress is not saved: the preferences file {path} is left as it is ({problem})";
        log.Error($"preferences file {path} is not used ({problem}); it is left as it is and nothing is saved this time");
    }

    /// Keeps the good keys, logs the bad ones and keeps the original bytes aside; the next save writes the good keys.
    private void DropBadValues(string path, byte[] bytes, List<string> dropped)
    {
        foreach (var problem in dropped.Take(NamedBadValues))
        {
            log.Error($"preferences file {path}: dropped a bad value ({problem})");
        }

        if (dropped.Count > NamedBadValues)
        {
            log.Error($"preferences file {path}: dropped {dropped.Count - NamedBadValues} more bad values");
        }

        var target = SetAsideName(path);
        try
        {
            using (var copy = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                copy.Write(bytes);
                copy.Flush(flushToDisk: true);
            }

            dirty = true;
            log.Error($"preferences file {path}: kept its {values.Count} good keys and copied the original to {target}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a copy the original stays on disk until something changes and a save replaces it.
            log.Error($"preferences file {path}: kept its {values.Count} good keys; the original could not be copied to {target} ({exception.Message})");
        }
    }

    private string SetAsideName(string path)
    {
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.corrupt-{stamp}";
        var target = baseName;
        for (var counter = 1; Path.Exists(target); counter++)
        {
            target = $"{baseName}-{counter}";
        }

        return target;
    }

    /// Moves an unusable file out of the way, keeping its bytes for a look later, and starts empty.
    private void SetAside(string path, string problem)
    {
        var target = SetAsideName(path);
        try
        {
            File.Move(path, target);
            log.Error($"preferences file {path} is unreadable ({problem}); moved it to {target} and started with empty preferences");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The bad file stays where it is; marking the store dirty lets the next save replace it.
            dirty = true;
            log.Error($"preferences file {path} is unreadable ({problem}) and could not be moved aside ({exception.Message}); started with empty preferences and the next save replaces it");
        }
    }
}
