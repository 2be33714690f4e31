// Runs a native call with the process's standard error pointed at /dev/null.
// Opening the sound device on a machine without one makes the native sound
// libraries print dozens of lines straight to file descriptor 2; the host
// reports the outcome in one line of its own instead. Linux and macOS only;
// elsewhere the call simply runs.
using System.Runtime.InteropServices;

namespace HoopNations.Desktop.Audio;

static partial class NativeErrorOutput
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void Silenced(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) { call(); return; }
        Console.Error.Flush();
        int saved;
        try { saved = Dup(StandardError); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { call(); return; }
        int nul = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (nul < 0 || Dup2(nul, StandardError) < 0)
        {
            if (nul >= 0) Close(nul);
            if (saved >= 0) Close(saved);
            call();
            return;
        }
        Close(nul);
        try { call(); }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")] private static partial int Dup(int fd);
    [LibraryImport("libc", EntryPoint = "dup2")] private static partial int Dup2(int from, int to);
    [LibraryImport("libc", EntryPoint = "close")] private static partial int Close(int fd);
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)] private static partial int Open(string path, int flags);
}
