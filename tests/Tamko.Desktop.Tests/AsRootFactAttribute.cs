namespace Tamko.Desktop.Tests;

/// <summary>A test that hands a file to another user, which only root can; skipped, with the reason, otherwise.</summary>
public sealed class AsRootFactAttribute : FactAttribute
{
    public AsRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            Skip = "only root can make a folder that belongs to another user";
    }
}
