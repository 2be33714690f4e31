// The real file system behind ISettingsFiles. Reads only regular files of a
// bounded size: a pipe would block start-up and a link to a device would read
// for ever. New files are for the user only, whatever the umask.
using Microsoft.Win32.SafeHandles;

namespace HoopNations.Engine.Storage;

internal sealed class PhysicalSettingsFiles : ISettingsFiles
{
    public void CreateDirectory(string path) => PrivateFiles.CreateDirectory(path);

    public byte[]? ReadAllBytes(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("a folder, not a file");
        SafeFileHandle handle;
        try { handle = OpenForReading(path); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }

        using (handle)
        {
            long length;
            try { length = RandomAccess.GetLength(handle); }
            catch (NotSupportedException) { throw new InvalidDataException("not a regular file (a pipe or socket)"); }
            if (length > maxBytes) throw new InvalidDataException($"{length} bytes, over the limit of {maxBytes}");

            // Read one byte past the limit: a device reports no length but never ends.
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(length + 1, 4096))];
            int total = 0;
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes) break;
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) throw new InvalidDataException($"over the limit of {maxBytes} bytes");
            // A regular file holds what its size says; a device or a kernel file does not.
            if (total > length) throw new InvalidDataException("not a regular file (it holds more than its size says)");
            return buffer.AsSpan(0, total).ToArray();
        }
    }

    // Opening a pipe for reading waits for a writer; opening it for reading and
    // writing does not (Unix), so try that first and fall back to read-only
    // when the file cannot be written.
    static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            try { return File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite); }
            catch (UnauthorizedAccessException) { }
            catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException) { }
        }
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
    }

    public Stream CreateForWrite(string path) => PrivateFiles.Create(path, FileMode.Create, FileAccess.Write, FileShare.None);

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
        if (Path.Exists(destination)) return false;
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: false);
        return true;
    }

    public void Delete(string path) => File.Delete(path);

    public IDisposable? TryLock(string path)
    {
        // FileShare.None is a real exclusive lock on Windows and an flock() on Unix,
        // so it also holds between two stores inside one process.
        try { return PrivateFiles.Create(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException e) when (PrivateFiles.IsHeldElsewhere(e)) { return null; }
    }
}
