using System.Xml;
using Tamko.Game.Localization;

namespace Tamko.Game.Scenes.Menus;

/// <summary>Each language's own name ("Deutsch", "日本語"), read from the dictionary for the language buttons.</summary>
public static class LanguageNames
{
    private static readonly Lazy<IReadOnlyList<string>> s_names = new(Read);

    public static IReadOnlyList<string> All => s_names.Value;

    private static IReadOnlyList<string> Read()
    {
        var english = new[] { "English", "Türkçe", "Deutsch", "Français", "Русский", "Español", "中文", "日本語" };
        try
        {
            var doc = new XmlDocument();
            doc.LoadXml(xmlReader.BuiltInDictionary);
            var names = doc.GetElementsByTagName("language").Cast<XmlElement>()
                .Select(l => l["Name"]?.InnerText).ToList();
            return english.Select((fallback, i) => i < names.Count && !string.IsNullOrEmpty(names[i]) ? names[i]! : fallback).ToList();
        }
        catch (XmlException)
        {
            // The language loader reports a broken dictionary; the buttons still need names.
            return english;
        }
    }
}
