// Reads the user's X authority file ($XAUTHORITY, else ~/.Xauthority) for the
// cookie of one display on this machine, as X clients do: the first entry for
// this display number (or any) of a local or a wildcard address. A missing or
// damaged file gives no cookie; the server then says whether it needs one.
using System.Buffers.Binary;
using System.Text;

namespace HoopNations.Desktop.Hosting;

static class XAuthority
{
    const ushort FamilyLocal = 256, FamilyWild = 65535;
    const int MaxFileBytes = 1 << 20;

    public sealed record Cookie(byte[] Name, byte[] Data);

    /// <summary>The cookie for display <paramref name="number"/>, or null when the file has none.</summary>
    public static Cookie? For(int number)
    {
        string? path = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(path)) path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".Xauthority");
        byte[] file;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return Find(file, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The first local entry for this display.</summary>
    public static Cookie? Find(ReadOnlySpan<byte> file, string number)
    {
        while (file.Length >= 2)
        {
            ushort family = BinaryPrimitives.ReadUInt16BigEndian(file);
            file = file[2..];
            if (!Field(ref file, out _) || !Field(ref file, out var display) || !Field(ref file, out var name) || !Field(ref file, out var data)) return null;
            // The address of a local entry is the machine's name, which this machine answers to anyway.
            bool hostMatches = family is FamilyWild or FamilyLocal;
            bool displayMatches = display.Length == 0 || Encoding.ASCII.GetString(display) == number;
            if (hostMatches && displayMatches) return new Cookie(name.ToArray(), data.ToArray());
        }
        return null;
    }

    static bool Field(ref ReadOnlySpan<byte> file, out ReadOnlySpan<byte> value)
    {
        value = default;
        if (file.Length < 2) return false;
        int length = BinaryPrimitives.ReadUInt16BigEndian(file);
        if (file.Length < 2 + length) return false;
        value = file.Slice(2, length);
        file = file[(2 + length)..];
        return true;
    }
}
