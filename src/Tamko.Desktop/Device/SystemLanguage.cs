namespace Tamko.Desktop.Device;

/// <summary>Works out the device language tag ("en", "de", "zh-Hans", "zh-Hant") from the locale settings.</summary>
public static class SystemLanguage
{
    /// <summary>The variables the C library consults for message language, strongest first.</summary>
    private static readonly string[] Variables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    public static string FromEnvironment() => Detect(Environment.GetEnvironmentVariable);

    /// <summary>The first usable locale among the variables, as a tag; "en" when none is set or all say "C".</summary>
    public static string Detect(Func<string, string?> variable)
    {
        foreach (var name in Variables)
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE may hold a priority list ("de:en"); the first entry wins.
            var tag = ToTag(value.Split(':')[0]);
            if (tag != null) return tag;
        }
        return "en";
    }

    /// <summary>
    /// A POSIX locale ("pt_BR.UTF-8", "zh_TW") as a tag ("pt", "zh-Hant"); null for "C" and "POSIX". Chinese keeps
    /// its script only where the locale names one or a region that fixes it: a bare "zh" stays "zh", which the game
    /// does not take for either script.
    /// </summary>
    public static string? ToTag(string locale)
    {
        var core = locale.Split('.', '@')[0];
        if (core.Length == 0 || core is "C" or "POSIX") return null;
        var parts = core.Split('_', '-');
        var lang = parts[0].ToLowerInvariant();
        if (lang != "zh") return lang;
        foreach (var part in parts.Skip(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS": case "CN": case "SG": return "zh-Hans";
                case "HANT": case "TW": case "HK": case "MO": return "zh-Hant";
            }
        }
        return "zh";
    }
}
