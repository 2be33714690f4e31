// Pad mappings the player supplies, for pads the window library's own table
// does not know: the lines of the SDL_GAMECONTROLLERCONFIG environment
// variable, then gamecontrollerdb.txt in the data folder (a later line for the
// same GUID wins). Each line is checked first; a bad one is logged with where
// it is and why, and skipped. The file is read only when it is a regular file
// of at most MaxFileBytes; a file of binary junk is a run of bad lines, of
// which the first few are logged one by one.
using System.Text;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using Raylib_cs;

namespace HoopNations.Desktop.Input;

public static class PadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";
    /// <summary>The community's whole table is under 1 MiB; twice that leaves room to grow.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;
    /// <summary>Bad lines logged one by one from each source; the rest are counted in one line.</summary>
    public const int LoggedProblems = 10;

    /// <summary>The good lines of both sources, joined by newlines ("" when there are none).</summary>
    public static string Gather(string? variable, string? dataFolder, EngineLog log)
    {
        var good = new StringBuilder();
        if (!string.IsNullOrEmpty(variable)) Check(variable, Variable, good, log);
        if (dataFolder is not null)
        {
            string path = Path.Combine(dataFolder, FileName);
            if (ReadFile(path, log) is string text) Check(text, path, good, log);
        }
        return good.ToString();
    }

    /// <summary>Hands the player's mappings to the window library (call once the window is open).</summary>
    public static void Apply(string? dataFolder, EngineLog log)
    {
        string lines = Gather(Environment.GetEnvironmentVariable(Variable), dataFolder, log);
        if (lines.Length == 0) return;
        if (Raylib.SetGamepadMappings(lines) != 1) log.Warning("The window library refused some of the pad mappings.");
    }

    static string? ReadFile(string path, EngineLog log)
    {
        byte[]? bytes;
        try { bytes = BoundedFile.Read(path, MaxFileBytes); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Pad mappings {path} not read: {e.Message}");
            return null;
        }
        // Invalid bytes become U+FFFD, which the line check refuses.
        return bytes is null ? null : new UTF8Encoding(false, false).GetString(bytes);
    }

    static void Check(string text, string source, StringBuilder good, EngineLog log)
    {
        int lineNo = 0, taken = 0, bad = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.TrimEnd('\r');
            if (PadMappingLines.IsComment(line)) continue;
            if (PadMappingLines.Problem(line) is string why)
            {
                if (++bad <= LoggedProblems) log.Warning($"Pad mapping skipped: {source} line {lineNo}: {why}.");
                continue;
            }
            good.Append(line).Append('\n');
            taken++;
        }
        if (bad > LoggedProblems) log.Warning($"Pad mappings: {bad - LoggedProblems} more bad lines skipped in {source}.");
        log.Info($"Pad mappings: {taken} taken from {source}{(bad > 0 ? $", {bad} skipped" : "")}.");
    }
}
