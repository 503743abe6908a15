/*
 * Starts the real executable as a child process and checks where its data goes when the command
 * line names no folder, or an empty one. Each test takes a table from DefaultsIn that points the
 * default locations into a TempFolder, runs the game with it through WindowRun, then looks at the
 * exit code, the output and the disk. The headless test finds the redirected home untouched, which
 * proves something only because the window test shows that the same redirection does reach the
 * game.
 */
using System.Text.RegularExpressions;
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Platform;

namespace Bombslide.Desktop.Tests.Executable;

/// <summary>Runs with the player's default data folder pointed into the test's own folder.</summary>
[Collection(WindowCollection.Name)]
public class DataFolderTests
{
    private static Dictionary<string, string?> DefaultsIn(TempFolder home) => new()
    {
        ["XDG_DATA_HOME"] = home.File("xdg"),
        ["HOME"] = home.File("home"),
        ["LOCALAPPDATA"] = home.File("local"),
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    [ExecutableFact]
    public void HeadlessWithoutADataFolderLeavesThePlayersDataAlone()
    {
        using var home = new TempFolder();
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--frames", "120"], DefaultsIn(home));

        Assert.True(code == 0, output);
        // Not even an empty folder may appear under the redirected home.
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
        // The temporary folder's path is known only from the output; \S+ reads it up to the first
        // blank.
        var used = Regex.Match(output, @"Data folder: (\S+) \(a fresh temporary folder");
        Assert.True(used.Success, output);
        try
        {
            Assert.True(File.Exists(Path.Combine(used.Groups[1].Value, Log.FileName)), "the temporary folder holds the run's log");
        }
        finally
        {
            // That folder lies outside the test's home, so disposing of the home would leave it
            // behind.
            Directory.Delete(used.Groups[1].Value, recursive: true);
        }
    }

    /// <summary>The other side of the test above: the redirection does reach the game.</summary>
    [WindowFact]
    public void AWindowRunWithoutADataFolderUsesThePlayersDefaultFolder()
    {
        using var home = new TempFolder();
        var env = DefaultsIn(home);
        env.Remove("DISPLAY");
        // The variables are handed over by env inside xvfb-run, so they change the game's
        // surroundings and not those of xvfb-run itself.
        var args = new List<string> { "-a", "-s", "-screen 0 1280x1280x24", "env" };
        foreach (var (k, v) in env)
        {
            if (v != null)
            {
                args.Add($"{k}={v}");
            }
        }

        args.AddRange([WindowRun.Dotnet, WindowRun.ExecutablePath, "--frames", "3", "--test-scene"]);
        var (code, output) = WindowRun.Run("xvfb-run", args);

        Assert.True(code == 0, output);
        var folder = OperatingSystem.IsWindows() ? home.File("local") : home.File("xdg");
        Assert.True(File.Exists(Path.Combine(folder, "Bombslide", Log.FileName)), output);
    }

    [ExecutableFact]
    public void AnEmptyDataFolderIsRefusedLikeAnyBadValue()
    {
        using var home = new TempFolder();
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--headless", "--frames", "5", "--data-dir", ""], DefaultsIn(home));

        Assert.Equal(2, code);
        Assert.Contains("--data-dir", output);
        // The refusal must come before a default folder is made in place of the empty one.
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
    }
}
