using System.Diagnostics;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Device;

/// <summary>
/// The device services of a desktop computer: the language from the command line or the locale, web pages in the
/// system browser, no other apps to start, and the links the game was opened with.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    private readonly GameLog _log;
    private readonly List<string> _links = new();

    public DesktopDevice(string language, GameLog log, IEnumerable<string>? startLinks = null)
    {
        Language = language;
        _log = log;
        if (startLinks != null) _links.AddRange(startLinks);
    }

    public string Language { get; }
    public IReadOnlyList<string> ReceivedLinks => _links;
    public event Action<string>? LinkReceived;
    public AnalyticsSettings Analytics { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Error($"not opening \"{url}\": only http and https addresses are opened");
            return false;
        }
        // The address goes to the opener as one argument, never through a shell, so nothing in it is run.
        var start = new ProcessStartInfo(BrowserOpener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static string BrowserOpener()
    {
        if (OperatingSystem.IsWindows()) return "rundll32";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    public bool StartApp(string appId, string arguments)
    {
        _log.Info($"not starting app \"{appId}\": there are no other apps to start on the desktop");
        return false;
    }

    /// <summary>A link that arrives while the game runs.</summary>
    public void ReceiveLink(string link)
    {
        _links.Add(link);
        LinkReceived?.Invoke(link);
    }
}
