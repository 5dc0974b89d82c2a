namespace Tamko.Platform.Tests.Services;

/// A theory about FIFOs, devices and links as Linux has them; skipped, with the reason, elsewhere.
public sealed class OnLinuxTheoryAttribute : TheoryAttribute
{
    public OnLinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "FIFOs and device nodes are looked at on Linux only";
        }
    }
}
