using System.Buffers.Binary;
using System.Text;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Writes the few bytes of a font file that a character map reader looks at,
/// so that tests can state exactly which code points map to which glyphs.
/// </summary>
internal static class TestFontBuilder
{
    public const uint TrueType = 0x00010000;

    /// <summary>A font file header and table directory followed by the tables.</summary>
    public static byte[] Font(uint version, params (string Tag, byte[] Data)[] tables)
    {
        var bytes = new List<byte>();
        AddUInt32(bytes, version);
        AddUInt16(bytes, (ushort)tables.Length);
        AddUInt16(bytes, 0); // searchRange, entrySelector and rangeShift are hints a reader may ignore
        AddUInt16(bytes, 0);
        AddUInt16(bytes, 0);
        var offset = 12 + (16 * tables.Length);
        foreach (var (tag, data) in tables)
        {
            bytes.AddRange(Encoding.ASCII.GetBytes(tag));
            AddUInt32(bytes, 0);
            AddUInt32(bytes, (uint)offset);
            AddUInt32(bytes, (uint)data.Length);
            offset += data.Length;
        }

        foreach (var (_, data) in tables)
        {
            bytes.AddRange(data);
        }

        return [.. bytes];
    }

    /// <summary>A 'cmap' table holding the subtables under their platform and encoding numbers.</summary>
    public static byte[] Cmap(params (ushort Platform, ushort Encoding, byte[] Subtable)[] subtables)
    {
        var bytes = new List<byte>();
        AddUInt16(bytes, 0);
        AddUInt16(bytes, (ushort)subtables.Length);
        var offset = 4 + (8 * subtables.Length);
        foreach (var (platform, encoding, subtable) in subtables)
        {
            AddUInt16(bytes, platform);
            AddUInt16(bytes, encoding);
            AddUInt32(bytes, (uint)offset);
            offset += subtable.Length;
        }

        foreach (var (_, _, subtable) in subtables)
        {
            bytes.AddRange(subtable);
        }

        return [.. bytes];
    }

    /// <summary>
    /// A format 4 subtable. A segment with <c>Glyphs</c> maps through the glyph
    /// id array (each glyph id plus <c>Delta</c>); one without maps each code to
    /// code plus <c>Delta</c>. The closing U+FFFF segment is added here.
    /// </summary>
    public static byte[] Format4(params (ushort Start, ushort End, short Delta, ushort[]? Glyphs)[] segments)
    {
        (ushort Start, ushort End, short Delta, ushort[]? Glyphs)[] all = [.. segments, (0xFFFF, 0xFFFF, 1, null)];
        var count = all.Length;
        var bytes = new List<byte>();
        AddUInt16(bytes, 4);
        AddUInt16(bytes, 0); // length: the reader takes the subtable's extent from its counts
        AddUInt16(bytes, 0);
        AddUInt16(bytes, (ushort)(2 * count));
        AddUInt16(bytes, 0);
        AddUInt16(bytes, 0);
        AddUInt16(bytes, 0);
        foreach (var segment in all)
        {
            AddUInt16(bytes, segment.End);
        }

        AddUInt16(bytes, 0);
        foreach (var segment in all)
        {
            AddUInt16(bytes, segment.Start);
        }

        foreach (var segment in all)
        {
            AddUInt16(bytes, unchecked((ushort)segment.Delta));
        }

        var glyphArrayUsed = 0;
        for (var index = 0; index < count; index++)
        {
            if (all[index].Glyphs is { } glyphs)
            {
                // Counted in bytes from this entry to the segment's first glyph id.
                AddUInt16(bytes, (ushort)((2 * (count - index)) + (2 * glyphArrayUsed)));
                glyphArrayUsed += glyphs.Length;
            }
            else
            {
                AddUInt16(bytes, 0);
            }
        }

        foreach (var segment in all)
        {
            foreach (var glyph in segment.Glyphs ?? [])
            {
                AddUInt16(bytes, glyph);
            }
        }

        return [.. bytes];
    }

    /// <summary>A format 12 subtable: each group maps Start..End to FirstGlyph onwards.</summary>
    public static byte[] Format12(params (uint Start, uint End, uint FirstGlyph)[] groups)
    {
        var bytes = new List<byte>();
        AddUInt16(bytes, 12);
        AddUInt16(bytes, 0);
        AddUInt32(bytes, (uint)(16 + (12 * groups.Length)));
        AddUInt32(bytes, 0);
        AddUInt32(bytes, (uint)groups.Length);
        foreach (var (start, end, firstGlyph) in groups)
        {
            AddUInt32(bytes, start);
            AddUInt32(bytes, end);
            AddUInt32(bytes, firstGlyph);
        }

        return [.. bytes];
    }

    private static void AddUInt16(List<byte> bytes, ushort value)
    {
        Span<byte> buffer = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(buffer, value);
        bytes.AddRange(buffer);
    }

    private static void AddUInt32(List<byte> bytes, uint value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, value);
        bytes.AddRange(buffer);
    }
}
