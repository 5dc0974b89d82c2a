using System.Text;

namespace Tamko.Desktop.Install;

/// <summary>
/// The game's freedesktop desktop entries: one for the menu, and a hidden one that opens the game's tamko:// links.
/// The command in their Exec lines is quoted argument by argument where it needs it, so a path with spaces or quotes
/// stays one argument.
/// </summary>
public static class DesktopEntry
{
    /// <summary>The menu entry's id (its file is tamko.desktop) and the icon's name.</summary>
    public const string Id = "tamko";

    /// <summary>The id of the entry that handles the game's links.</summary>
    public const string LinkId = "tamko-link";

    public const string LinkScheme = "tamko";

    public static string LinkMimeType => "x-scheme-handler/" + LinkScheme;

    /// <summary>The key that marks an entry as written by the game's installer; only such entries are replaced or removed.</summary>
    public const string MarkerLine = "X-Tamko-Installed-By=tamko --install-desktop-entry";

    /// <summary>The window's class as the window system knows it: the window title.</summary>
    private const string WindowClass = "TAMKO";

    /// <summary>
    /// The entry shown in the desktop's menu; <paramref name="command"/> is the program and its first arguments.
    /// <paramref name="marked"/> adds the installer's mark: a package's system-wide entry goes without it, as it is
    /// the package manager's to remove, never the game's own uninstall's.
    /// </summary>
    public static string Menu(IReadOnlyList<string> command, bool marked = true) => Entry(
        [
            "Name=TAMKO",
            "GenericName=Maths game",
            "Comment=Numbers, sums, clocks and jigsaws for children from 4 to 9",
            "Keywords=maths;math;numbers;counting;children;",
            "Categories=Game;KidsGame;",
        ],
        command, "", marked);

    /// <summary>The hidden entry that the desktop starts for a tamko:// link, the link given with --link.</summary>
    public static string LinkHandler(IReadOnlyList<string> command, bool marked = true) => Entry(
        [
            "Name=TAMKO",
            "Comment=Opens tamko:// links in the game",
            "NoDisplay=true",
            "MimeType=" + LinkMimeType + ";",
        ],
        command, " --link %u", marked);

    /// <summary>Whether the text of an entry file is one the installer wrote.</summary>
    public static bool IsOurs(string text) => text.Split('\n').Any(line => line.TrimEnd('\r') == MarkerLine);

    private static string Entry(string[] keys, IReadOnlyList<string> command, string fieldCodes, bool marked)
    {
        if (command.Count == 0) throw new ArgumentException("the command is empty", nameof(command));
        var text = new StringBuilder("[Desktop Entry]\nType=Application\nVersion=1.4\n");
        foreach (var key in keys) text.Append(key).Append('\n');
        text.Append("Icon=").Append(Id).Append('\n');
        text.Append("TryExec=").Append(EscapeString(command[0])).Append('\n');
        text.Append("Exec=").Append(string.Join(' ', command.Select(QuoteArgument))).Append(fieldCodes).Append('\n');
        text.Append("Terminal=false\n");
        text.Append("StartupWMClass=").Append(WindowClass).Append('\n');
        if (marked) text.Append(MarkerLine).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// One argument of an Exec line: as it is when it holds none of the characters the Exec line reserves, otherwise
    /// in double quotes with ", `, $ and \ escaped by a backslash; then written as a desktop-entry string (each
    /// backslash doubled again). Quotes only where needed: launchers that do not read the Exec line's quoting (xdg-open
    /// outside the big desktops) then still start a plain path.
    /// </summary>
    /// <exception cref="ArgumentException">The argument holds a %, which launchers refuse even when it is doubled.</exception>
    public static string QuoteArgument(string argument)
    {
        if (Checked(argument).Contains('%'))
            throw new ArgumentException($"\"{argument}\" holds a %, and desktop launchers refuse to start a program whose path has one; move the game to a folder without % in its name and install again");
        if (argument.Length > 0 && !argument.Any(IsReserved)) return argument;
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            quoted.Append(c);
        }
        return EscapeString(quoted.Append('"').ToString());
    }

    /// <summary>The characters that make an Exec line's argument need quotes (control characters never get this far).</summary>
    private static bool IsReserved(char c) => c is ' ' or '"' or '\'' or '\\' or '>' or '<' or '~' or '|' or '&'
        or ';' or '$' or '*' or '?' or '#' or '(' or ')' or '`';

    /// <summary>A desktop-entry string value: a backslash is written as two.</summary>
    public static string EscapeString(string value) => Checked(value).Replace("\\", "\\\\", StringComparison.Ordinal);

    private static string Checked(string value)
    {
        // A line break or other control character cannot stand in a desktop entry's value, quoted or not.
        if (value.Any(char.IsControl))
            throw new ArgumentException($"\"{value.ReplaceLineEndings(" ")}\" holds a control character, which a desktop entry cannot hold");
        return value;
    }
}
