// The published Windows build is a windowed program, so it gets no console of
// its own; started from a terminal, it borrows that terminal's console so
// --help, --summary and the log still reach it. Elsewhere this does nothing.
using System.Runtime.InteropServices;

namespace HoopNations.Desktop.Hosting;

static partial class ParentConsole
{
    const int ParentProcess = -1;

    /// <summary>Call before anything writes to the console.</summary>
    public static void Attach()
    {
        // False when started from the desktop: there is no console to borrow, which is fine.
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
