// Uploaded textures, keyed by the engine texture instance: uploaded once,
// updated in place when its Version changes, released when unused for a while.
using HoopNations.Engine.Rendering;
using Raylib_cs;
using EngineTexture = HoopNations.Engine.Rendering.Texture;
using EngineFilter = HoopNations.Engine.Rendering.TextureFilter;
using RaylibFilter = Raylib_cs.TextureFilter;

namespace HoopNations.Desktop.Rendering;

sealed unsafe class GpuTextureCache : IDisposable
{
    // GL_TEXTURE_MIN_FILTER.
    const int TextureMinFilter = 0x2801;

    readonly GpuEntries<EngineTexture, Texture2D> entries = new(Raylib.UnloadTexture);

    public int Count => entries.Count;
    /// <summary>
    /// Counts in-place updates as well as first uploads.
    /// </summary>
    public int Uploads { get; private set; }

    public Texture2D Get(EngineTexture texture)
    {
        var e = entries.Use(texture);
        if (e is null)
        {
            e = entries.Add(texture, Upload(texture), texture.Version);
            Uploads++;
        }
        else if (e.Version != texture.Version)
        {
            fixed (Rgba* p = texture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
            if (texture.Mipmaps) Raylib.GenTextureMipmaps(ref e.Gpu);
            e.Version = texture.Version;
            Uploads++;
        }
        return e.Gpu;
    }

    static Texture2D Upload(EngineTexture t)
    {
        Texture2D gpu;
        // The levels come from the CPU: the renderer's own generation costs more at the first frame.
        var pixels = t.Mipmaps ? MipChain.Build(t.Pixels, t.Width, t.Height) : t.Pixels;
        fixed (Rgba* p = pixels)
        {
            // The level count must match the chain laid out in the buffer, since raylib reads that
            // many levels from the pointer.
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = t.Mipmaps ? MipChain.LevelCount(t.Width, t.Height) : 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear without mipmaps falls back to bilinear, as there are no levels to blend
        // between.
        var filter = t.Filter == EngineFilter.Point ? RaylibFilter.Point : t.Mipmaps && t.Filter == EngineFilter.Trilinear ? RaylibFilter.Trilinear : RaylibFilter.Bilinear;
        Raylib.SetTextureFilter(gpu, filter);
        // Bilinear within the nearest mip level: a fraction of trilinear's cost in software.
        if (t.Mipmaps && t.Filter == EngineFilter.Bilinear) Rlgl.TextureParameters(gpu.Id, TextureMinFilter, (int)TextureFilters.LinearMipNearest);
        Raylib.SetTextureWrap(gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Called once a frame: releases what has not been drawn for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.ReleaseAll();
}
