// The macOS icon file read back as the system reads it: its head, then
// chunks whose types stand for the sizes of the PNG files inside them.
using System.Buffers.Binary;
using System.Text;
using HoopNations.Desktop.Identity;
using HoopNations.Tools.Bundles;

namespace HoopNations.Desktop.Tests.Packaging;

/// <summary>
/// Checks IcnsFile.Write by taking its output apart again with an independent reader, Chunks. The
/// tests feed it either the shipped PNG icons or bare PNG heads, then compare the chunk types and,
/// for the shipped icons, the bytes inside. Chunks asserts the file's structure as it goes, so each
/// caller, including the bundle test, checks the lengths merely by reading.
/// </summary>
public class IcnsFileTests
{
    /// <summary>
    /// Walks the file from byte 8, after the four-letter tag and the big-endian total length. Each
    /// chunk has the same kind of head, a type and a length that counts the head itself, so a
    /// length of 20 means 12 bytes of data.
    /// </summary>
    internal static List<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // Nine is the 8-byte head plus at least one byte of data. The bounds also keep the
            // loop moving forward and the slice below inside the file.
            Assert.InRange(length, 9, file.Length - at);
            chunks.Add((Encoding.ASCII.GetString(file, at, 4), file[(at + 8)..(at + length)]));
            at += length;
        }
        Assert.Equal(file.Length, at);
        return chunks;
    }

    [Fact]
    public void The_shipped_icons_go_in_whole_under_every_type_their_size_takes()
    {
        var pngs = AppIdentity.IconSizes.ToDictionary(s => s, s => File.ReadAllBytes(Path.Combine(PackagingFixture.Hicolor, $"{s}x{s}", "apps", AppIdentity.Id + ".png")));
        var chunks = Chunks(IcnsFile.Write(pngs.Values));

        // Eight types come from five sizes, because 32, 64 and 256 are each stored twice. The
        // order is part of the check.
        Assert.Equal(["ic07", "ic08", "ic11", "ic12", "ic13", "icp4", "icp5", "icp6"], chunks.Select(c => c.Type));
        var sizeOf = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["icp6"] = 64, ["ic12"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic13"] = 256 };
        foreach (var (type, data) in chunks)
        {
            Assert.True(data.AsSpan(0, 8).SequenceEqual(IcnsFile.PngSignature), $"{type} does not hold a PNG file");
            // The data must be the source file byte for byte, so an icon that was decoded and
            // encoded again would fail.
            Assert.Equal(pngs[sizeOf[type]], data);
        }
    }

    [Theory]
    [InlineData(16, "icp4")]
    [InlineData(32, "icp5", "ic11")]
    [InlineData(512, "ic09", "ic14")]
    [InlineData(1024, "ic10")]
    [InlineData(24)]
    [InlineData(48)]
    public void Each_size_takes_its_own_types_and_others_are_left_out(int size, params string[] types)
    {
        // The 128-pixel image is there so that sizes without a type, 24 and 48, are dropped
        // quietly; alone they would be refused, as the last test shows. For 512 the expected order
        // is ic07, ic09, ic14.
        var chunks = Chunks(IcnsFile.Write([PackagingFixture.PngHead(size, size), PackagingFixture.PngHead(128, 128)]));
        Assert.Equal(types.Append("ic07").Order(StringComparer.Ordinal), chunks.Select(c => c.Type));
    }

    [Theory]
    [InlineData("not a PNG file", "not a PNG")]
    [InlineData("wide", "must be square")]
    [InlineData("no size it takes", "no image has a size")]
    public void Images_it_cannot_hold_are_refused(string image, string message)
    {
        // The default case uses its own name as the bytes, padded to 40 so that it is longer than
        // a 33-byte PngHead and fails for its content, not its length.
        byte[] bytes = image switch
        {
            "wide" => PackagingFixture.PngHead(256, 128),
            "no size it takes" => PackagingFixture.PngHead(48, 48),
            _ => Encoding.ASCII.GetBytes(image.PadRight(40)),
        };
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => IcnsFile.Write([bytes])).Message);
    }
}
