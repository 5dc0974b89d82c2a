namespace Tamko.Platform.Tests.Services;

/// A fact about FIFOs, devices and links as Linux has them; skipped, with the reason, elsewhere.
public sealed class OnLinuxFactAttribute : FactAttribute
{
    public OnLinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "FIFOs and device nodes are looked at on Linux only";
        }
    }
}
