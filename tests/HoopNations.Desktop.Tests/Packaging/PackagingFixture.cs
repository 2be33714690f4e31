// What the packaging tests build on: the repository's packaging folder, a
// published Linux build made of stand-ins (a program that prints how it was
// started, a library file), small Mach-O and PNG heads, and the runs of
// scripts.
using System.Buffers.Binary;
using System.Diagnostics;
using HoopNations.Desktop.Identity;

namespace HoopNations.Desktop.Tests.Packaging;

static class PackagingFixture
{
    public static string Repository(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "packaging", "install"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine([dir.FullName, .. parts]);
    }

    public static string Hicolor => Repository("packaging", "linux", "icons", "hicolor");

    public static string TempFolder(string what)
    {
        string d = Path.Combine(Path.GetTempPath(), $"hoop-{what}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(d);
        return d;
    }

    // Prints the path it was started as, its arguments one a line, and whether the library is beside it.
    const string StandInProgram = """
        #!/bin/sh
        printf 'started %s\n' "$0"
        for a in "$@"; do printf 'arg %s\n' "$a"; done
        [ -f "$(dirname "$(readlink -f "$0")")/libraylib.so" ] && echo 'library beside'
        exit 0

        """;

    /// <summary>A folder laid out as packaging/publish lays out the Linux build, with the repository's entry, metainfo and icons.</summary>
    public static string PublishedLinuxBuild(string root)
    {
        string build = Path.Combine(root, "published");
        Directory.CreateDirectory(build);
        string program = Path.Combine(build, "HoopNations");
        File.WriteAllText(program, StandInProgram);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(build, "libraylib.so"), "stand-in library");
        Copy(Repository("packaging", "linux", AppIdentity.Id + ".desktop"), Path.Combine(build, "share", "applications"));
        Copy(Repository("packaging", "linux", AppIdentity.Id + ".metainfo.xml"), Path.Combine(build, "share", "metainfo"));
        foreach (int size in AppIdentity.IconSizes)
            Copy(Path.Combine(Hicolor, $"{size}x{size}", "apps", AppIdentity.Id + ".png"), Path.Combine(build, "share", "icons", "hicolor", $"{size}x{size}", "apps"));
        return build;
    }

    static void Copy(string file, string folder)
    {
        Directory.CreateDirectory(folder);
        File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    /// <summary>The head of a PNG file of the given size (signature and IHDR), all the icon file reads.</summary>
    public static byte[] PngHead(int width, int height)
    {
        var png = new byte[33];
        byte[] start = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        start.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        png[24] = 8;
        png[25] = 6;
        return png;
    }

    /// <summary>A load command: its number, and the 32-bit words after its head.</summary>
    public sealed record LoadCommand(uint Cmd, params uint[] Words);

    public static uint Packed(int major, int minor, int patch = 0) => (uint)(major << 16 | minor << 8 | patch);

    public static LoadCommand BuildVersion(uint platform, uint minos) => new(0x32, platform, minos, Packed(15, 5), 0);
    public static LoadCommand VersionMin(uint version) => new(0x24, version, Packed(15, 5));
    public static readonly LoadCommand Uuid = new(0x1B, 1, 2, 3, 4);

    /// <summary>A little-endian Mach-O file (64-bit unless told) holding only the given load commands.</summary>
    public static byte[] MachO(bool wide, params LoadCommand[] commands)
    {
        int header = wide ? 32 : 28;
        int size = commands.Sum(c => 8 + 4 * c.Words.Length);
        var file = new byte[header + size];
        BinaryPrimitives.WriteUInt32LittleEndian(file, wide ? 0xFEEDFACFu : 0xFEEDFACEu);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), wide ? 0x0100000Cu : 7u);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), 6);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), (uint)commands.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(20), (uint)size);
        int at = header;
        foreach (var c in commands)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at), c.Cmd);
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at + 4), (uint)(8 + 4 * c.Words.Length));
            for (int i = 0; i < c.Words.Length; i++) BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at + 8 + 4 * i), c.Words[i]);
            at += 8 + 4 * c.Words.Length;
        }
        return file;
    }

    /// <summary>A universal file (big-endian head, 32-bit offsets) holding the given Mach-O files.</summary>
    public static byte[] Universal(params byte[][] parts)
    {
        const int Align = 4096;
        int at = Align;
        var offsets = new List<int>();
        foreach (var part in parts) { offsets.Add(at); at += (part.Length + Align - 1) / Align * Align; }
        var file = new byte[at];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            var entry = file.AsSpan(8 + 20 * i);
            BinaryPrimitives.WriteUInt32BigEndian(entry, 0x0100000C);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)parts[i].Length);
            BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 12);
            parts[i].CopyTo(file, offsets[i]);
        }
        return file;
    }

    public sealed record Output(int ExitCode, string Stdout, string Stderr)
    {
        public string[] Lines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Runs a program with its arguments and waits for it (a minute at most).</summary>
    public static Output Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Path.GetTempPath() };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException($"{file} did not exit"); }
        return new Output(p.ExitCode, stdout.Result, stderr.Result);
    }
}
