// Folders and files of the data folder are the user's alone (0700 and 0600 on
// Unix) whatever the umask: settings and logs are nobody else's to read or
// change. Modes apply to what is created; existing files keep theirs.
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
