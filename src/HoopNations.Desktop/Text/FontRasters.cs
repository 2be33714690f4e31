// The glyph atlases of the interface's two weights at every rung of the size
// ladder, each rasterised by whichever thread first asks for it: the window's
// thread when a text needs it, or a worker that runs ahead while the window
// opens (Prepare). No graphics call happens here; FontSet uploads.
using System.Collections.Immutable;
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Text;

sealed class FontRasters : IDisposable
{
    // Not a span property: a debug build makes a new array at every read of one, and Rung runs for every text drawn.
    static readonly ImmutableArray<int> Sizes = [12, 15, 18, 22, 26, 32, 38, 46, 56, 68, 82, 100, 124, 150];

    readonly EngineLog log;
    readonly string?[] paths = new string?[2];
    readonly Lazy<byte[]?>[] files = new Lazy<byte[]?>[2];
    readonly Lazy<GlyphAtlas?>?[,] atlases = new Lazy<GlyphAtlas?>?[2, Sizes.Length];
    readonly int[] codepoints = Codepoints();
    Task preparing = Task.CompletedTask;
    volatile bool disposed;

    public FontRasters(EngineLog log, FoundFont? font)
    {
        this.log = log;
        paths[0] = font?.Regular;
        paths[1] = font?.Bold ?? paths[0];
        files[0] = new Lazy<byte[]?>(() => Read(paths[0]));
        files[1] = paths[1] == paths[0] ? files[0] : new Lazy<byte[]?>(() => Read(paths[1]));
        for (int w = 0; w < 2; w++)
            for (int s = 0; s < Sizes.Length; s++) atlases[w, s] = NewSlot(w, s);
    }

    /// <summary>
    /// Finds the system font (fontconfig may take a while) and starts preparing the sizes the first
    /// screens draw with, all off the calling thread. Texts grow with the window: scale is the
    /// window's text scale against 1280x720.
    /// </summary>
    public static Task<FontRasters> FindAndPrepare(EngineLog log, float scale = 1f) => Task.Run(() =>
    {
        var font = FontLocator.FindHere(log);
        log.Info(FontLocator.Describe(font));
        var rasters = new FontRasters(log, font);
        var sizes = new int[StartSizes.Length];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = (int)MathF.Round(StartSizes[i] * scale);
        rasters.Prepare(sizes, bold: true);
        return rasters;
    });

    /// <summary>Bold pixel sizes the menus, the match and the settings screen draw with in a window of 1280x720, the match's first.</summary>
    public static ReadOnlySpan<int> StartSizes => [22, 68, 38, 32, 18, 56, 15, 26, 46];

    /// <summary>The characters every atlas holds.</summary>
    public ReadOnlySpan<int> Characters => codepoints;
    public string? PathOf(int weight) => paths[weight];
    public static int RungCount => Sizes.Length;
    public static int SizeAt(int rung) => Sizes[rung];

    /// <summary>The smallest rung at or above a text's pixel size (within half a pixel), else the largest.</summary>
    public static int Rung(float pixelSize)
    {
        int s = 0;
        while (s < Sizes.Length - 1 && Sizes[s] < pixelSize - 0.5f) s++;
        return s;
    }

    /// <summary>Rasterises these sizes on a worker, in order, skipping any taken meanwhile (call from one thread at a time).</summary>
    public void Prepare(ReadOnlySpan<int> pixelSizes, bool bold)
    {
        int weight = bold ? 1 : 0;
        if (paths[weight] is null) return;
        var rungs = new int[pixelSizes.Length];
        for (int i = 0; i < rungs.Length; i++) rungs[i] = Rung(pixelSizes[i]);
        preparing = preparing.ContinueWith(previous =>
        {
            foreach (int s in rungs)
            {
                if (disposed) return;
                _ = Volatile.Read(ref atlases[weight, s])?.Value;
            }
        }, TaskScheduler.Default);
    }

    /// <summary>Waits for the worker.</summary>
    public void WaitForPrepared() => preparing.Wait();

    /// <summary>The atlas of one rung, rasterised now unless a worker did it or is doing it (then waits); null when the face gives none. Each rung is taken once.</summary>
    public GlyphAtlas? Take(int weight, int rung) => Interlocked.Exchange(ref atlases[weight, rung], null)?.Value;

    /// <summary>Frees the atlases rasterised ahead and never taken; they are rasterised again if asked for later.</summary>
    public void ReleaseUntaken()
    {
        for (int w = 0; w < 2; w++)
            for (int s = 0; s < Sizes.Length; s++)
            {
                var slot = Volatile.Read(ref atlases[w, s]);
                if (slot is not { IsValueCreated: true }) continue;
                if (Interlocked.CompareExchange(ref atlases[w, s], NewSlot(w, s), slot) == slot) slot.Value?.Dispose();
            }
    }

    Lazy<GlyphAtlas?> NewSlot(int weight, int rung) =>
        new(() => files[weight].Value is { } bytes ? GlyphAtlas.Rasterise(bytes, Sizes[rung], codepoints) : null);

    byte[]? Read(string? path)
    {
        if (path is null) return null;
        try
        {
            // Checked again on the bytes rasterised: the file may have changed since it was found.
            var bytes = File.ReadAllBytes(path);
            if (SfntCheck.Problem(bytes) is not string why) return bytes;
            log.Warning($"Font {path} is damaged ({why}); its texts use the built-in font.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Font {path} could not be read ({e.Message}).");
            return null;
        }
    }

    // Latin-1 and the punctuation and symbols the interface uses.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E, 0x0131, 0x011E, 0x011F, 0x015E, 0x015F, 0x0130,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2605, 0x2606, 0x2713, 0x2715,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        disposed = true;
        // The worker stops between rungs; what it finished is freed below.
        preparing.Wait();
        for (int w = 0; w < 2; w++)
            for (int s = 0; s < Sizes.Length; s++)
                if (Interlocked.Exchange(ref atlases[w, s], null) is { IsValueCreated: true } left) left.Value?.Dispose();
    }
}
