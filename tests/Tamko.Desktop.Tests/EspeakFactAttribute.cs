using Tamko.Desktop.Speech;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A test that speaks through the system's espeak-ng. Skipped, with the reason, where the library or its voices
/// are missing; the CI script installs them (libespeak-ng1, espeak-ng-data), so there it always runs.
/// </summary>
public sealed class EspeakFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_missing = new(() => EspeakSpeech.Open(GameLog.Silent()).Problem);

    public EspeakFactAttribute()
    {
        if (s_missing.Value is { } reason) Skip = reason;
    }
}
