using System.Runtime.InteropServices;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Silences the process's native standard error for the length of a call. Opening the audio device on
/// a machine without sound makes ALSA print some thirty lines there; the one line that matters goes to
/// the log instead. Linux only; elsewhere the call simply runs.
/// </summary>
internal static partial class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }

        int saved;
        int devNull;
        try
        {
            saved = Dup(StderrFd);
            devNull = Open("/dev/null", WriteOnly);
        }
        catch (DllNotFoundException)
        {
            action();
            return;
        }

        if (saved < 0 || devNull < 0 || Dup2(devNull, StderrFd) < 0)
        {
            action();
            return;
        }

        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
            Close(devNull);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
