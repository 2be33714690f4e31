// Reads a small file the player may have put in the data folder, with the
// settings store's own care: regular files only, a size limit, and a pipe or
// a device never blocks or reads for ever.
namespace HoopNations.Engine.Storage;

public static class BoundedFile
{
    /// <summary>The whole file, or null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">A folder, not a regular file, or larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string path, int maxBytes) => new PhysicalSettingsFiles().ReadAllBytes(path, maxBytes);
}
