using System.Reflection;
using System.Xml;

namespace Tamko.Desktop.Showcase;

/// <summary>Reads the game's dictionary (shipped inside this program) as one key-to-text table per language.</summary>
public static class DictionaryWords
{
    private const string ResourceName = "Tamko.Desktop.dictionary.xml";

    /// <summary>The languages in dictionary order (the language numbers), each a table of key to text.</summary>
    public static IReadOnlyList<IReadOnlyDictionary<string, string>> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the dictionary is not built into the program ({ResourceName})");
        var doc = new XmlDocument();
        doc.Load(stream);
        var languages = new List<IReadOnlyDictionary<string, string>>();
        foreach (XmlNode language in doc.DocumentElement!.ChildNodes)
        {
            if (language is not XmlElement { Name: "language" } element) continue;
            var table = new Dictionary<string, string>();
            foreach (XmlNode entry in element.ChildNodes)
                if (entry is XmlElement e) table[e.Name] = e.InnerText;
            languages.Add(table);
        }
        return languages;
    }
}
