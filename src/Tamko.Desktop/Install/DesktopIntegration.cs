using Tamko.Desktop.Cache;
using Tamko.Desktop.CommandLine;

namespace Tamko.Desktop.Install;

/// <summary>The --install-desktop-entry and --uninstall-desktop-entry commands.</summary>
public static class DesktopIntegration
{
    public static int Run(bool install, TextWriter output, TextWriter errors)
    {
        var option = install ? "--install-desktop-entry" : "--uninstall-desktop-entry";
        if (!OperatingSystem.IsLinux())
        {
            errors.WriteLine($"tamko: {option}: desktop entries are for Linux desktops");
            return ParseResult.UsageExitCode;
        }
        if (XdgFolders.FromEnvironment(Environment.GetEnvironmentVariable) is not { } folders)
        {
            errors.WriteLine($"tamko: {option}: HOME is not set, nor XDG_DATA_HOME and XDG_CONFIG_HOME, so there is no user folder to use");
            return 1;
        }
        var installer = new DesktopInstaller(folders);
        try
        {
            var done = install ? installer.Install(LaunchCommand(Environment.ProcessPath, AppContext.BaseDirectory)) : installer.Uninstall();
            foreach (var line in done) output.WriteLine(line);
            // The pictures and sounds kept in the user's cache go with the game; its settings stay.
            if (!install && DiskCache.RemoveUserFolder(Environment.GetEnvironmentVariable) is { } cache) output.WriteLine("removed " + cache);
            output.WriteLine(install
                ? "TAMKO is in the desktop's menu. Keep this folder where it is; tamko --uninstall-desktop-entry takes it out again."
                : done.Count == 0 ? "There was no TAMKO desktop entry to remove." : "TAMKO is out of the desktop's menu.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"tamko: {option}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The command that starts this program again: the program itself, or, when it runs through the dotnet host
    /// (dotnet Tamko.Desktop.dll), the host and the program's file.
    /// </summary>
    public static IReadOnlyList<string> LaunchCommand(string? processPath, string baseDirectory)
    {
        if (string.IsNullOrEmpty(processPath)) throw new IOException("the path of the running program is not known");
        var host = Path.GetFileNameWithoutExtension(processPath);
        if (!host.Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return [processPath];
        var program = typeof(DesktopIntegration).Assembly.GetName().Name + ".dll";
        return [processPath, Path.Combine(baseDirectory, program)];
    }
}
