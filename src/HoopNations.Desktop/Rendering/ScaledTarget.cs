// The off-screen picture a scaled 3D view is drawn into, made again only when
// the size it must have changes (a resize, another render scale).
using Raylib_cs;

namespace HoopNations.Desktop.Rendering;

sealed class ScaledTarget : IDisposable
{
    RenderTexture2D target;
    bool made;

    public RenderTexture2D For(int width, int height)
    {
        if (made && target.Texture.Width == width && target.Texture.Height == height) return target;
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        made = true;
        return target;
    }

    public void Dispose()
    {
        if (!made) return;
        Raylib.UnloadRenderTexture(target);
        made = false;
    }
}
