namespace Tamko.Desktop.Speech;

/// <summary>
/// Where the system's espeak-ng library is looked for, and what a family installs to have it, by system: on Windows
/// eSpeak NG's own installer (which puts the library and its voices in its folder under Program Files, a folder
/// programs do not search), elsewhere the system's packages. Told apart by a flag, so that both can be checked on any
/// system.
/// </summary>
public static class EspeakPlaces
{
    /// <summary>eSpeak NG's installer for 64-bit Windows, as its releases name it.</summary>
    public const string WindowsInstaller = "espeak-ng-X64.msi";

    /// <summary>The page of eSpeak NG's releases, where the installer is.</summary>
    public const string ReleasesPage = "https://github.com/espeak-ng/espeak-ng/releases";

    /// <summary>The library's file name on that system.</summary>
    public static string FileName(bool windows) => windows ? "libespeak-ng.dll" : OperatingSystem.IsMacOS() ? "libespeak-ng.1.dylib" : "libespeak-ng.so.1";

    /// <summary>
    /// The library files to try, in order: by its name first (found wherever the system finds libraries), then on
    /// Windows the one in eSpeak NG's install folder (under %ProgramFiles%, else C:\Program Files).
    /// </summary>
    public static IReadOnlyList<string> Candidates(bool windows, Func<string, string?> variable)
    {
        if (!windows) return [FileName(false)];
        var programFiles = variable("ProgramFiles") is { Length: > 0 } set ? set.TrimEnd('\\') : @"C:\Program Files";
        return [FileName(true), programFiles + @"\eSpeak NG\" + FileName(true)];
    }

    /// <summary>What to install where the library is missing.</summary>
    public static string LibraryHint(bool windows) => windows
        ? $"install eSpeak NG with its Windows installer {WindowsInstaller} from {ReleasesPage}"
        : "Debian: apt-get install libespeak-ng1 espeak-ng-data";

    /// <summary>What to install where the library is there but its voices are not.</summary>
    public static string VoicesHint(bool windows) => windows
        ? $"install eSpeak NG again with {WindowsInstaller} from {ReleasesPage}, which brings its voices"
        : "Debian: apt-get install espeak-ng-data";
}
