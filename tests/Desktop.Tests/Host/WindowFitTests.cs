using System.Drawing;
using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Host;

public class WindowFitTests
{
    /// <summary>
    /// The default 540 × 960 window on monitors of several shapes: work area (x, y, width, height), the
    /// window manager's frame (left, top, right, bottom), and the window it opens as (x, y, width, height).
    /// </summary>
    [Theory]
    // A full-HD desktop with a taskbar and a title bar: the default fits, centred in the free area.
    [InlineData(0, 0, 1920, 1040, 0, 30, 0, 0, 690, 55, 540, 960)]
    // The laptop that started it: 1366 × 768 less a 40-pixel panel and a title bar.
    [InlineData(0, 0, 1366, 728, 0, 30, 0, 0, 489, 35, 387, 688)]
    // A bare X server: no panel, no frame.
    [InlineData(0, 0, 1366, 768, 0, 0, 0, 0, 467, 0, 432, 768)]
    // Exactly tall enough: the default stays.
    [InlineData(0, 0, 1280, 960, 0, 0, 0, 0, 370, 0, 540, 960)]
    // A panel at the top and side frames.
    [InlineData(0, 32, 1280, 992, 4, 28, 4, 4, 370, 60, 540, 960)]
    // The second of two monitors, to the right of the first.
    [InlineData(1920, 0, 1280, 800, 0, 0, 0, 0, 2335, 0, 450, 800)]
    // A portrait monitor: the default fits.
    [InlineData(0, 0, 1080, 1920, 0, 0, 0, 0, 270, 480, 540, 960)]
    // Narrow rather than short: the width decides.
    [InlineData(0, 0, 400, 2000, 0, 0, 0, 0, 2, 648, 396, 704)]
    // Smaller than anything playable: the smallest window, its corner kept on screen.
    [InlineData(0, 0, 120, 200, 0, 0, 0, 0, 0, 0, 162, 288)]
    public void TheDefaultWindowFitsTheMonitorsFreeArea(
        int wx, int wy, int ww, int wh, int fl, int ft, int fr, int fb, int x, int y, int width, int height)
    {
        var fit = WindowFit.Choose(540, 960, new Rectangle(wx, wy, ww, wh), (fl, ft, fr, fb));

        Assert.Equal(new Rectangle(x, y, width, height), fit);
    }

    [Theory]
    [InlineData(1366, 728)]
    [InlineData(1024, 600)]
    [InlineData(800, 480)]
    [InlineData(3000, 700)]
    public void AShrunkWindowIsExactlyNineBySixteenAndAsLargeAsFits(int workWidth, int workHeight)
    {
        var fit = WindowFit.Choose(540, 960, new Rectangle(0, 0, workWidth, workHeight), (0, 0, 0, 0));

        Assert.Equal(fit.Width * 16, fit.Height * 9);
        Assert.True(fit.Width <= workWidth && fit.Height <= workHeight, $"{fit} does not fit {workWidth} x {workHeight}");
        Assert.True(fit.Width + 9 > workWidth || fit.Height + 16 > workHeight, $"{fit} could be a step larger in {workWidth} x {workHeight}");
    }
}
