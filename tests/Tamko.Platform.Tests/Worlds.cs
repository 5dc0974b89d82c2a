using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests;

/// <summary>Headless worlds with a one-scene build list, for tests that only need somewhere to put objects.</summary>
internal static class Worlds
{
    public static HeadlessRunner Run(Action<World>? build = null, bool rethrowErrors = true, GameLog? log = null)
        => HeadlessRunner.Create(new SceneCatalog().Add("Main", build ?? (_ => { })), log: log, rethrowErrors: rethrowErrors).Load("Main");
}
