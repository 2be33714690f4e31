// The oldest macOS a Mach-O file says it runs on, read from its load
// commands: LC_BUILD_VERSION (platform macOS, its minos field) or the older
// LC_VERSION_MIN_MACOSX. Both pack a version as xxxx.yy.zz in 32 bits. A
// universal file holds one Mach-O per machine; its floor is the highest of
// theirs, so one number holds for every machine it runs on.
using System.Buffers.Binary;

namespace HoopNations.Tools.Bundles;

static class MachOFloor
{
    const uint Magic32 = 0xFEEDFACE, Magic64 = 0xFEEDFACF, FatMagic = 0xCAFEBABE, FatMagic64 = 0xCAFEBABF;
    const uint LcVersionMinMacOS = 0x24, LcBuildVersion = 0x32;
    const uint PlatformMacOS = 1;

    /// <summary>The floor of the file, or null when it names none for macOS.</summary>
    /// <exception cref="InvalidDataException">Not a Mach-O file, or one cut short.</exception>
    public static Version? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8) throw new InvalidDataException("not a Mach-O file: too short");
        uint bigEndianMagic = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (bigEndianMagic is FatMagic or FatMagic64) return ReadUniversal(file, bigEndianMagic == FatMagic64);
        return ReadThin(file);
    }

    static Version? ReadUniversal(ReadOnlySpan<byte> file, bool wide)
    {
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        int entry = wide ? 32 : 20;
        Version? highest = null;
        for (int i = 0; i < count; i++)
        {
            var arch = Slice(file, 8 + i * entry, entry);
            long offset = wide ? (long)BinaryPrimitives.ReadUInt64BigEndian(arch[8..]) : BinaryPrimitives.ReadUInt32BigEndian(arch[8..]);
            long size = wide ? (long)BinaryPrimitives.ReadUInt64BigEndian(arch[16..]) : BinaryPrimitives.ReadUInt32BigEndian(arch[12..]);
            if (offset < 0 || size < 0 || offset + size > file.Length) throw new InvalidDataException("a machine's part lies outside the file");
            var floor = ReadThin(file.Slice((int)offset, (int)size));
            if (floor is not null && (highest is null || floor > highest)) highest = floor;
        }
        return highest;
    }

    static Version? ReadThin(ReadOnlySpan<byte> file)
    {
        uint magic = BinaryPrimitives.ReadUInt32LittleEndian(file);
        if (magic is not (Magic32 or Magic64)) throw new InvalidDataException("not a Mach-O file");
        int header = magic == Magic64 ? 32 : 28;
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(Slice(file, 16, 4));
        int at = header;
        for (uint i = 0; i < commands; i++)
        {
            var head = Slice(file, at, 8);
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(head);
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
            if (size < 8) throw new InvalidDataException("a load command is shorter than its head");
            var body = Slice(file, at, size);
            if (cmd == LcBuildVersion && BinaryPrimitives.ReadUInt32LittleEndian(Slice(body, 8, 4)) == PlatformMacOS)
                return Unpack(BinaryPrimitives.ReadUInt32LittleEndian(Slice(body, 12, 4)));
            if (cmd == LcVersionMinMacOS) return Unpack(BinaryPrimitives.ReadUInt32LittleEndian(Slice(body, 8, 4)));
            at += size;
        }
        return null;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, int at, int length) =>
        at >= 0 && length >= 0 && at + length <= file.Length ? file.Slice(at, length) : throw new InvalidDataException("the file is cut short");

    static Version Unpack(uint packed)
    {
        int patch = (int)(packed & 0xFF);
        var v = new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
        return patch == 0 ? v : new Version(v.Major, v.Minor, patch);
    }
}
