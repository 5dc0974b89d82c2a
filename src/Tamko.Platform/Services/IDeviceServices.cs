namespace Tamko.Platform.Services;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>The device language as a tag: "en", "de", "pt", "zh-Hans", "zh-Hant", "ja" ...</summary>
    string Language { get; }

    /// <summary>
    /// Opens a web address in the system's browser and returns at once; only http and https addresses with a host
    /// are opened. False when it was refused or could not be opened.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Starts another installed app in front of the game, by its identifier (a reverse domain name such as
    /// "org.example.Letters"), handing it a text of arguments. False when the identifier is malformed, the app is
    /// not installed or the system refused to start it.
    /// </summary>
    bool StartApp(string appId, string arguments);

    /// <summary>The deep-link receiver: the links that open the game or reach it while it runs.</summary>
    LinkReceiver Links { get; }

    /// <summary>The framework's own usage reporting switches.</summary>
    AnalyticsSettings Analytics { get; }
}
