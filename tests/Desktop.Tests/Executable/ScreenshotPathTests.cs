using Bombslide.Desktop.Tests.Support;

namespace Bombslide.Desktop.Tests.Executable;

public class ScreenshotPathTests
{
    /// <summary>
    /// Paths a PNG can never be written to, refused in one line with exit code 2 before anything runs.
    /// {data} is the test's own folder, which holds a file named notes.txt.
    /// </summary>
    [ExecutableTheory(linuxOnly: true)]
    [InlineData("{data}/notes.txt/x.png", "\"{data}/notes.txt\" is a file")]
    [InlineData("{data}/notes.txt/deeper/x.png", "\"{data}/notes.txt\" is a file")]
    [InlineData("{data}", "is a folder")]
    [InlineData("{data}/shots/", "is a folder")]
    [InlineData("{data}/shot.jpg", "ending in .png")]
    [InlineData("{data}/shot", "ending in .png")]
    [InlineData("", "empty value")]
    [InlineData("/sys/bombslide-no-such-folder/x.png", "cannot be created")]
    [InlineData("/sys/bombslide-shot.png", "cannot be written")]
    public void AScreenshotThatCouldNeverBeWrittenIsRefusedBeforeTheRun(string path, string expected)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("notes.txt"), "not a folder");
        path = path.Replace("{data}", data.Path, StringComparison.Ordinal);

        // A display is named but never reached: the path is refused before any window opens.
        var (code, output) = WindowRun.Run(WindowRun.Dotnet, [WindowRun.ExecutablePath, "--frames", "3", "--screenshot", path, "--data-dir", data.File("game")],
            new Dictionary<string, string?> { ["DISPLAY"] = ":59999", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected.Replace("{data}", data.Path, StringComparison.Ordinal), line);
        Assert.False(Directory.Exists(data.File("game")), "a refused run must not start on its data folder");
    }
}
