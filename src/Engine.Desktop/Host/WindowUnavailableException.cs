namespace Bombslide.Engine.Desktop.Host;

/// <summary>The window could not be opened although a display is named (it is gone, or refuses us).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
