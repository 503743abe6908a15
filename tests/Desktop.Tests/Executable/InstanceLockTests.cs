/*
 * Checks that one data folder serves one running game at a time. A RunningGame holds the folder
 * while a second, short headless run is tried on it: refused while the first lives, accepted once
 * the first was killed.
 */
using Bombslide.Desktop.Tests.Support;

namespace Bombslide.Desktop.Tests.Executable;

public class InstanceLockTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [ExecutableFact]
    public void ASecondInstanceOnTheSameDataFolderSaysSoAndExitsWithOne()
    {
        using var data = new TempFolder();
        // No frame count is given, so this instance keeps running until it is disposed of at the
        // end of the test.
        using var first = new RunningGame(["--headless", "--data-dir", data.Path]);
        // Reaching a frame shows that startup is over, so the second run cannot get to the folder
        // first.
        Assert.True(first.WaitForFrame(1), "the first instance ended before its first frame");
        var logBefore = File.ReadAllText(data.File(Engine.Platform.Log.FileName));

        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--frames", "5", "--data-dir", data.Path], NoDisplay);

        Assert.Equal(1, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running on the data folder", line);
        // The first instance may still be writing, so its log may have grown but must begin with
        // the same text.
        Assert.StartsWith(logBefore, File.ReadAllText(data.File(Engine.Platform.Log.FileName)));
        Assert.False(File.Exists(data.File(Engine.Platform.Log.FileName + ".1")), "the second instance rotated the first one's log away");
    }

    [ExecutableFact]
    public void AnInstanceKilledOutrightLeavesNoLockBehind()
    {
        using var data = new TempFolder();
        using (var crashed = new RunningGame(["--headless", "--data-dir", data.Path]))
        {
            Assert.True(crashed.WaitForFrame(1), "the instance ended before its first frame");
            // A killed process runs no cleanup of its own, so the next start must cope with the
            // lock file it left.
            crashed.KillHard();
            crashed.WaitForExit();
        }

        Assert.True(File.Exists(data.File(InstanceLock.FileName)), "the lock file stays; only the lock goes");
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--frames", "5", "--data-dir", data.Path], NoDisplay);

        Assert.True(code == 0, output);
    }
}
