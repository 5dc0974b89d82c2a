namespace Tamko.Platform.Services;

/// <summary>
/// A device for tests and the headless runner: a chosen language, a record of what was asked, apps that are
/// installed only when a test says so, and links a test sends in.
/// </summary>
public sealed class TestDevice : IDeviceServices
{
    public TestDevice(string language = "en", GameLog? log = null)
    {
        Language = language;
        Links = new LinkReceiver(log ?? GameLog.Silent());
    }

    public string Language { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public List<(string AppId, string Arguments)> StartedApps { get; } = new();

    /// <summary>Identifiers of the apps that start; every other one counts as not installed.</summary>
    public HashSet<string> InstalledApps { get; } = new();

    public LinkReceiver Links { get; }
    public AnalyticsSettings Analytics { get; } = new();

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool StartApp(string appId, string arguments)
    {
        if (!InstalledApps.Contains(appId)) return false;
        StartedApps.Add((appId, arguments));
        return true;
    }
}
