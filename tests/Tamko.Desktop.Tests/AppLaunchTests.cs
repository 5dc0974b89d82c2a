using Tamko.Desktop.Device;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>Another app started for real, from a desktop entry made for the test.</summary>
public sealed class AppLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GioFact]
    public void An_installed_app_is_started_through_its_desktop_entry_and_receives_the_arguments()
    {
        var output = Path.Combine(_folder, "received.txt");
        var apps = Path.Combine(_folder, "data", "applications");
        Directory.CreateDirectory(apps);
        // The test's "app" writes the arguments it was started with to a file.
        File.WriteAllText(Path.Combine(apps, "org.example.Letters.desktop"),
            "[Desktop Entry]\nType=Application\nName=Letters\n" +
            $"Exec=sh -c 'printf \"%%s\\\\n\" \"$@\" > {output}' sh %U\n");
        var log = GameLog.Silent();
        var device = new DesktopDevice("en", log, entries: new DesktopEntries(name => name switch
        {
            "XDG_DATA_HOME" => Path.Combine(_folder, "data"),
            "XDG_DATA_DIRS" => Path.Combine(_folder, "none"),
            _ => null,
        }));

        Assert.True(device.StartApp("org.example.Letters", "_"), string.Join("\n", log.Lines));
        Assert.False(device.StartApp("org.example.Missing", "_"));

        for (int i = 0; i < 100 && !(File.Exists(output) && File.ReadAllText(output).Length > 0); i++) Thread.Sleep(50);
        // The launcher hands the arguments on as files (the entry's %U), so "_" arrives as a file URI ending in it.
        Assert.EndsWith("/_", File.ReadAllText(output).Trim());
    }
}
