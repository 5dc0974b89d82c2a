namespace Tamko.Platform.Services;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>The device language as a tag: "en", "de", "pt", "zh-Hans", "zh-Hant", "ja" ...</summary>
    string Language { get; }

    /// <summary>Opens a web address in the system's browser; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>Starts another installed app by its identifier with a text of arguments; false when it could not.</summary>
    bool StartApp(string appId, string arguments);

    /// <summary>The links that opened the game, oldest first.</summary>
    IReadOnlyList<string> ReceivedLinks { get; }

    event Action<string>? LinkReceived;

    /// <summary>The framework's own usage reporting switches.</summary>
    AnalyticsSettings Analytics { get; }
}
