namespace Bombslide;

/// <summary>
/// One game per data folder. Two of them would overwrite each other's saves and rotate each other's log
/// away. The lock is an operating-system lock on a file in the folder, held while the process lives: the
/// system drops it when the process ends, however it ends, so a crash never leaves the folder locked
/// (the file itself stays behind, harmless).
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "bombslide.lock";

    // How a held lock is reported: Windows' sharing and lock violations; on Unix the errno of a refused
    // flock (EWOULDBLOCK: 11 on Linux, 35 on macOS).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock; null with the reason when it cannot.</summary>
    public static InstanceLock? TryAcquire(string folder, out string? error)
    {
        var path = Path.Combine(folder, FileName);
        error = null;
        try
        {
            // FileShare.None is an exclusive lock on every platform .NET runs on (flock on Unix).
            // Unbuffered: a write the disk refuses fails here, not again in a finalizer that ends the process.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            WriteOwner(file);
            return new InstanceLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            error = $"another Bombslide is already running on the data folder \"{folder}\". Close it first, or pass another folder with --data-dir DIR.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = $"the data folder \"{folder}\" cannot be used ({e.Message}). Pass another with --data-dir DIR.";
        }

        return null;
    }

    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation : e.HResult is LinuxWouldBlock or MacWouldBlock;

    /// <summary>
    /// For a person wondering who holds the folder: the process id, nothing the lock depends on, so a full disk
    /// that refuses it leaves the lock held and the run going (its saves report the disk).
    /// </summary>
    private static void WriteOwner(FileStream file)
    {
        var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        try
        {
            file.SetLength(0);
            file.Write(text);
        }
        catch (Exception e) when (e is IOException or ArgumentOutOfRangeException)
        {
            // Only the note is lost (a file-size limit's EFBIG comes back as ArgumentOutOfRangeException).
        }
    }

    public void Dispose() => _file.Dispose();
}
