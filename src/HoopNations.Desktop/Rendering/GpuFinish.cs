// Makes the renderer finish the frame's drawing before the swap, so the swap
// only shows it: the pacer can then hold a drawn frame until its present is
// due, and a swap that still takes long is the display waiting for its
// refresh. The GL entry point is the one the window library loaded (its
// loader exports the pointer); where it is not exported, nothing finishes
// early and the swap does all of it, as before.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HoopNations.Desktop.Rendering;

sealed unsafe class GpuFinish
{
    const string LoadedPointer = "glad_glFinish";

    readonly delegate* unmanaged<void> finish;

    /// <summary>Call once the window is open (the pointer is filled when the GL context is made).</summary>
    public GpuFinish()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            && NativeLibrary.TryGetExport(library, LoadedPointer, out nint slot))
            finish = (delegate* unmanaged<void>)*(nint*)slot;
    }

    public bool Available => finish != null;

    /// <summary>Sends what raylib still batches, then waits for the renderer to finish it.</summary>
    public void Run()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
    }
}
