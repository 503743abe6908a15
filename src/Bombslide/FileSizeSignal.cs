using System.Runtime.InteropServices;

namespace Bombslide;

/// <summary>
/// A file-size limit (ulimit -f) kills a process outright with SIGXFSZ the moment a write passes it, so a save
/// or a log line would end the game with no word. Ignored, the write fails with an error the store and the log
/// report like a full disk. The runtime's signal registration does not offer this signal, hence the one call.
/// </summary>
internal static class FileSizeSignal
{
    // The same number on every Linux architecture the game ships for (x64, arm64).
    private const int SigXfsz = 25;
    private static readonly IntPtr Ignored = 1;

    public static void Ignore()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Signal(SigXfsz, Ignored);
        }
    }

    [DllImport("libc", EntryPoint = "signal")]
    private static extern IntPtr Signal(int signal, IntPtr handler);
}
