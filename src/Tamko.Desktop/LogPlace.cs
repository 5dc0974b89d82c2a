using Tamko.Desktop.CommandLine;
using Tamko.Platform.Services;

namespace Tamko.Desktop;

/// <summary>
/// Where the game's log goes: beside the file named with --prefs; otherwise in the user's state folder
/// ($XDG_STATE_HOME/tamko, else ~/.local/state/tamko), which is for what a program leaves behind about itself rather
/// than the user's settings. Windows, or a system with no home folder, keeps it in the config folder.
/// </summary>
public static class LogPlace
{
    public const string FileName = "tamko.log";

    /// <summary>The folder the log goes to, with the environment read through <paramref name="variable"/>.</summary>
    public static string Folder(Options options, Func<string, string?> variable)
    {
        if (options.PrefsPath != null) return Path.GetDirectoryName(GameSession.PreferencePath(options)) ?? ".";
        static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
        if (OperatingSystem.IsWindows()) return PreferenceStore.DefaultFolder;
        return Rooted(variable("XDG_STATE_HOME")) is { } state ? Path.Combine(state, "tamko")
            : Rooted(variable("HOME")) is { } home ? Path.Combine(home, ".local", "state", "tamko")
            : PreferenceStore.DefaultFolder;
    }

    /// <summary>
    /// Moves the log an older game kept in <paramref name="oldFolder"/> (tamko.log and the rotated tamko.log.1) into
    /// <paramref name="newFolder"/>, once: only while the new folder has no log yet, so the lines of the old one
    /// are kept in order and nothing is moved twice. Answers the line to log about it; null when there was nothing
    /// to move.
    /// </summary>
    public static string? MoveOldLog(string oldFolder, string newFolder)
    {
        if (Path.GetFullPath(oldFolder) == Path.GetFullPath(newFolder)) return null;
        var log = Path.Combine(newFolder, FileName);
        if (FileKinds.Of(log) != FileKind.Missing) return null;
        var moved = new List<string>();
        try
        {
            // The older part first: when only it is moved the new log still starts empty beside it.
            foreach (var name in new[] { FileName + ".1", FileName })
            {
                var from = Path.Combine(oldFolder, name);
                if (FileKinds.Of(from) != FileKind.Regular) continue;
                Directory.CreateDirectory(newFolder);
                File.Move(from, Path.Combine(newFolder, name), overwrite: false);
                moved.Add(name);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"the old log in {oldFolder} could not be moved to {newFolder} ({exception.Message}); it was left there";
        }
        return moved.Count == 0 ? null : $"moved the old log ({string.Join(", ", moved)}) from {oldFolder} to {newFolder}";
    }
}
