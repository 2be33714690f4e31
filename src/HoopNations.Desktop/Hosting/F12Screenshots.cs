// F12 saves a screenshot into the data folder. raylib itself takes it (its
// F12 cannot be switched off) into the working directory it saw at start,
// which the window points at the data folder's screenshots folder; the frame
// after, the file gets a name of its own so later runs do not overwrite it.
using System.Globalization;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

sealed class F12Screenshots
{
    readonly string folder;
    readonly EngineLog log;
    bool taken;

    public F12Screenshots(string folder, EngineLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Call once per frame before drawing.</summary>
    public void AfterPoll()
    {
        if (taken) Rename();
        taken = Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    void Rename()
    {
        taken = false;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "screenshot???.png"))
            {
                string stamp = DateTime.Now.ToString("yyyy-MM-dd HH.mm.ss.fff", CultureInfo.InvariantCulture);
                string target = Path.Combine(folder, $"Hoop Nations {stamp}.png");
                File.Move(file, target);
                log.Info($"Screenshot saved to {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Screenshot in {folder} could not be named: {e.Message}");
        }
    }
}
