using System.Reflection;
using Tamko.Game.Localization;

namespace Tamko.Game.Tests.Localization;

/// <summary>The loader's process-wide values: back to their state at process start, and read by name.</summary>
public static class LanguageStatics
{
    public static void Reset() => GameStatics.Reset();

    /// <summary>Every entry of the loader, by field name.</summary>
    public static Dictionary<string, string?> Entries()
        => typeof(xmlReader).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string?)f.GetValue(null));
}
