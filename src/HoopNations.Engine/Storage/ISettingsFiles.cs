// The file operations the settings store performs, behind a seam so tests can
// make any step of a write fail, or count that a Save touched nothing.
namespace HoopNations.Engine.Storage;

internal interface ISettingsFiles
{
    void CreateDirectory(string path);

    /// <summary>The whole file, or null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">Not a regular file, or larger than <paramref name="maxBytes"/>.</exception>
    byte[]? ReadAllBytes(string path, int maxBytes);

    /// <summary>Creates or truncates a file for writing.</summary>
    Stream CreateForWrite(string path);

    void Write(Stream stream, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes the written bytes through to the disk, not just the OS cache.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames without overwriting; false when <paramref name="destination"/> already exists.</summary>
    bool TryRename(string source, string destination);

    void Delete(string path);

    /// <summary>Opens the lock file exclusively, or returns null when someone else holds it.</summary>
    /// <remarks>Any other failure (a read-only disk, no permission) throws: it is not "held".</remarks>
    IDisposable? TryLock(string path);
}
