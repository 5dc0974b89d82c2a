using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tamko.Platform.Services;

/// The children who play on this computer, up to <see cref="MaxProfiles"/>, each with a preference file of their
/// own in one folder. The folder's "profiles.json" lists them in order:
/// {"version": 1, "last": "child-2.json", "profiles": [{"file": "preferences.json", "name": "MIA", "picture": "cat"}, ...]}.
/// Preference files are named "preferences.json" (the one file of a game from before there were children's
/// profiles, which becomes the first child's) or "child-N.json"; the list names nothing else, so a changed list
/// cannot point the game at a file outside the folder. An entry that breaks these rules (a name of another file, a
/// file listed twice, a fifth child) is left out with a log line, and the others are kept as they are. A list that
/// is missing or unreadable is rebuilt from the preference files found in the folder, so no child's progress is
/// ever dropped from it. Nothing here deletes a file but <see cref="Remove"/>.
public sealed partial class ProfileBook
{
    public const int MaxProfiles = 4;

    /// The longest name kept; longer names are cut.
    public const int MaxNameLength = NameText.MaxLetters;

    public const string IndexFileName = "profiles.json";

    /// The preference file of a game from before there were profiles; it becomes the first child's.
    public const string FirstFileName = "preferences.json";

    private const int FormatVersion = 1;
    private const int MaxIndexBytes = 64 * 1024;
    private const int MaxPictureLength = 40;

    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private readonly List<Profile> profiles = new();

    // False when the list could not be read: it is left exactly as it is and nothing is saved over it.
    private bool writable = true;

    // Takes the lock of a child's preference file; null while the book locks nothing (a book looked at alone).
    private Func<string, PreferenceLock>? takeLock;

    // The lock of the current child's preference file, held from their choice until the next one.
    private PreferenceLock? heldLock;
    private string? lockedPath;

    private ProfileBook(string folder, GameLog log, Func<DateTime> clock)
    {
        Folder = folder;
        this.log = log;
        this.clock = clock;
    }

    /// The folder of the list and the children's files.
    public string Folder { get; }

    public string IndexPath => Path.Combine(Folder, IndexFileName);

    public IReadOnlyList<Profile> Profiles => profiles;

    /// The child whose preference file the game uses: the one chosen last (in this run or an earlier one), or
    /// null when there is no child yet.
    public Profile? Current { get; private set; }

    /// A child has been chosen in this run; until then the game asks who is playing.
    public bool Chosen { get; private set; }

    public bool IsFull => profiles.Count >= MaxProfiles;

    /// Reads the list in <paramref name="folder"/>. Nothing there yet gives an empty book, or one made of the
    /// preference files found there.
    public static ProfileBook Open(string folder, GameLog log) => Open(folder, log, () => DateTime.Now);

    /// <param name="clock">Local time, to name a list set aside as unreadable.</param>
    internal static ProfileBook Open(string folder, GameLog log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var book = new ProfileBook(Path.GetFullPath(folder), log, clock);
        book.Load();
        return book;
    }

    /// A name as the book keeps it (<see cref="NameText.Clean"/>): letters of any script, digits, hyphens and
    /// apostrophes, single spaces, trimmed, at most <see cref="MaxNameLength"/> letters.
    public static string CleanName(string name) => NameText.Clean(name);

    /// Adds a child with a new, empty preference file (nothing is written to it until the game stores something).
    /// Throws <see cref="InvalidOperationException"/> when the book is full.
    public Profile Add(string name, string picture)
    {
        if (IsFull)
        {
            throw new InvalidOperationException($"there are already {MaxProfiles} children; remove one first");
        }

        var profile = new Profile(Path.Combine(Folder, FreeFileName()), CleanName(name), CleanPicture(picture));
        profiles.Add(profile);
        Save();
        log.Info($"profile added: {profile.FileName}");
        return profile;
    }

    /// Gives a child another name and picture; returns the changed profile, which replaces the old one.
    public Profile Change(Profile profile, string name, string picture)
    {
        int index = IndexOf(profile);
        var changed = profile with { Name = CleanName(name), Picture = CleanPicture(picture) };
        profiles[index] = changed;
        if (IsCurrent(profile))
        {
            Current = changed;
        }

        Save();
        return changed;
    }

