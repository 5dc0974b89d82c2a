using System.Globalization;
using System.Text.Json;

namespace Tamko.Platform.Services;

/// The persistent key/value preference store: int, float and text values.
/// On disk: {"version": 1, "values": {"Volume": {"float": 0.3}, ...}} in UTF-8, keys in ordinal order.
/// A file that cannot be read is set aside rather than overwritten, so a child's progress is
/// never silently destroyed; saving never throws, because losing a preference must not end a game.
public sealed class PreferenceStore
{
    private const int FormatVersion = 1;
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string TextType = "text";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly object gate = new();
    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool dirty;

    /// <param name="filePath">The preferences file, loaded when it exists; null keeps everything in memory.</param>
    /// <param name="log">Where load and save failures are reported.</param>
    public PreferenceStore(string? filePath, GameLog log)
        : this(filePath, log, () => DateTime.Now)
    {
    }

    /// <param name="clock">Local time used to name a set-aside corrupt file.</param>
    internal PreferenceStore(string? filePath, GameLog log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        this.log = log;
        this.clock = clock;
        FilePath = filePath is null ? null : Path.GetFullPath(filePath);
        if (FilePath is not null && File.Exists(FilePath))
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

    /// Writes the file when something changed (or when it is missing and there are values to keep).
    /// The new content goes to a temp file beside the target, is flushed to disk and then renamed over
    /// the target, so a crash or power cut leaves either the old file or the new one, never a mix.
    /// A failure is logged and the values stay in memory, still dirty.
    public void Save()
    {
        lock (gate)
        {
            if (FilePath is null || (!dirty && (values.Count == 0 || File.Exists(FilePath))))
            {
                return;
            }

            // A fixed name, so a temp file left by a crash is simply overwritten by the next save.
            var tempPath = FilePath + ".tmp";
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    {
                        WriteDocument(writer);
                    }

                    stream.Flush(flushToDisk: true);
                }

                File.Move(tempPath, FilePath, overwrite: true);
                dirty = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error($"could not save preferences to {FilePath} ({exception.Message}); they stay in memory and the next save tries again");
                DeleteQuietly(tempPath);
            }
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

    /// Fills a fresh dictionary from the file's bytes; returns why the bytes are unusable, or null.
    private static string? Parse(byte[] bytes, out SortedDictionary<string, object> parsed)
    {
        parsed = new SortedDictionary<string, object>(StringComparer.Ordinal);
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom))
        {
            json = json[Utf8Bom.Length..];
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return ParseRoot(document.RootElement, parsed);
        }
        catch (JsonException exception)
        {
            var message = exception.Message;
            var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (position >= 0)
            {
                message = message[..position];
            }

            return exception.LineNumber is { } line ? $"line {line + 1}: {message}" : message;
        }
        catch (InvalidOperationException exception)
        {
            // Raised when a string holds bytes that are not UTF-8; its own message names no place in the file.
            return $"it holds text that is not valid UTF-8: {exception.Message}";
        }
    }

    private static string? ParseRoot(JsonElement root, SortedDictionary<string, object> parsed)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"the top level is {Describe(root)}, not an object";
        }

        var sawVersion = false;
        var sawValues = false;
        foreach (var entry in root.EnumerateObject())
        {
            switch (entry.Name)
            {
                case "version" when !sawVersion:
                    sawVersion = true;
                    if (entry.Value.ValueKind != JsonValueKind.Number
                        || !entry.Value.TryGetInt32(out var version)
                        || version != FormatVersion)
                    {
                        return $"unsupported version {entry.Value.GetRawText()}";
                    }

                    break;
                case "values" when !sawValues:
                    sawValues = true;
                    var problem = ParseValues(entry.Value, parsed);
                    if (problem is not null)
                    {
                        return problem;
                    }

                    break;
                default:
                    return $"unexpected or repeated entry \"{entry.Name}\" at the top level";
            }
        }

        return !sawVersion ? "no \"version\" entry" : !sawValues ? "no \"values\" entry" : null;
    }

    private static string? ParseValues(JsonElement entries, SortedDictionary<string, object> parsed)
    {
        if (entries.ValueKind != JsonValueKind.Object)
        {
            return $"\"values\" is {Describe(entries)}, not an object";
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (parsed.ContainsKey(entry.Name))
            {
                return $"key \"{entry.Name}\" appears twice";
            }

            var holder = entry.Value;
            if (holder.ValueKind != JsonValueKind.Object || holder.EnumerateObject().Count() != 1)
            {
                return $"key \"{entry.Name}\" is not an object with exactly one of \"int\", \"float\" or \"text\"";
            }

            var typed = holder.EnumerateObject().First();
            object? value = typed.Name switch
            {
                IntType when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out var i) => i,
                FloatType when typed.Value.ValueKind == JsonValueKind.Number
                    && typed.Value.TryGetSingle(out var f) && float.IsFinite(f) => f,
                TextType when typed.Value.ValueKind == JsonValueKind.String => typed.Value.GetString(),
                _ => null,
            };
            if (value is null)
            {
                return typed.Name is IntType or FloatType or TextType
                    ? $"key \"{entry.Name}\" holds {Describe(typed.Value)}, which is not a valid {typed.Name}"
                    : $"key \"{entry.Name}\" has unknown value type \"{typed.Name}\"";
            }

            parsed.Add(entry.Name, value);
        }

        return null;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {element.GetRawText()}",
        _ => "null",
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
        string problem;
        try
        {
            var found = Parse(File.ReadAllBytes(path), out var parsed);
            if (found is null)
            {
                values = parsed;
                return;
            }

            problem = found;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read: {exception.Message}";
        }

        SetAside(path, problem);
    }

    /// Moves an unusable file out of the way, keeping its bytes for a look later, and starts empty.
    private void SetAside(string path, string problem)
    {
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.corrupt-{stamp}";
        var target = baseName;
        for (var counter = 1; Path.Exists(target); counter++)
        {
            target = $"{baseName}-{counter}";
        }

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

    private void WriteDocument(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntType, i);
                    break;
                case float f:
                    writer.WriteNumber(FloatType, f);
                    break;
                case string s:
                    writer.WriteString(TextType, s);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
