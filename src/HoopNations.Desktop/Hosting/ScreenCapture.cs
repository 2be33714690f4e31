// Writes what has been drawn of the current frame (before the swap) to a PNG
// at the full path given; raylib's own screenshot call would drop the folder.
// A missing folder is made (pictures taken along a run by tools and tests;
// the program refuses a --screenshot path in a missing folder at start);
// folders and files made here are the user's only, like everything else the
// game writes.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

static class ScreenCapture
{
    public static bool Write(string path, EngineLog log)
    {
        string full = Path.GetFullPath(path);
        bool made;
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) PrivateFiles.CreateDirectory(folder);
            // Made empty and private first: the image writer keeps the mode of a file that exists.
            made = !File.Exists(full);
            if (made) PrivateFiles.Create(full, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok && made) TryDelete(full, log);
        if (ok) log.Info($"Screenshot written to {full}");
        else log.Error($"Screenshot could not be written to {full}");
        return ok;
    }

    static void TryDelete(string path, EngineLog log)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"The empty {path} could not be removed: {e.Message}"); }
    }
}
