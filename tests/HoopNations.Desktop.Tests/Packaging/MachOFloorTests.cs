// The oldest macOS a Mach-O file declares, from either load command that
// carries it, in thin and universal files; files that are not Mach-O, or
// cut short, are refused rather than read as having no floor.
using HoopNations.Tools.Bundles;
using static HoopNations.Desktop.Tests.Packaging.PackagingFixture;

namespace HoopNations.Desktop.Tests.Packaging;

public class MachOFloorTests
{
    const uint MacOS = 1, IOS = 2;

    public static TheoryData<string, byte[], string?> Files => new()
    {
        { "build version", MachO(true, BuildVersion(MacOS, Packed(15, 0))), "15.0" },
        { "older command after another", MachO(true, Uuid, VersionMin(Packed(10, 13, 2))), "10.13.2" },
        { "32-bit file", MachO(false, VersionMin(Packed(10, 9))), "10.9" },
        { "another platform only", MachO(true, BuildVersion(IOS, Packed(17, 0))), null },
        { "no version at all", MachO(true, Uuid), null },
        { "universal: the highest", Universal(MachO(true, BuildVersion(MacOS, Packed(11, 0))), MachO(true, BuildVersion(MacOS, Packed(15, 2)))), "15.2" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_floor_is_read_from_the_load_commands(string file, byte[] bytes, string? floor)
    {
        Assert.True(floor == MachOFloor.Read(bytes)?.ToString(), file);
    }

    [Theory]
    [InlineData("an ELF file")]
    [InlineData("cut short")]
    [InlineData("universal part outside")]
    public void A_file_it_cannot_read_is_refused(string file)
    {
        byte[] bytes = file switch
        {
            "an ELF file" => [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0],
            "cut short" => MachO(true, Uuid, BuildVersion(MacOS, Packed(15, 0)))[..40],
            _ => Universal(MachO(true, Uuid))[..100],
        };
        Assert.Throws<InvalidDataException>(() => MachOFloor.Read(bytes));
    }
}
