namespace Tamko.Desktop.Tests;

/// <summary>A test that opens a link through xdg-open; skipped, with the reason, where xdg-open is not installed.</summary>
public sealed class XdgOpenFactAttribute : FactAttribute
{
    public XdgOpenFactAttribute()
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(p => p.Length > 0 && File.Exists(Path.Combine(p, "xdg-open")));
        if (!found) Skip = "xdg-open is not installed (Debian: apt-get install xdg-utils), so no link can be opened";
    }
}
