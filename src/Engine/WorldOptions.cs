namespace Bombslide.Engine;

/// <summary>How a world is set up by its host.</summary>
public sealed class WorldOptions
{
    /// <summary>Saved data and logs go here; null keeps everything in memory.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Seed of the world's random source.</summary>
    public int Seed { get; set; }

    public bool IsEditor { get; set; }

    public string Version { get; set; } = "1.0.0";

    /// <summary>Echo log lines to the console.</summary>
    public bool LogToConsole { get; set; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;
}
