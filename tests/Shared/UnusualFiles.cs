using System.Runtime.InteropServices;

namespace Bombslide.Tests.Shared;

/// <summary>Entries that only look like files: a named pipe nobody writes to, links to endless devices.</summary>
internal static class UnusualFiles
{
    /// <summary>Why these entries cannot be made here, or null when they can.</summary>
    public static string? Missing => OperatingSystem.IsLinux() ? null : "named pipes and /dev/zero are Linux's";

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("644", 8)));
                break;
            case "huge":
                File.WriteAllBytes(path, new byte[(1 << 20) + 1]);
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>Runs a start-up step with a deadline, so a step that would hang fails instead of stalling the run.</summary>
    public static T WithinDeadline<T>(Func<T> step)
    {
        var task = Task.Run(step);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the step did not return: it hangs on the entry");
        return task.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}

/// <summary>A table of cases about named pipes and devices: skipped, with the reason, where there are none.</summary>
internal sealed class UnusualFilesTheoryAttribute : TheoryAttribute
{
    public UnusualFilesTheoryAttribute()
    {
        if (UnusualFiles.Missing is { } reason)
        {
            Skip = reason;
        }
    }
}
