// A fresh data folder per test, removed afterwards, so tests run in parallel.
using System.Text;

namespace HoopNations.Engine.Tests.Storage;

/// <summary>
/// The constructor only picks a unique name; the folder appears with the first Write or when a
/// store opens it. The members Path and File hide the System.IO classes of the same names, which is
/// why those are written out in full here.
/// </summary>
sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() =>
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoopnations-settings-" + Guid.NewGuid().ToString("N"));

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Settings => File("settings.json");
    public string Backup => File("settings.json.bak");

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path);
        // Written without a byte order mark, so the file holds just the bytes of the given text.
        System.IO.File.WriteAllText(File(name), text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path);
        System.IO.File.WriteAllBytes(File(name), bytes);
    }

    /// <summary>
    /// A folder that was never created counts as empty. The names are sorted because
    /// Directory.GetFiles promises no order.
    /// </summary>
    public string[] FileNames() =>
        Directory.Exists(Path)
            ? Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray()
            : [];

    public string[] DamagedFiles() => FileNames().Where(n => n.StartsWith("settings.json.damaged-", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
