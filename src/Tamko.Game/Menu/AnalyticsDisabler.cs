using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>
/// Start-up hooks that keep the framework's own usage reporting off. Attached to no object: the host calls
/// <see cref="Install"/> once, and both hooks run once, right after the first scene has loaded.
/// </summary>
public static class AnalyticsDisabler
{
    public static void Install(World world)
    {
        if (world.Scenes.LoadCount > 0)
        {
            RunBoth(world);
            return;
        }
        void OnFirstScene(string _)
        {
            world.Scenes.SceneLoaded -= OnFirstScene;
            RunBoth(world);
        }
        world.Scenes.SceneLoaded += OnFirstScene;
    }

    private static void RunBoth(World world)
    {
        OnBeforeFirstSceneLoads(world);
        OnSecondRuntimeMethodLoad(world);
    }

    public static void OnBeforeFirstSceneLoads(World world)
    {
        var analytics = world.Device.Analytics;
        analytics.AnalyticsEnabled = false;
        analytics.InitializeOnStartup = false;
        analytics.LimitUserTracking = true;
        analytics.DeviceStatsEnabled = false;
        analytics.PerformanceReportingEnabled = false;
        world.Log.Info("FirstMethod After Scene is loaded and game is running.");
    }

    public static void OnSecondRuntimeMethodLoad(World world)
        => world.Log.Info("SecondMethod After Scene is loaded and game is running.");
}
