using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Platform;

namespace Bombslide.Desktop.Tests.Executable;

public class StopSignalTests
{
    /// <summary>
    /// Play time already past what is counted, so nothing saves on its own during the run: the store
    /// reaches the disk only when the run ends properly.
    /// </summary>
    public const string StoreWithPlayTimeDone = "{\"Playtime\": 601}";

    [ExecutableTheory(linuxOnly: true)]
    [SignalData(RunningGame.SigHup, "SIGHUP")]
    [SignalData(RunningGame.SigTerm, "SIGTERM")]
    public void ASignalEndsTheRunCleanlyWithTheStoreWritten(int signal, string name)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(SettingsStore.FileName), StoreWithPlayTimeDone);
        using var game = new RunningGame(["--headless", "--data-dir", data.Path, "--seed", "5"]);

        // By the third frame the game has stored its saved data (a change the disk does not have yet).
        Assert.True(game.WaitForFrame(3), "the game ended before its third frame");
        game.Signal(signal);
        var (code, output) = game.WaitForExit();

        Assert.True(code == 0, $"exit {code}:\n{output}");
        Assert.Contains($"Stopped by {name}; settings saved.", output);
        var store = File.ReadAllText(data.File(SettingsStore.FileName));
        Assert.Contains("\"Data\"", store);
        Assert.Contains("\"Playtime\": 601", store);
    }
}
