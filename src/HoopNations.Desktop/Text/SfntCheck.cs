// Checks a TrueType or OpenType file before the glyph rasteriser reads it. The
// rasteriser trusts the file's own offsets and reads past the end of a cut or
// damaged one (a crash in native code, no message); this reads the same
// offsets first: the table directory, every table inside the file, the tables
// the rasteriser needs, and for TrueType outlines each glyph's place within
// the glyph table.
using System.Buffers.Binary;

namespace HoopNations.Desktop.Text;

static class SfntCheck
{
    const uint TrueType = 0x00010000, AppleTrueType = 0x74727565 /* true */, Cff = 0x4F54544F /* OTTO */;
    const int DirectoryBytes = 12, RecordBytes = 16;
    // Far more tables than any font has; a larger count is damage.
    const int MaxTables = 256;
    const int MaxFileBytes = 64 << 20;

    /// <summary>Why the file cannot be rasterised safely, or null when its structure holds.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return "the file is missing";
            if (info.Length > MaxFileBytes) return $"{info.Length} bytes, more than a font of ours needs";
            return Problem(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"cannot be read ({e.Message})"; }
    }

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < DirectoryBytes) return $"only {font.Length} bytes";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (TrueType or AppleTrueType or Cff)) return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || tables > MaxTables) return $"a table count of {tables}";
        if (font.Length < DirectoryBytes + tables * RecordBytes) return "cut short inside its table directory";

        // The tables the rasteriser reads: head, hhea, hmtx, maxp, cmap, and the outlines.
        uint[] names = version == Cff
            ? [Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("maxp"), Tag("cmap"), Tag("CFF ")]
            : [Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("maxp"), Tag("cmap"), Tag("glyf"), Tag("loca")];
        var found = new (int Offset, int Length)?[names.Length];
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(DirectoryBytes + i * RecordBytes, RecordBytes);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its table '{TagText(tag)}' runs past the end of the file (cut short?)";
            int at = Array.IndexOf(names, tag);
            if (at >= 0) found[at] = ((int)offset, (int)length);
        }
        for (int i = 0; i < names.Length; i++)
            if (found[i] is null) return $"no '{TagText(names[i])}' table";
        return version == Cff ? null : GlyphPlaces(font, found[0]!.Value, found[3]!.Value, found[5]!.Value, found[6]!.Value);
    }

    // Each glyph's start and end in 'loca' must lie within 'glyf', in order.
    static string? GlyphPlaces(ReadOnlySpan<byte> font, (int Offset, int Length) head, (int Offset, int Length) maxp, (int Offset, int Length) glyf, (int Offset, int Length) loca)
    {
        if (head.Length < 54 || maxp.Length < 6) return "its 'head' or 'maxp' table is too short";
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(font[(head.Offset + 50)..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font[(maxp.Offset + 4)..]);
        int entry = longOffsets ? 4 : 2;
        if ((long)(glyphs + 1) * entry > loca.Length) return $"its 'loca' table is too short for {glyphs} glyphs";
        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            var at = font[(loca.Offset + g * entry)..];
            long place = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
            if (place < previous || place > glyf.Length) return $"glyph {g} lies outside its 'glyf' table";
            previous = place;
        }
        return null;
    }

    static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);

    static string TagText(uint tag) => new([(char)(tag >> 24), (char)(tag >> 16 & 0xFF), (char)(tag >> 8 & 0xFF), (char)(tag & 0xFF)]);
}
