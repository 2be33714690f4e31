// The real file system behind ISettingsFiles.
namespace HoopNations.Engine.Storage;

internal sealed class PhysicalSettingsFiles : ISettingsFiles
{
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[]? ReadAllBytes(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    public Stream CreateForWrite(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Write(Stream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public bool TryRename(string source, string destination)
    {
        // File.Move refuses to overwrite, but reports an existing target only as a
        // plain IOException, so check first; the caller holds the lock anyway.
        if (File.Exists(destination)) return false;
        File.Move(source, destination, overwrite: false);
        return true;
    }

    public void Delete(string path) => File.Delete(path);

    public IDisposable? TryLock(string path)
    {
        // FileShare.None is a real exclusive lock on Windows and an flock() on Unix,
        // so it also holds between two stores inside one process.
        try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException) { return null; }
    }
}
