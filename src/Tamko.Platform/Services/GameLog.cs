namespace Tamko.Platform.Services;

/// One line per event: to standard error, to a log file, and kept in memory for tests.
public sealed class GameLog
{
    private const string ErrorPrefix = "ERROR: ";

    private readonly object gate = new();
    private readonly List<string> lines = [];
    private readonly bool toStandardError;
    private string? filePath;

    /// <param name="filePath">Log file to append to (its folder is created); null for none.</param>
    /// <param name="toStandardError">Also echo every line to standard error.</param>
    public GameLog(string? filePath, bool toStandardError)
    {
        this.toStandardError = toStandardError;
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
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A game must still start when its log folder cannot be made; the first write reports it.
        }
    }

    public event Action<string>? LineWritten;

    /// Every line so far, in order, errors with their "ERROR: " prefix.
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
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
            File.AppendAllText(filePath, line + Environment.NewLine);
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
