namespace Tamko.Platform.Services;

/// <summary>Usage-reporting switches of the framework. The game keeps them off; nothing here sends anything.</summary>
public sealed class AnalyticsSettings
{
    public bool AnalyticsEnabled { get; set; } = true;
    public bool InitializeOnStartup { get; set; } = true;
    public bool LimitUserTracking { get; set; }
    public bool DeviceStatsEnabled { get; set; } = true;
    public bool PerformanceReportingEnabled { get; set; } = true;
}
