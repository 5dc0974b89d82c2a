namespace Tamko.Desktop.Install;

/// <summary>The user's own folders that desktop programs install into, as the XDG base directory rules give them.</summary>
public sealed record XdgFolders(string DataHome, string ConfigHome)
{
    /// <summary>
    /// $XDG_DATA_HOME (else ~/.local/share) and $XDG_CONFIG_HOME (else ~/.config); a relative value is ignored, as
    /// the rules ask. Null when neither the variables nor a home folder say where they are.
    /// </summary>
    public static XdgFolders? FromEnvironment(Func<string, string?> variable)
    {
        var home = variable("HOME");
        var data = Absolute(variable("XDG_DATA_HOME")) ?? (Absolute(home) is { } h ? Path.Combine(h, ".local", "share") : null);
        var config = Absolute(variable("XDG_CONFIG_HOME")) ?? (Absolute(home) is { } g ? Path.Combine(g, ".config") : null);
        return data == null || config == null ? null : new XdgFolders(data, config);
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
