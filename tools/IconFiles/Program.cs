// Writes the program's icon files: PNGs in the hicolor theme's layout
// (LINUX/hicolor/NxN/apps/<application id>.png) for the Linux desktop entry,
// and one .ico holding every size (as PNG images) for the Windows build.
// Usage: IconFiles LINUX-ROOT ICO-PATH
// (the repository keeps them in packaging/linux/icons and packaging/windows).
using HoopNations.Desktop.Identity;
using HoopNations.Engine.Rendering;
using Raylib_cs;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconFiles LINUX-ROOT ICO-PATH");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var pngs = new List<(int Size, byte[] Png)>();
foreach (int size in AppIdentity.IconSizes)
{
    string folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    string path = Path.Combine(folder, AppIdentity.Id + ".png");
    if (!WritePng(AppIcon.Paint(size), size, path)) { Console.Error.WriteLine($"IconFiles: {path} could not be written"); return 1; }
    pngs.Add((size, File.ReadAllBytes(path)));
    Console.WriteLine(path);
}
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[1]))!);
File.WriteAllBytes(args[1], Ico(pngs));
Console.WriteLine(args[1]);
return 0;

static unsafe bool WritePng(Rgba[] pixels, int size, string path)
{
    fixed (Rgba* data = pixels)
    {
        var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib.ExportImage(image, path);
    }
}

// An icon directory whose images are PNG files (read by Windows Vista and later).
static byte[] Ico(List<(int Size, byte[] Png)> images)
{
    using var stream = new MemoryStream();
    using var w = new BinaryWriter(stream);
    w.Write((ushort)0);
    w.Write((ushort)1);
    w.Write((ushort)images.Count);
    int offset = 6 + 16 * images.Count;
    foreach (var (size, png) in images)
    {
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(png.Length);
        w.Write(offset);
        offset += png.Length;
    }
    foreach (var (_, png) in images) w.Write(png);
    w.Flush();
    return stream.ToArray();
}
