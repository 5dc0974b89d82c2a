namespace Tamko.Desktop.Device;

/// <summary>
/// Finds the desktop entry of an installed app ("org.example.Letters.desktop") in the user's and then the
/// system's application folders, the way desktops look them up: $XDG_DATA_HOME/applications (by default
/// ~/.local/share/applications), then each folder of $XDG_DATA_DIRS (by default /usr/local/share and /usr/share)
/// with /applications added.
/// </summary>
public sealed class DesktopEntries
{
    private readonly Func<string, string?> _variable;

    /// <param name="variable">Reads an environment variable; tests pass their own.</param>
    public DesktopEntries(Func<string, string?> variable) => _variable = variable;

    public static DesktopEntries FromEnvironment() => new(Environment.GetEnvironmentVariable);

    /// <summary>The application folders, the user's first.</summary>
    public IReadOnlyList<string> Folders()
    {
        var folders = new List<string>();
        var dataHome = _variable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = _variable("HOME");
            dataHome = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share");
        }
        if (dataHome != null) folders.Add(Path.Combine(dataHome, "applications"));
        var dataDirs = _variable("XDG_DATA_DIRS");
        if (string.IsNullOrEmpty(dataDirs)) dataDirs = "/usr/local/share/:/usr/share/";
        foreach (var dir in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (Path.IsPathRooted(dir)) folders.Add(Path.Combine(dir, "applications"));
        return folders;
    }

    /// <summary>The full path of the entry of <paramref name="appId"/>, which must already be a checked identifier; null when no folder has it.</summary>
    public string? Find(string appId)
    {
        foreach (var folder in Folders())
        {
            var path = Path.Combine(folder, appId + ".desktop");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
