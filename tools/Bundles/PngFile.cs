// A PNG file of RGBA pixels (8 bits a channel, no filtering, zlib-compressed):
// the icon file takes PNGs, and the bundle paints the icon at sizes the
// repository does not ship, so they are encoded here rather than by a
// native library.
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using HoopNations.Engine.Rendering;

namespace HoopNations.Tools.Bundles;

static class PngFile
{
    public static byte[] Encode(Rgba[] pixels, int width, int height)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"{pixels.Length} pixels do not make {width}x{height}", nameof(pixels));
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA

        // Each row starts with its filter type, 0: none.
        int stride = 1 + width * 4;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = pixels[y * width + x];
                int at = y * stride + 1 + x * 4;
                (rows[at], rows[at + 1], rows[at + 2], rows[at + 3]) = (p.R, p.G, p.B, p.A);
            }
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) zlib.Write(rows);

        using var file = new MemoryStream();
        file.Write(IcnsFile.PngSignature);
        var crcTable = CrcTable();
        WriteChunk(file, "IHDR", header, crcTable);
        WriteChunk(file, "IDAT", compressed.ToArray(), crcTable);
        WriteChunk(file, "IEND", [], crcTable);
        return file.ToArray();
    }

    // Length, type, data, then the CRC-32 of type and data.
    static void WriteChunk(Stream file, string type, byte[] data, uint[] crcTable)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes, crcTable), data, crcTable) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    static uint Crc(uint crc, byte[] bytes, uint[] table)
    {
        foreach (byte b in bytes) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    // The reflected CRC-32 of PNG and zlib (polynomial 0xEDB88320).
    static uint[] CrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
