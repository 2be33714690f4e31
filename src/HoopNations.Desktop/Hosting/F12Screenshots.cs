// F12 saves a screenshot into the data folder. raylib itself takes it (its
// F12 cannot be switched off) into the working directory it saw at start,
// which the window points at the data folder's screenshots folder; the frame
// after, the file gets a name of its own so later runs do not overwrite it.
// raylib sees a press only at the poll just before it draws; the host polls
// between frames too, so a press it did not see is captured here instead.
using System.Globalization;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Storage;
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

    /// <summary>Call once per frame before drawing; the path to capture this frame to when raylib will not.</summary>
    public string? AfterPoll(InputState input)
    {
        if (taken) Rename();
        taken = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (taken || !input.WasPressed(Key.F12)) return null;
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH.mm.ss.fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"Hoop Nations {stamp}.png");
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
                // raylib wrote it with the umask's mode.
                PrivateFiles.MakePrivate(target);
                log.Info($"Screenshot saved to {target}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Screenshot in {folder} could not be named: {e.Message}");
        }
    }
}
