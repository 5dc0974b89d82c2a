using Tamko.Platform.Services;

namespace Tamko.Desktop.Device;

/// <summary>
/// The device services of a desktop computer: the language from the command line or the locale, web pages in
/// the system browser, other installed apps started through their desktop entries, and the links that open the
/// game (its command line, and later starts handing theirs over).
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    /// <summary>How long the app launcher may take to start an app before the start counts as failed.</summary>
    public static readonly TimeSpan LaunchLimit = TimeSpan.FromSeconds(5);

    /// <summary>The longest text of arguments handed to another app.</summary>
    public const int MaxArgumentsLength = 1024;

    private readonly GameLog _log;
    private readonly IProgramRunner _programs;
    private readonly DesktopEntries _entries;

    /// <param name="startLinks">The links the game was started with.</param>
    /// <param name="programs">The opener and launcher programs; tests pass a recording double.</param>
    /// <param name="entries">Where desktop entries are looked up; tests pass their own folders.</param>
    public DesktopDevice(string language, GameLog log, IEnumerable<string>? startLinks = null,
        IProgramRunner? programs = null, DesktopEntries? entries = null)
    {
        Language = language;
        _log = log;
        _programs = programs ?? new SystemPrograms();
        _entries = entries ?? DesktopEntries.FromEnvironment();
        Links = new LinkReceiver(log);
        foreach (var link in startLinks ?? Array.Empty<string>()) Links.Post(link);
    }

    public string Language { get; }
    public LinkReceiver Links { get; }
    public AnalyticsSettings Analytics { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            _log.Info("not opening an address without a scheme: only http and https addresses with a host are opened");
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            _log.Info($"not opening an address of scheme \"{uri.Scheme}\": only http and https addresses with a host are opened");
            return false;
        }
        if (uri.Host.Length == 0)
        {
            _log.Info($"not opening an address of scheme \"{uri.Scheme}\" without a host: only http and https addresses with a host are opened");
            return false;
        }
        // AbsoluteUri is the address re-written with everything unusual escaped; it starts with the scheme, so the
        // opener cannot take it for one of its options.
        var address = uri.AbsoluteUri;
        var problems = new List<string>();
        foreach (var (program, arguments) in Openers(address))
        {
            var problem = _programs.Start(program, arguments);
            if (problem == null)
            {
                _log.Info("opened " + address);
                return true;
            }
            problems.Add(problem);
        }
        _log.Error($"could not open {address}: {string.Join("; ", problems)}");
        return false;
    }

    /// <summary>The system's browser openers, the usual one first.</summary>
    private static IEnumerable<(string Program, string[] Arguments)> Openers(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("rundll32", new[] { "url.dll,FileProtocolHandler", address });
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return ("open", new[] { address });
        }
        else
        {
            yield return ("xdg-open", new[] { address });
            yield return ("gio", new[] { "open", address });
        }
    }

    /// <summary>
    /// Starts the app whose desktop entry is "<paramref name="appId"/>.desktop" in the user's or the system's
    /// application folders, through GLib's launcher (gio launch), which reads the entry's Exec line itself. The
    /// arguments go to the app as the launcher hands files and addresses to it (the entry's %f or %u).
    /// </summary>
    public bool StartApp(string appId, string arguments)
    {
        if (AppIdentifier.Problem(appId) is { } problem)
        {
            _log.Info("not starting an app: " + problem);
            return false;
        }
        if (arguments.Length > MaxArgumentsLength || arguments.Any(char.IsControl))
        {
            _log.Info($"not starting app {appId}: its arguments are longer than {MaxArgumentsLength} characters or hold control characters");
            return false;
        }
        if (!OperatingSystem.IsLinux())
        {
            _log.Info($"not starting app {appId}: other apps are started through desktop entries, which this system does not have");
            return false;
        }
        var entry = _entries.Find(appId);
        if (entry == null)
        {
            _log.Info($"app {appId} is not installed: no {appId}.desktop in {string.Join(", ", _entries.Folders())}");
            return false;
        }
        // "--" ends the launcher's options, so neither the entry's path nor the arguments can be read as one.
        var failure = _programs.Run("gio", new[] { "launch", "--", entry, arguments }, LaunchLimit);
        if (failure != null)
        {
            _log.Info($"could not start app {appId}: {failure}");
            return false;
        }
        _log.Info($"started app {appId} from {entry}");
        return true;
    }
}
