using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Platform;

namespace Bombslide.Desktop.Tests.Executable;

/// <summary>
/// Runs whose progress never reaches the disk, under the autopilot (whose log keeps to its file): the failure is on
/// standard error and in the exit code, never a quiet success.
/// </summary>
[Collection(WindowCollection.Name)]
public class FailedSaveTests
{
    private const string NotSaved = "Bombslide: the progress of this run could not be saved";

    private static List<string> Autoplay(string dataDir) =>
        [WindowRun.ExecutablePath, "--headless", "--autoplay", "--fixed-step", "--frames", "240", "--seed", "3", "--data-dir", dataDir];

    [ExecutableFact]
    public void AFolderWhereNothingCanBeWrittenEndsWithTheProblemsOnStandardErrorAndCodeOne()
    {
        using var folder = new TempFolder();

        // Folders where the log and the store's temporary file belong: nothing can be written, even by root.
        Directory.CreateDirectory(folder.File(Log.FileName));
        Directory.CreateDirectory(folder.File(SettingsStore.FileName + ".tmp"));

        var (code, output) = WindowRun.Run(WindowRun.Dotnet, Autoplay(folder.Path));

        Assert.True(code == 1, output);
        Assert.Contains("The log file", output);
        Assert.Contains("ERROR Settings could not be saved", output);
        Assert.Single(output.Split('\n'), l => l.StartsWith(NotSaved, StringComparison.Ordinal));
    }

    /// <summary>A full disk is not to be had without root; a file-size limit of zero fails every write the same way.</summary>
    [ExecutableFact(linuxOnly: true)]
    public void AFileSizeLimitFailsTheWritesInsteadOfKillingTheGame()
    {
        using var folder = new TempFolder();
        var args = new List<string> { "-c", "ulimit -f 0 && exec \"$0\" \"$@\"", WindowRun.Dotnet };
        args.AddRange(Autoplay(folder.Path));

        // The runtime's own double-mapped code memory is a file too: with W^X off it starts under a zero limit.
        var (code, output) = WindowRun.Run("bash", args, new Dictionary<string, string?> { ["DOTNET_EnableWriteXorExecute"] = "0" });

        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains("ERROR Settings could not be saved", output);
        Assert.Single(output.Split('\n'), l => l.StartsWith(NotSaved, StringComparison.Ordinal));
        Assert.Contains("summary levels=", output);
    }
}
