using Bombslide.Desktop.Tests.Support;
using Raylib_cs;

namespace Bombslide.Desktop.Tests.Host;

/// <summary>The real window on virtual X screens of several sizes.</summary>
[Collection(WindowCollection.Name)]
public class WindowSizeTests
{
    /// <summary>The X screen, the --window option (empty for none) and the window size the run shows.</summary>
    [WindowTheory]
    [InlineData("1366x768", "", 432, 768)]
    [InlineData("1280x1024", "", 540, 960)]
    [InlineData("1366x768", "540x960", 540, 960)]
    public void TheDefaultWindowShrinksToFitAShortScreenAndAGivenSizeWins(string screen, string window, int width, int height)
    {
        using var data = new TempFolder();
        var shot = data.File("shot.png");
        var args = new List<string> { "--test-scene", "--frames", "5", "--screenshot", shot, "--data-dir", data.File("game") };
        if (window.Length > 0)
        {
            args.AddRange(["--window", window]);
        }

        var (code, output) = WindowRun.RunUnderXvfbScreen(screen, [.. args]);

        Assert.True(code == 0, output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
