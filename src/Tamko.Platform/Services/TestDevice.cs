namespace Tamko.Platform.Services;

/// <summary>A device for tests and the headless runner: a chosen language, and a record of what was asked.</summary>
public sealed class TestDevice : IDeviceServices
{
    private readonly List<string> _links = new();

    public TestDevice(string language = "en") => Language = language;

    public string Language { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public List<(string AppId, string Arguments)> StartedApps { get; } = new();
    public bool AppsInstalled { get; set; }
    public IReadOnlyList<string> ReceivedLinks => _links;
    public event Action<string>? LinkReceived;
    public AnalyticsSettings Analytics { get; } = new();

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool StartApp(string appId, string arguments)
    {
        StartedApps.Add((appId, arguments));
        return AppsInstalled;
    }

    public void ReceiveLink(string link)
    {
        _links.Add(link);
        LinkReceived?.Invoke(link);
    }
}
