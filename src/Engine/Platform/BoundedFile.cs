using System.Runtime.InteropServices;

namespace Bombslide.Engine.Platform;

/// <summary>
/// Reads a small file the game depends on at start-up (the store, a level, the tools' settings) without ever
/// hanging or running out of memory on something that only looks like one: a named pipe would block the open
/// until a writer comes, a device such as /dev/zero never ends. The entry's kind is asked first, without opening
/// it; only a regular file is opened, and at most one byte more than the limit is read.
/// </summary>
public static class BoundedFile
{
    // The file-type bits of a mode as the runtime's own stat reports them (the same values on every Unix).
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int PipeType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;
    private const int SocketType = 0xC000;

    /// <summary>
    /// The entry at <paramref name="path"/> (links followed): <see cref="BoundedFileKind.Missing"/>, a regular
    /// file, a folder, or something else, named in <paramref name="description"/> ("a named pipe", "a device").
    /// </summary>
    public static BoundedFileKind Inspect(string path, out string description)
    {
        description = "";
        if (OperatingSystem.IsWindows())
        {
            // No pipes or devices at ordinary paths there: what exists is a file or a folder.
            if (Directory.Exists(path))
            {
                description = "a folder";
                return BoundedFileKind.Folder;
            }

            return File.Exists(path) ? BoundedFileKind.Regular : BoundedFileKind.Missing;
        }

        var status = default(NativeStatus);
        if (Stat(path, ref status) != 0)
        {
            // A link to nothing is as good as no file; so is a path we may not look at (the open reports that).
            return File.Exists(path) || Directory.Exists(path) ? BoundedFileKind.Regular : BoundedFileKind.Missing;
        }

        switch (status.Mode & TypeMask)
        {
            case RegularType:
                return BoundedFileKind.Regular;
            case DirectoryType:
                description = "a folder";
                return BoundedFileKind.Folder;
            case PipeType:
                description = "a named pipe";
                break;
            case CharacterDeviceType:
            case BlockDeviceType:
                description = "a device";
                break;
            case SocketType:
                description = "a socket";
                break;
            default:
                description = "not a regular file";
                break;
        }

        return BoundedFileKind.Special;
    }

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; null with the reason in
    /// <paramref name="problem"/> for a missing file ("" then), anything that is not a regular file, a larger
    /// file, or one that cannot be read.
    /// </summary>
    public static byte[]? TryRead(string path, int maxBytes, out BoundedFileKind kind, out string problem)
    {
        kind = Inspect(path, out var description);
        switch (kind)
        {
            case BoundedFileKind.Missing:
                problem = "";
                return null;
            case BoundedFileKind.Regular:
                break;
            default:
                problem = $"it is {description}, not a regular file, so it was not opened";
                return null;
        }

        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

            // Read one byte past the limit, whatever size the file claims (a file under /proc claims 0).
            var buffer = new byte[maxBytes + 1];
            var total = 0;
            while (total < buffer.Length)
            {
                var read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (read == 0)
                {
                    break;
                }

                total += read;
            }

            if (total > maxBytes)
            {
                kind = BoundedFileKind.TooLarge;
                problem = $"it is larger than {FormatSize(maxBytes)}, so it was not read";
                return null;
            }

            problem = "";
            return buffer.AsSpan(0, total).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kind = BoundedFileKind.Unreadable;
            problem = e.Message;
            return null;
        }
    }

    /// <summary>"1 MiB", "256 KiB": how the limits read in messages.</summary>
    public static string FormatSize(int bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : bytes % 1024 == 0 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    // The runtime's own stat: its layout is the runtime's, the same on every architecture, unlike libc's.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref NativeStatus status);

    // The owner, size, times, device and inode follow the mode; the size leaves room for all of them.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct NativeStatus
    {
        public int Flags;
        public int Mode;
    }
}
