// The engine log: plain lines to standard error and to a log file in the data
// folder. Keeps what was written in memory so tests and the summary can read it.
// Writing a line never throws: a log that cannot be written (a full disk, a
// read-only folder, a closed standard error) must not take the game down with
// it, least of all from the handler reporting a failed save. The first failure
// of the file is said once on standard error; later lines keep trying the file.
// The file rotates (RotatingFile) and takes whole lines from several copies.
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message);

public sealed class EngineLog : IDisposable
{
    const int KeptLines = 4096;

    readonly object gate = new();
    readonly List<LogLine> lines = new();
    readonly TextWriter? console;
    RotatingFile? file;
    bool fileFailed;

    /// <param name="logFilePath">File to append to, or null for none.</param>
    /// <param name="console">Where lines are echoed (standard error by default); null to keep quiet.</param>
    public EngineLog(string? logFilePath = null, TextWriter? console = null)
        : this(logFilePath is null ? null : new RotatingFile(logFilePath), console) { }

    /// <param name="file">The record file lines are appended to, or null for none.</param>
    public EngineLog(RotatingFile? file, TextWriter? console)
    {
        this.console = console;
        this.file = file;
    }

    /// <summary>The file the log writes, or null.</summary>
    public string? FilePath => file?.Path;

    /// <summary>A log that only keeps lines in memory (tests).</summary>
    public static EngineLog InMemory() => new((RotatingFile?)null, null);

    /// <summary>A log that echoes to standard error and writes no file.</summary>
    public static EngineLog ToStandardError() => new((RotatingFile?)null, Console.Error);

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Error => "ERROR ", LogLevel.Warning => "WARN  ", _ => "INFO  " };
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            if (lines.Count >= KeptLines) lines.RemoveRange(0, KeptLines / 4);
            lines.Add(new LogLine(level, message));
            ToConsole(prefix + message);
            ToFile($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {prefix}{message}");
        }
    }

    void ToConsole(string line)
    {
        try { console?.WriteLine(line); }
        catch (Exception)
        {
            // Standard error is gone: nowhere left to say so. The file and memory still have it.
        }
    }

    void ToFile(string line)
    {
        if (file is null) return;
        try
        {
            file.AppendLine(line);
        }
        catch (Exception e)
        {
            if (fileFailed) return;
            fileFailed = true;
            string report = $"log file {file.Path} cannot be written ({e.Message}); the log goes on in memory and on standard error";
            WarningCount++;
            lines.Add(new LogLine(LogLevel.Warning, report));
            ToConsole("WARN  " + report);
        }
    }

    /// <summary>A copy of the lines kept so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }

    public bool Contains(string message)
    {
        lock (gate)
            foreach (var l in lines)
                if (l.Message == message) return true;
        return false;
    }

    /// <summary>Stops writing the file; the log goes on in memory and on the console.</summary>
    public void Dispose()
    {
        lock (gate) file = null;
    }
}
