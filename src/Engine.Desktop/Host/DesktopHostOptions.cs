namespace Bombslide.Engine.Desktop.Host;

/// <summary>How the window host runs.</summary>
public sealed class DesktopHostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>Shrink the window (keeping 9:16) where the size does not fit the monitor's free area.</summary>
    public bool FitToScreen { get; set; }

    /// <summary>Advance the clock by exactly 1/60 s a frame instead of the real frame time.</summary>
    public bool FixedStep { get; set; }

    /// <summary>Frames to run; 0 runs until the window is closed.</summary>
    public int Frames { get; set; }

    /// <summary>With <see cref="Frames"/>: where the last frame is saved as PNG.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Ignore the engine's target frame rate and vsync (benchmarks).</summary>
    public bool Unthrottled { get; set; }

    /// <summary>The game moves and presses the pointer itself (the autopilot): the window's mouse is left out of it.</summary>
    public bool PointerDrivenByGame { get; set; }
}
