namespace Engine.Storage;

/// <summary>
/// One program's hold on a data folder, so that a second program on the same folder does not write its own state
/// over the first one's. The hold is the system's lock on an open file of the folder (<see cref="FileName"/>, opened
/// for no sharing): it lasts while the file is open and is dropped by the system when the program ends in any way,
/// killed included, so a program that did not end cleanly never keeps the next one from starting. The file itself
/// stays in the folder, empty; it is not what holds the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file that is held open.</summary>
    public const string FileName = "in-use.lock";

    // How the open of a held file fails: on Windows a sharing or lock violation; on Unix, where the runtime takes an
    // advisory lock (flock) for a file opened for no sharing, the error of a lock that would block (EWOULDBLOCK).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private FileStream? _file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    /// <summary>The data folder's full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the hold on <paramref name="folder"/> (made when missing); null when another program, or another hold
    /// in this one, has it. Any other failure to open the file (no right to write the folder, say) is thrown.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var root = Path.GetFullPath(folder);
        Directory.CreateDirectory(root);
        try
        {
            var file = new FileStream(Path.Combine(root, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(root, file);
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            return null;
        }
    }

    private static bool IsHeld(IOException ex) => ex.HResult switch
    {
        SharingViolation or LockViolation => OperatingSystem.IsWindows(),
        LinuxWouldBlock => OperatingSystem.IsLinux(),
        BsdWouldBlock => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };

    /// <summary>Lets the folder go; a second dispose does nothing.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
