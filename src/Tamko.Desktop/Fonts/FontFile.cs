using System.Buffers.Binary;

namespace Tamko.Desktop.Fonts;

/// <summary>
/// The characters a TrueType or OpenType font file can draw, read from its
/// <c>cmap</c> table. raylib draws a missing character as the font's empty
/// box without complaint, so the game and its tests ask this class instead.
/// </summary>
/// <remarks>
/// Reads the Unicode subtables of formats 4 (Basic Multilingual Plane) and 12
/// (all planes), which are the ones fonts carry for Unicode text; a code point
/// counts when any of them maps it to a glyph other than glyph 0, the
/// "missing" glyph. The game ships one face per file (<see cref="Load"/>); a
/// face of a system's font collection (.ttc) is read with <see cref="LoadFace"/>.
/// </remarks>
public sealed class FontFile
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // 'true'
    private const uint OpenTypeCffVersion = 0x4F54544F; // 'OTTO'
    private const uint CollectionTag = 0x74746366; // 'ttcf'
    private const uint CmapTag = 0x636D6170; // 'cmap'
    private const int HighestCodePoint = 0x10FFFF;

    private readonly HashSet<int> codePoints;

    private FontFile(string name, HashSet<int> codePoints)
    {
        Name = name;
        this.codePoints = codePoints;
    }

    /// <summary>The path or name the font was read from, for messages.</summary>
    public string Name { get; }

    /// <summary>Every Unicode code point that has a glyph.</summary>
    public IReadOnlyCollection<int> CodePoints => codePoints;

    /// <summary>Reads the font file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file is not a TrueType or OpenType font, has no character map, or is damaged.</exception>
    public static FontFile Load(string path) => FromBytes(File.ReadAllBytes(path), path);

    /// <summary>Reads a font held in memory; <paramref name="name"/> only appears in error messages.</summary>
    /// <exception cref="InvalidDataException">The data is not a TrueType or OpenType font, has no character map, or is damaged.</exception>
    public static FontFile FromBytes(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException($"'{name}' is not a TrueType or OpenType font: it is only {data.Length} bytes long.");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == CollectionTag)
        {
            throw new InvalidDataException($"'{name}' is a font collection (.ttc); extract one face into its own .ttf or .otf file.");
        }

        if (version is not (TrueTypeVersion or AppleTrueTypeVersion or OpenTypeCffVersion))
        {
            throw new InvalidDataException(
                $"'{name}' is not a TrueType or OpenType font: it starts with bytes {Convert.ToHexString(data[..4])}.");
        }

        if (!TryFindTable(data, 0, name, CmapTag, out var cmap))
        {
            throw new InvalidDataException($"'{name}' has no 'cmap' table, so it maps no characters to glyphs.");
        }

        return new FontFile(name, ReadCharacterMap(cmap, name));
    }

    /// <summary>
    /// Reads face <paramref name="face"/> of the font file at <paramref name="path"/>: a face of a collection
    /// (.ttc), or face 0 of a file holding one.
    /// </summary>
    /// <exception cref="InvalidDataException">The file has no such face, or the face is not a font, has no character map, or is damaged.</exception>
    public static FontFile LoadFace(string path, int face)
    {
        var data = File.ReadAllBytes(path);
        var start = FaceStart(data, path, face);
        var version = ReadUInt32(data, start, path);
        if (version is not (TrueTypeVersion or AppleTrueTypeVersion or OpenTypeCffVersion))
            throw new InvalidDataException($"'{path}' face {face} is not a TrueType or OpenType font.");
        if (!TryFindTable(data, start, path, CmapTag, out var cmap))
            throw new InvalidDataException($"'{path}' face {face} has no 'cmap' table, so it maps no characters to glyphs.");
        return new FontFile($"{path} face {face}", ReadCharacterMap(cmap, path));
    }

    /// <summary>
    /// The bytes of a font file with face <paramref name="face"/> first, as a reader of single fonts (raylib's)
    /// takes them: the face's table directory written over the collection's header. The tables stay where they
    /// are, as a collection's directories give their places from the start of the file.
    /// </summary>
    /// <exception cref="InvalidDataException">The file has no such face, or its tables begin where the directory is written.</exception>
    public static byte[] SingleFace(byte[] data, string name, int face)
    {
        ArgumentNullException.ThrowIfNull(data);
        var start = FaceStart(data, name, face);
        if (start == 0) return data;
        var tableCount = ReadUInt16(data, start + 4, name);
        var directoryLength = 12 + (16 * tableCount);
        for (var index = 0; index < tableCount; index++)
        {
            if (ReadUInt32(data, start + 12 + (16 * index) + 8, name) < directoryLength)
                throw Damaged(name, "a table of the face lies where its directory would go");
        }
        if (start + directoryLength > data.Length) throw Damaged(name, "it ends in the middle of a table");
        var single = data.ToArray();
        Array.Copy(data, start, single, 0, directoryLength);
        return single;
    }

    /// <summary>Where face <paramref name="face"/>'s table directory starts: 0 in a file of one face.</summary>
    private static int FaceStart(ReadOnlySpan<byte> data, string name, int face)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(face);
        if (ReadUInt32(data, 0, name) != CollectionTag)
            return face == 0 ? 0 : throw new InvalidDataException($"'{name}' holds one face, not face {face}.");
        var faces = ReadUInt32(data, 8, name);
        if (face >= faces) throw new InvalidDataException($"'{name}' holds {faces} faces, not face {face}.");
        var start = ReadUInt32(data, 12 + (4 * face), name);
        return start <= int.MaxValue - 12 ? (int)start : throw Damaged(name, "a face lies past the end of the file");
    }

    /// <summary>Whether the font has a glyph for <paramref name="codePoint"/>.</summary>
    public bool HasGlyph(int codePoint) => codePoints.Contains(codePoint);

    private static bool TryFindTable(ReadOnlySpan<byte> data, int directory, string name, uint tag, out ReadOnlySpan<byte> table)
    {
        var tableCount = ReadUInt16(data, directory + 4, name);
        for (var index = 0; index < tableCount; index++)
        {
            var record = directory + 12 + (16 * index);
            if (ReadUInt32(data, record, name) != tag)
            {
                continue;
            }

            var offset = ReadUInt32(data, record + 8, name);
            var length = ReadUInt32(data, record + 12, name);
            if (offset + (ulong)length > (ulong)data.Length)
            {
                throw Damaged(name, "a table reaches past the end of the file");
            }

            table = data.Slice((int)offset, (int)length);
            return true;
        }

        table = [];
        return false;
    }

    private static HashSet<int> ReadCharacterMap(ReadOnlySpan<byte> cmap, string name)
    {
        var codePoints = new HashSet<int>();
        var subtableCount = ReadUInt16(cmap, 2, name);
        for (var index = 0; index < subtableCount; index++)
        {
            var record = 4 + (8 * index);
            var platform = ReadUInt16(cmap, record, name);
            var encoding = ReadUInt16(cmap, record + 2, name);
            if (!IsUnicode(platform, encoding))
            {
                continue;
            }

            var offset = ReadUInt32(cmap, record + 4, name);
            if (offset >= (uint)cmap.Length)
            {
                throw Damaged(name, "a character map subtable lies outside the 'cmap' table");
            }

            var subtable = cmap[(int)offset..];
            switch (ReadUInt16(subtable, 0, name))
            {
                case 4:
                    ReadFormat4(subtable, name, codePoints);
                    break;
                case 12:
                    ReadFormat12(subtable, name, codePoints);
                    break;
            }
        }

        return codePoints;
    }

    // Platform 0 is Unicode in every encoding; on platform 3 (Windows) only
    // encodings 1 (BMP) and 10 (full repertoire) are Unicode, 0 is the symbol
    // encoding whose codes are not characters.
    private static bool IsUnicode(ushort platform, ushort encoding) =>
        platform == 0 || (platform == 3 && encoding is 1 or 10);

    private static void ReadFormat4(ReadOnlySpan<byte> subtable, string name, HashSet<int> codePoints)
    {
        var segmentCount = ReadUInt16(subtable, 6, name) / 2;
        var endCodes = 14;
        var startCodes = endCodes + (2 * segmentCount) + 2;
        var deltas = startCodes + (2 * segmentCount);
        var rangeOffsets = deltas + (2 * segmentCount);
        for (var segment = 0; segment < segmentCount; segment++)
        {
            int end = ReadUInt16(subtable, endCodes + (2 * segment), name);
            int start = ReadUInt16(subtable, startCodes + (2 * segment), name);
            var delta = ReadUInt16(subtable, deltas + (2 * segment), name);
            var rangeOffsetPosition = rangeOffsets + (2 * segment);
            var rangeOffset = ReadUInt16(subtable, rangeOffsetPosition, name);

            // The last segment ends at U+FFFF only to close the table; U+FFFF is a non-character.
            for (var code = start; code <= end && code < 0xFFFF; code++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (code + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the rangeOffset entry itself into the glyph id array after it.
                    var glyphPosition = rangeOffsetPosition + rangeOffset + (2 * (code - start));
                    glyph = ReadUInt16(subtable, glyphPosition, name);
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    codePoints.Add(code);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> subtable, string name, HashSet<int> codePoints)
    {
        var groupCount = ReadUInt32(subtable, 12, name);
        if (groupCount > (uint)(subtable.Length / 12))
        {
            throw Damaged(name, "a character map lists more groups than it holds");
        }

        for (var group = 0; group < (int)groupCount; group++)
        {
            var record = 16 + (12 * group);
            var start = ReadUInt32(subtable, record, name);
            var end = Math.Min(ReadUInt32(subtable, record + 4, name), HighestCodePoint);
            var firstGlyph = ReadUInt32(subtable, record + 8, name);
            for (var code = start; code <= end; code++)
            {
                if (firstGlyph + (code - start) != 0)
                {
                    codePoints.Add((int)code);
                }
            }
        }
    }

    private static ushort ReadUInt16(ReadOnlySpan<byte> data, int offset, string name) =>
        offset >= 0 && offset + 2 <= data.Length
            ? BinaryPrimitives.ReadUInt16BigEndian(data[offset..])
            : throw Damaged(name, "it ends in the middle of a table");

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int offset, string name) =>
        offset >= 0 && offset + 4 <= data.Length
            ? BinaryPrimitives.ReadUInt32BigEndian(data[offset..])
            : throw Damaged(name, "it ends in the middle of a table");

    private static InvalidDataException Damaged(string name, string reason) =>
        new($"'{name}' is a damaged font file: {reason}.");
}
