namespace Tamko.Desktop.Tests;

/// <summary>A test that starts a real app through GLib's launcher; skipped, with the reason, where gio is not installed.</summary>
public sealed class GioFactAttribute : FactAttribute
{
    public GioFactAttribute()
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(p => p.Length > 0 && File.Exists(Path.Combine(p, "gio")));
        if (!found) Skip = "gio is not installed (Debian: apt-get install libglib2.0-bin), so no app can be launched";
    }
}
