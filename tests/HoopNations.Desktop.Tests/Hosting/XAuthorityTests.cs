// The cookie the display check sends: the first entry of the authority file
// for this display on this machine (or any machine), and none from a file cut short.
using System.Text;
using HoopNations.Desktop.Hosting;

namespace HoopNations.Desktop.Tests.Hosting;

/// <summary>
/// Builds authority files in memory from Entry, has XAuthority.Find search them for display 99, and
/// compares the cookie's text, with null standing for no match.
/// </summary>
public class XAuthorityTests
{
    const ushort Local = 256, Internet = 0, Wild = 65535;

    static byte[] Entry(ushort family, string display, string cookie)
    {
        // Each field is its length in two bytes, high byte first, then the bytes themselves.
        static byte[] Field(byte[] b) => [(byte)(b.Length >> 8), (byte)b.Length, .. b];
        return [(byte)(family >> 8), (byte)family, .. Field("somehost"u8.ToArray()), .. Field(Encoding.ASCII.GetBytes(display)),
            .. Field("MIT-MAGIC-COOKIE-1"u8.ToArray()), .. Field(Encoding.ASCII.GetBytes(cookie))];
    }

    [Theory]
    [InlineData("local entry of another display, then of this one", "b")]
    [InlineData("remote entry of this display, then a wildcard one", "c")]
    [InlineData("cut inside the second entry", "a")]
    [InlineData("only other displays", null)]
    public void The_first_local_entry_for_the_display_is_taken(string file, string? cookie)
    {
        // Nine bytes of the second entry leave the family, the address length and five of the
        // eight address bytes, so the cut comes after a whole match and "a" is still found. In the
        // last case the wildcard entry is for display 98: matching any machine does not excuse a
        // wrong display.
        byte[] bytes = file switch
        {
            "local entry of another display, then of this one" => [.. Entry(Local, "7", "a"), .. Entry(Local, "99", "b")],
            "remote entry of this display, then a wildcard one" => [.. Entry(Internet, "99", "x"), .. Entry(Wild, "99", "c")],
            "cut inside the second entry" => [.. Entry(Local, "99", "a"), .. Entry(Local, "99", "b")[..9]],
            _ => [.. Entry(Local, "7", "a"), .. Entry(Wild, "98", "b")],
        };
        var found = XAuthority.Find(bytes, "99");
        Assert.Equal(cookie, found is null ? null : Encoding.ASCII.GetString(found.Data));
    }
}
