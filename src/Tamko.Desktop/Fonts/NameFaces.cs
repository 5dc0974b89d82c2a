using System.Globalization;
using System.Text;
using Tamko.Game.Family;

namespace Tamko.Desktop.Fonts;

/// <summary>
/// The face that draws a child's name, which may be in any script: the interface's own face when it has every
/// letter (a name in capitals looks like the words around it), else the full print face the game carries (all
/// of Latin and Cyrillic), else a face of the system's found through fontconfig (Chinese and Japanese, in the
/// forms of the language played, or of Japanese where the name has kana). A face is used for a name only with
/// the letters of that name (<see cref="Key"/>), so no more of a large face is ever made into a texture than the
/// name needs. Where no face has every letter, the name is not drawn at all (the child's picture beside it
/// says who it is), never with boxes for the missing letters.
/// </summary>
public sealed class NameFaces
{
    /// <summary>What starts a key that names a face and the letters to make of it.</summary>
    private const string KeyStart = "name:";

    private readonly string _folder;
    private readonly SystemFonts _system;
    private readonly Dictionary<(string Text, int Language, bool Bold), string?> _chosen = new();
    private readonly Dictionary<(string Path, int Face), FontFile?> _maps = new();

    public NameFaces(string folder, SystemFonts? system = null)
    {
        _folder = folder;
        _system = system ?? new SystemFonts();
    }

    /// <summary>
    /// The font (a file of the game's fonts folder, or a key <see cref="TryRead"/> reads) that draws
    /// <paramref name="text"/>, a name as shown, in a game playing in <paramref name="language"/>; null when no face
    /// has every letter. Asked again for the same text, answers from what it found.
    /// </summary>
    public string? FileFor(string text, int language, bool bold)
    {
        if (_chosen.TryGetValue((text, language, bold), out var file)) return file;
        file = Choose(text, language, bold);
        _chosen[(text, language, bold)] = file;
        return file;
    }

    private string? Choose(string text, int language, bool bold)
    {
        var letters = Letters(text);
        var own = bold ? FontCatalog.BoldFontFor(language) : FontCatalog.RegularFontFor(language);
        if (Covers(Path.Combine(_folder, own), 0, letters)) return own;
        var print = Path.Combine(_folder, FontCatalog.NamePrint);
        if (Covers(print, 0, letters)) return Key(print, 0, letters);
        if (_system.Find(letters, LanguageTag(letters, language), bold) is { } found && Covers(found.Path, found.Face, letters))
            return Key(found.Path, found.Face, letters);
        return null;
    }

    /// <summary>The letters of the text, with the space and the name box's cursor, which the name's font always has.</summary>
    private static SortedSet<int> Letters(string text)
    {
        var letters = new SortedSet<int> { ' ', ChildEditor.Caret[0] };
        foreach (var rune in text.EnumerateRunes()) letters.Add(rune.Value);
        return letters;
    }

    /// <summary>Kana make a name Japanese; else the Chinese characters take the forms of the language played.</summary>
    private static string LanguageTag(IEnumerable<int> letters, int language)
    {
        foreach (var c in letters)
            if (c is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF) return "ja";
        return language == FontCatalog.Japanese ? "ja" : "zh-cn";
    }

    private bool Covers(string path, int face, IEnumerable<int> letters)
    {
        if (!_maps.TryGetValue((path, face), out var map))
        {
            try
            {
                map = FontFile.LoadFace(path, face);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                map = null;
            }
            _maps[(path, face)] = map;
        }
        if (map == null) return false;
        foreach (var c in letters)
            if (!map.HasGlyph(c)) return false;
        return true;
    }

    /// <summary>A font key: the face of a file, made with these letters only.</summary>
    public static string Key(string path, int face, IEnumerable<int> letters)
    {
        var key = new StringBuilder(KeyStart).Append(face.ToString(CultureInfo.InvariantCulture)).Append(':');
        foreach (var c in letters) key.Append(c.ToString("x", CultureInfo.InvariantCulture)).Append(',');
        return key.Append(':').Append(path).ToString();
    }

    /// <summary>Reads a key made by <see cref="Key"/>; false for a plain font file's name.</summary>
    public static bool TryRead(string file, out string path, out int face, out int[] letters)
    {
        path = "";
        face = 0;
        letters = [];
        if (!file.StartsWith(KeyStart, StringComparison.Ordinal)) return false;
        var parts = file[KeyStart.Length..].Split(':', 3);
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out face)) return false;
        letters = parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => int.Parse(c, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)).ToArray();
        path = parts[2];
        return true;
    }
}
