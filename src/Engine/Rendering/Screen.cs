using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>The screen (window) size in pixels, and resolution requests the window carries out.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public bool FullScreen { get; set; }

    /// <summary>A resolution asked for by the game; the window applies it and clears it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public event Action? SizeChanged;

    /// <summary>Drawn afresh at each change of size, so nodes placed by the screen know to place themselves again.</summary>
    internal long PlacementStamp { get; private set; }

    /// <summary>The host reports the window's size here.</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        PlacementStamp = Node.DrawPlacementStamp();
        SizeChanged?.Invoke();
    }

    public void RequestResolution(int width, int height, bool fullScreen)
    {
        RequestedResolution = (Math.Max(1, width), Math.Max(1, height), fullScreen);
    }

    public void ClearResolutionRequest() => RequestedResolution = null;
}
