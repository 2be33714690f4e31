// Folders and files of the data folder are the user's alone (0700 and 0600 on
// Unix) whatever the umask: settings and logs are nobody else's to read or
// change. Modes apply to what is created; an existing data folder is
// tightened (Tighten), which keeps older files inside it from others too.
// Record files are never opened through a symbolic link: a link put in their
// place would have the game append to a file outside the data folder.
namespace HoopNations.Engine.Storage;

public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder and any missing parents, for the user only.</summary>
    public static void CreateDirectory(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Opens a file; one it creates is readable and writable by the user only.</summary>
    public static FileStream Create(string path, System.IO.FileMode mode, FileAccess access, FileShare share, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>Takes group and other permissions off an existing folder; true when it had any.</summary>
    /// <exception cref="IOException">The folder is not the user's (its mode cannot be changed).</exception>
    /// <exception cref="UnauthorizedAccessException">The same, as some systems report it.</exception>
    public static bool Tighten(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        var mode = File.GetUnixFileMode(folder);
        if ((mode & ~FolderMode) == 0) return false;
        File.SetUnixFileMode(folder, mode & FolderMode);
        return true;
    }

    /// <summary>Marks a file the game wrote through another library (a PNG) as the user's only.</summary>
    public static void MakePrivate(string file)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, FileMode);
    }

    /// <summary>Opens a file unbuffered, never through a symbolic link; one it creates is the user's only.</summary>
    /// <exception cref="IOException">The path is a symbolic link (not followed), or the file cannot be opened.</exception>
    public static FileStream OpenNoLink(string path, System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        // Checked before opening (a dangling link would create its target) and after (a link
        // swapped in meanwhile): nothing is written through a link either way.
        RefuseLink(path);
        var stream = Create(path, mode, access, share, bufferSize: 0);
        try { RefuseLink(path); }
        catch { stream.Dispose(); throw; }
        return stream;
    }

    static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is string target) throw new IOException($"{path} is a symbolic link (to {target}); it is not followed");
    }

    // errno EWOULDBLOCK from flock (11 on Linux, 35 on the BSDs), and Windows' sharing and lock violations.
    const int LinuxWouldBlock = 11, BsdWouldBlock = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);

    /// <summary>Whether opening a file exclusively failed only because someone else has it open so.</summary>
    /// <remarks>Anything else (a read-only disk, no permission) is a real failure, not a busy file.</remarks>
    public static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        LinuxWouldBlock => OperatingSystem.IsLinux(),
        BsdWouldBlock => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        WindowsSharingViolation or WindowsLockViolation => OperatingSystem.IsWindows(),
        _ => false,
    };
}
