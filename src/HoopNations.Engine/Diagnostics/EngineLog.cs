// The engine log: plain lines to standard error and to a log file in the data
// folder. Keeps what was written in memory so tests and the summary can read it.
namespace HoopNations.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message);

public sealed class EngineLog : IDisposable
{
    const int KeptLines = 4096;

    readonly object gate = new();
    readonly List<LogLine> lines = new();
    readonly TextWriter? console;
    StreamWriter? file;

    /// <param name="logFilePath">File to append to, or null for none.</param>
    /// <param name="console">Where lines are echoed (standard error by default); null to keep quiet.</param>
    public EngineLog(string? logFilePath = null, TextWriter? console = null)
    {
        this.console = console;
        if (logFilePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logFilePath))!);
            file = new StreamWriter(new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console?.WriteLine($"WARN  log file {logFilePath} cannot be opened: {e.Message}");
        }
    }

    /// <summary>A log that only keeps lines in memory (tests).</summary>
    public static EngineLog InMemory() => new(null, null);

    /// <summary>A log that echoes to standard error and writes no file.</summary>
    public static EngineLog ToStandardError() => new(null, Console.Error);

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
            if (lines.Count == KeptLines) lines.RemoveRange(0, KeptLines / 4);
            lines.Add(new LogLine(level, message));
            console?.WriteLine(prefix + message);
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {prefix}{message}");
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

    public void Dispose()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
