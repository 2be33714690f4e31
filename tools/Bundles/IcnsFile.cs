// The macOS icon file: the four bytes "icns" and the file's length, then one
// chunk per image (a four-byte type, the chunk's length with its 8-byte head,
// the data), all lengths big-endian. Every type written here holds a PNG file
// as it is; the type says the size it stands for (32x32 at twice the density
// is its own type beside plain 32x32).
using System.Buffers.Binary;

namespace HoopNations.Tools.Bundles;

static class IcnsFile
{
    public static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The chunk types that take a square PNG of this many pixels; none for other sizes, which are left out.</summary>
    public static IReadOnlyList<string> TypesFor(int pixels) => pixels switch
    {
        16 => ["icp4"],
        32 => ["icp5", "ic11"],
        64 => ["icp6", "ic12"],
        128 => ["ic07"],
        256 => ["ic08", "ic13"],
        512 => ["ic09", "ic14"],
        1024 => ["ic10"],
        _ => [],
    };

    /// <summary>The icon file holding the given PNG files, each under every type its size takes.</summary>
    /// <exception cref="InvalidDataException">A file is not a PNG, is not square, or no file has a size the format takes.</exception>
    public static byte[] Write(IEnumerable<byte[]> pngs)
    {
        var chunks = new List<(string Type, byte[] Png)>();
        foreach (byte[] png in pngs)
        {
            var (width, height) = PngSize(png);
            if (width != height) throw new InvalidDataException($"an icon must be square, not {width}x{height}");
            foreach (string type in TypesFor(width)) chunks.Add((type, png));
        }
        if (chunks.Count == 0) throw new InvalidDataException("no image has a size the icon file takes (16, 32, 64, 128, 256, 512, 1024)");
        // In type order, so the same images always make the same file.
        chunks.Sort((a, b) => string.CompareOrdinal(a.Type, b.Type));
        int length = 8 + chunks.Sum(c => 8 + c.Png.Length);
        var file = new byte[length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        int at = 8;
        foreach (var (type, png) in chunks)
        {
            for (int i = 0; i < 4; i++) file[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    // A PNG starts with its signature and then the IHDR chunk: length, "IHDR", width, height.
    static (int Width, int Height) PngSize(byte[] png)
    {
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(PngSignature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG file");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
