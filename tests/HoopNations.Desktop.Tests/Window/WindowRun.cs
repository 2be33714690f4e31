// Runs a session in the shared window for some frames and reads back the last
// frame as pixels (through the host's own screenshot path).
using HoopNations.Desktop;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

sealed class WindowRun
{
    /// <summary>
    /// Settings and log stay in memory and the seed is fixed, so runs share no stored state and
    /// start alike.
    /// </summary>
    public static GameSession Session(SceneBuilder build)
    {
        var s = new GameSession(new SceneList().Add("T", build), SettingsStore.InMemory(), EngineLog.InMemory(), seed: 1);
        s.Scenes.Load("T");
        return s;
    }

    /// <summary>Runs the frames, captures the last one and returns its pixels (and copies the picture to <paramref name="keepAs"/> when given).</summary>
    public static Picture Frames(DesktopWindow window, GameSession session, long frames, Action<long>? afterFrame = null, string? keepAs = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoop-window-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(dir, "frame.png");
        try
        {
            var host = new DesktopHost(session, new DesktopOptions(Mute: true, ScreenshotPath: png, MaxFrames: frames)) { AfterFrame = afterFrame };
            int exit = host.RunIn(window);
            Assert.Equal(ExitCodes.Ok, exit);
            if (keepAs is not null) File.Copy(png, keepAs, overwrite: true);
            return Picture.Load(png);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}

/// <summary>The pixels of a PNG, rows top to bottom.</summary>
sealed class Picture
{
    Picture(int width, int height, Rgba[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Rgba[] Pixels { get; }

    /// <summary>
    /// Pixels lie row by row: in a picture 1280 wide, (785, 330) is index 330 * 1280 + 785 =
    /// 423185. Keep x below Width, because x equal to Width lands on the next row's first pixel.
    /// </summary>
    public Rgba this[int x, int y] => Pixels[y * Width + x];

    public static unsafe Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture was written at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            // raylib returns an empty image instead of throwing when it can't decode a file, so
            // the size is what reveals a failure.
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable picture");
            // This is native memory. Its colours are copied into a managed array before it is
            // freed, so the Picture outlives both the image and the file.
            var colors = Raylib.LoadImageColors(image);
            var pixels = new Rgba[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Rgba(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Pixels matching the test in the rectangle [x0, x1) x [y0, y1).</summary>
    public int Count(Func<Rgba, bool> match, int x0, int y0, int x1, int y1)
    {
        // The right and bottom edges are excluded, so 760 to 900 by 428 to 442 covers 140 * 14 =
        // 1960 pixels, and an empty rectangle gives 0.
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y])) n++;
        return n;
    }

    public int Count(Func<Rgba, bool> match) => Count(match, 0, 0, Width, Height);

    public int DistinctColours()
    {
        // Colours are compared exactly, with no tolerance, so smooth shading and soft edges raise
        // the count.
        var set = new HashSet<Rgba>();
        foreach (var p in Pixels) set.Add(p);
        return set.Count;
    }
}
