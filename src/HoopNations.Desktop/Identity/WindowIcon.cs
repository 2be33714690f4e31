// Gives the open window its icon at every shipped size; the desktop picks the
// size it shows (title bar, task list, switcher).
using HoopNations.Engine.Rendering;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HoopNations.Desktop.Identity;

static unsafe class WindowIcon
{
    public static void Set()
    {
        var sizes = AppIdentity.IconSizes;
        var painted = new Rgba[sizes.Length][];
        for (int i = 0; i < sizes.Length; i++) painted[i] = AppIcon.Paint(sizes[i]);
        var handles = new GCHandle[sizes.Length];
        var images = new Image[sizes.Length];
        try
        {
            for (int i = 0; i < sizes.Length; i++)
            {
                handles[i] = GCHandle.Alloc(painted[i], GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(), Width = sizes[i], Height = sizes[i], Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window copies the pixels; nothing needs to live on.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) if (h.IsAllocated) h.Free();
        }
    }
}
