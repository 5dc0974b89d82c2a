using System.Reflection;
using Tamko.Game.Localization;

namespace Tamko.Game.Tests.Localization;

/// <summary>Puts the loader's process-wide values back to their state at process start.</summary>
public static class LanguageStatics
{
    public static void Reset()
    {
        xmlReader.currentLanguage = 0;
        foreach (var field in typeof(xmlReader).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.FieldType == typeof(string)) field.SetValue(null, null);
    }

    /// <summary>Every entry of the loader, by field name.</summary>
    public static Dictionary<string, string?> Entries()
        => typeof(xmlReader).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string?)f.GetValue(null));
}
