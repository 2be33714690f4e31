// Whether raylib's native library can be loaded, asked before a window run
// touches it: a program copied without the file beside it would otherwise
// end in a stack trace at its first native call. The load follows the same
// rules as the calls themselves (the program's folders, then the system's
// library path), so a yes here is a yes there. Headless runs need no native
// code and never ask.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HoopNations.Desktop.Hosting;

static class NativeLibraryCheck
{
    /// <summary>The file the system loads for raylib's library name.</summary>
    public static string FileName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>What is wrong, in one sentence naming the file and where it is looked for; null when it loads.</summary>
    public static string? Problem()
    {
        if (NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out _)) return null;
        var folders = ProgramFolders();
        string places = string.Join(", ", folders);
        // The file is there but the system refused it (a dependency missing, the wrong machine):
        // the loader's own reason says which.
        foreach (string folder in folders)
        {
            string path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) continue;
            try { NativeLibrary.Free(NativeLibrary.Load(path)); }
            catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
            {
                return $"the native library {path} could not be loaded: {LoaderReason(e.Message)}";
            }
        }
        return $"the native library {FileName} was not found: it is looked for beside the program ({places}) and then in {SystemPath}. "
            + $"Copy {FileName} from the published folder next to the program.";
    }

    static string SystemPath =>
        OperatingSystem.IsWindows() ? "the folders on PATH"
        : OperatingSystem.IsMacOS() ? "DYLD_LIBRARY_PATH and the system's library folders"
        : "LD_LIBRARY_PATH and the system's library folders";

    // The program's own folder, then the runtime's list of native folders (those its dependency
    // manifest names) without the shared framework's folder, which only holds the runtime's files.
    static List<string> ProgramFolders()
    {
        string runtime = Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory());
        var folders = new List<string> { Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory) };
        string listed = AppContext.GetData("NATIVE_DLL_SEARCH_DIRECTORIES") as string ?? "";
        foreach (string entry in listed.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(entry));
            if (folder != runtime && !folders.Contains(folder)) folders.Add(folder);
        }
        return folders;
    }

    // The runtime's message ends with the system loader's own words, one line per place tried.
    static string LoaderReason(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? text;
}
