namespace Tamko.Platform.Services;

/// One line per event: to standard error, to a log file, and kept in memory for tests. The file is bounded: when
/// a line would take it past <see cref="MaxFileBytes"/>, it is renamed to FILE.1 (replacing the previous one) and
/// a new file starts, so a game left running for weeks keeps at most two files of the log.
public sealed class GameLog
{
    /// The size at which the log file is rotated.
    public const long MaxFileBytes = 1 << 20;

    /// How many of the latest lines <see cref="Lines"/> keeps.
    public const int KeptLines = 10_000;

    private const string ErrorPrefix = "ERROR: ";

    private readonly object gate = new();
    private readonly List<string> lines = [];
    private readonly bool toStandardError;
    private readonly long maxFileBytes;
    private string? filePath;
    private long fileBytes;

    /// <param name="filePath">Log file to append to (its folder is created); null for none.</param>
    /// <param name="toStandardError">Also echo every line to standard error.</param>
    public GameLog(string? filePath, bool toStandardError)
        : this(filePath, toStandardError, MaxFileBytes)
    {
    }

    /// <param name="maxFileBytes">The size at which the file is rotated.</param>
    internal GameLog(string? filePath, bool toStandardError, long maxFileBytes)
    {
        this.toStandardError = toStandardError;
        this.maxFileBytes = maxFileBytes;
        if (filePath is null)
        {
            return;
        }

        this.filePath = Path.GetFullPath(filePath);
        try
        {
            var folder = Path.GetDirectoryName(this.filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var existing = new FileInfo(this.filePath);
            fileBytes = existing.Exists ? existing.Length : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A game must still start when its log folder cannot be made; the first write reports it.
        }
    }

    public event Action<string>? LineWritten;

    /// The latest lines (at most <see cref="KeptLines"/>), in order, errors with their "ERROR: " prefix.
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                var skip = Math.Max(0, lines.Count - KeptLines);
                return lines.GetRange(skip, lines.Count - skip).ToArray();
            }
        }
    }

    /// A log that writes nowhere but still keeps its lines.
    public static GameLog Silent() => new(null, false);

    public void Info(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        Write(line);
    }

    public void Error(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        Write(ErrorPrefix + line);
    }

    private void Write(string line)
    {
        string? fileFailure;
        lock (gate)
        {
            fileFailure = Emit(line);
            if (fileFailure is not null)
            {
                Emit(fileFailure);
            }
        }

        LineWritten?.Invoke(line);
        if (fileFailure is not null)
        {
            LineWritten?.Invoke(fileFailure);
        }
    }

    /// Keeps and prints one line; returns an error line when the log file just stopped working.
    private string? Emit(string line)
    {
        lines.Add(line);
        if (lines.Count >= 2 * KeptLines)
        {
            lines.RemoveRange(0, lines.Count - KeptLines);
        }

        if (toStandardError)
        {
            Console.Error.WriteLine(line);
        }

        if (filePath is null)
        {
            return null;
        }

        try
        {
            var text = line + Environment.NewLine;
            var size = System.Text.Encoding.UTF8.GetByteCount(text);
            if (fileBytes > 0 && fileBytes + size > maxFileBytes)
            {
                File.Move(filePath, filePath + ".1", overwrite: true);
                fileBytes = 0;
            }

            // A FIFO or a device in the log's place is refused rather than left to hold the game up.
            using (var stream = RegularFile.OpenAppend(filePath))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }

            fileBytes += size;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Logging must never take the game down: give up on the file and say so once.
            var failedPath = filePath;
            filePath = null;
            return $"{ErrorPrefix}log file {failedPath} cannot be written ({exception.Message}); no more lines go to it";
        }
    }
}