    /// Takes a child off the list and deletes their preference file and every file beside it that starts with
    /// its name ("child-2.history.json"). The list is written first, so an interrupted removal leaves a file no
    /// one lists rather than a child without a file. The game must stop using the child's preference store first.
    public void Remove(Profile profile)
    {
        profiles.RemoveAt(IndexOf(profile));
        if (IsCurrent(profile))
        {
            Current = null;
            Chosen = false;
        }

        if (lockedPath == profile.PreferencePath)
        {
            heldLock?.Dispose();
            heldLock = null;
            lockedPath = null;
        }

        Save();
        foreach (var path in FilesOf(profile))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error($"profile removed from the list, but {path} could not be deleted ({exception.Message})");
            }
        }

        log.Info($"profile removed: {profile.FileName}");
    }

    /// From now on the current child's preference file is locked (<see cref="PreferenceLock"/>, taken with
    /// <paramref name="take"/>) from their choice until another child is chosen or they are removed, so no other
    /// game, whatever path it names the file by, plays on it meanwhile. Starts with the child who played last: one
    /// whose file another game holds is not the current child, and the game plays in memory until a child is chosen.
    public void LockChosenFiles(Func<string, PreferenceLock> take)
    {
        ArgumentNullException.ThrowIfNull(take);
        takeLock = take;
        if (Current is not null && !TakeLockOf(Current))
        {
            Current = null;
        }
    }

    /// The child who plays from now on; remembered as the last one for the next start. False (and nothing
    /// changes) when another game plays on their preference file: the log says so.
    public bool Choose(Profile profile)
    {
        var chosen = profiles[IndexOf(profile)];
        if (!TakeLockOf(chosen))
        {
            return false;
        }

        Current = chosen;
        Chosen = true;
        Save();
        return true;
    }

    /// Asks again who is playing: the next start screen shows the choice.
    public void Forget() => Chosen = false;

    /// The files of a profile: its preference file, and those beside it named after it ("child-2.history.json").
    public IEnumerable<string> FilesOf(Profile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (File.Exists(profile.PreferencePath))
        {
            yield return profile.PreferencePath;
        }

        var stem = Path.GetFileNameWithoutExtension(profile.FileName) + ".";
        if (!Directory.Exists(Folder))
        {
            yield break;
        }

        foreach (var path in Directory.EnumerateFiles(Folder, stem + "*").Order(StringComparer.Ordinal))
        {
            if (path != profile.PreferencePath && !path.EndsWith(".lock", StringComparison.Ordinal))
            {
                yield return path;
            }
        }
    }

    /// Whether <paramref name="profile"/> (in any of its versions) is the current child.
    public bool IsCurrent(Profile profile) => Current?.PreferencePath == profile.PreferencePath;

    /// Holds the lock of <paramref name="profile"/>'s file in place of the one held before; false when another game
    /// holds it.
    private bool TakeLockOf(Profile profile)
    {
        if (takeLock is null || lockedPath == profile.PreferencePath)
        {
            return true;
        }

        var taken = takeLock(profile.PreferencePath);
        if (taken.HeldElsewhere)
        {
            taken.Dispose();
            log.Error($"another game is playing on {profile.PreferencePath} (it holds {taken.LockPath}); close that one to play this child here");
            return false;
        }

        if (taken.Problem is { } problem)
        {
            log.Error($"{problem}; another game started on {profile.FileName} would not be stopped");
        }

        heldLock?.Dispose();
        heldLock = taken;
        lockedPath = profile.PreferencePath;
        return true;
    }

    private static bool IsProfileFileName(string name) => name == FirstFileName || ChildFileName().IsMatch(name);

    private static string CleanPicture(string picture)
        => picture.Length <= MaxPictureLength && PictureName().IsMatch(picture) ? picture : "";

    [GeneratedRegex("^child-[1-9][0-9]{0,3}\\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex ChildFileName();

    [GeneratedRegex("^[a-z0-9.]*$", RegexOptions.CultureInvariant)]
    private static partial Regex PictureName();

    private int IndexOf(Profile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        int index = profiles.FindIndex(p => p.PreferencePath == profile.PreferencePath);
        return index >= 0 ? index : throw new ArgumentException($"{profile.FileName} is not in the book", nameof(profile));
    }

    /// "child-N.json" with the smallest N whose files are all gone, so a new child never finds an old one's results.
    private string FreeFileName()
    {
        for (int n = 1; ; n++)
        {
            var name = $"child-{n}.json";
            var candidate = new Profile(Path.Combine(Folder, name), "", "");
            if (profiles.All(p => p.FileName != name) && !FilesOf(candidate).Any())
            {
                return name;
            }
        }
    }

    private void Load()
    {
        if (!Path.Exists(IndexPath))
        {
            Rebuild("there is no list of children yet");
            return;
        }

        string? problem;
        try
        {
            if (!File.Exists(IndexPath))
            {
                throw new IOException("it is not a file");
            }

            var bytes = AtomicFile.ReadBounded(IndexPath, MaxIndexBytes);
            problem = bytes is null ? $"it is larger than {MaxIndexBytes} bytes" : Parse(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left exactly as it is: the children's list must not be rebuilt over a file that may be fine.
            writable = false;
            log.Error($"the list of children {IndexPath} could not be read ({exception.Message}); playing without it this time");
            return;
        }

        if (problem is null)
        {
            return;
        }

        profiles.Clear();
        Current = null;
        var aside = AtomicFile.SetAside(IndexPath, clock());
        log.Error(aside is null
            ? $"the list of children {IndexPath} is unreadable ({problem}) and could not be moved aside"
            : $"the list of children {IndexPath} is unreadable ({problem}); moved it to {aside}");
        Rebuild("the list was unreadable");
    }

    /// Lists the preference files found in the folder, "preferences.json" first, then by number.
    private void Rebuild(string why)
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }

        var found = Directory.EnumerateFiles(Folder, "*.json")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(IsProfileFileName)
            .OrderBy(name => name == FirstFileName ? 0 : int.Parse(name[6..^5], System.Globalization.CultureInfo.InvariantCulture))
            .Take(MaxProfiles)
            .ToList();
        if (found.Count == 0)
        {
            return;
        }

        foreach (var name in found)
        {
            profiles.Add(new Profile(Path.Combine(Folder, name), "", ""));
        }

        Current = profiles[0];
        log.Info($"list of children made from the preference files found ({why}): {string.Join(", ", found)}");
        Save();
    }

    /// Fills the book from the list's bytes; returns why they are unusable, or null.
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "the top level is not an object";
            }

            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number) || number != FormatVersion)
            {
                return "no \"version\" 1";
            }

            if (!root.TryGetProperty("profiles", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                return "no \"profiles\" list";
            }

            // A bad entry costs only itself: the other children keep their names and pictures, and no file is
            // touched, so a child dropped here still has their progress on disk.
            int place = 0;
            foreach (var entry in list.EnumerateArray())
            {
                place++;
                var problem = ParseEntry(entry);
                if (problem is not null)
                {
                    log.Error($"the list of children {IndexPath}: entry {place} left out ({problem})");
                }
            }

            string? last = root.TryGetProperty("last", out var lastElement) && lastElement.ValueKind == JsonValueKind.String
                ? lastElement.GetString()
                : null;
            Current = profiles.FirstOrDefault(p => p.FileName == last) ?? profiles.FirstOrDefault();
            return null;
        }
        catch (JsonException exception)
        {
            return exception.LineNumber is { } line ? $"line {line + 1}: not JSON" : "not JSON";
        }
        catch (InvalidOperationException)
        {
            return "it holds text that is not valid UTF-8";
        }
    }

    private string? ParseEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return "a child's entry is not an object";
        }

        string Text(string name) => entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
        var file = Text("file");
        if (!IsProfileFileName(file))
        {
            return $"\"{(file.Length > 40 ? file[..40] + "..." : file)}\" is not the name of a child's preference file";
        }

        if (profiles.Any(p => p.FileName == file))
        {
            return $"\"{file}\" is listed twice";
        }

        if (profiles.Count >= MaxProfiles)
        {
            return $"more than {MaxProfiles} children";
        }

        profiles.Add(new Profile(Path.Combine(Folder, file), CleanName(Text("name")), CleanPicture(Text("picture"))));
        return null;
    }

    private void Save()
    {
        if (!writable)
        {
            log.Error($"the list of children {IndexPath} could not be read at the start, so it is not written over; the change lasts for this run only");
            return;
        }

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            if (Current is not null)
            {
                writer.WriteString("last", Current.FileName);
            }

            writer.WriteStartArray("profiles");
            foreach (var profile in profiles)
            {
                writer.WriteStartObject();
                writer.WriteString("file", profile.FileName);
                writer.WriteString("name", profile.Name);
                writer.WriteString("picture", profile.Picture);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        try
        {
            AtomicFile.Write(IndexPath, buffer.ToArray());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not save the list of children to {IndexPath} ({exception.Message}); it stays as it is in this run");
        }
    }
}
