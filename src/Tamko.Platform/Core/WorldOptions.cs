using Tamko.Platform.Audio;
using Tamko.Platform.Services;

namespace Tamko.Platform.Core;

/// <summary>What a world is built with; anything left out gets a quiet in-memory stand-in.</summary>
public sealed class WorldOptions
{
    public SceneCatalog? Scenes { get; init; }
    public GameLog? Log { get; init; }
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The children who play on this computer; null when the game plays on one preference file.</summary>
    public ProfileBook? Profiles { get; init; }

    /// <summary>The local date and time; the system's when left out.</summary>
    public Func<DateTime>? LocalClock { get; init; }
    public RandomSource? Random { get; init; }
    public int? Seed { get; init; }
    public IDeviceServices? Device { get; init; }
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>The voice that speaks texts; without one nothing is spoken.</summary>
    public ISpeechService? Speech { get; init; }
    public ScreenInfo Screen { get; init; } = ScreenInfo.Default;
    public bool RethrowErrors { get; init; }
}
