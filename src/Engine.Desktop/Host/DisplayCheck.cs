namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. Raylib's window call does not fail cleanly without a display:
/// the process dies with a segmentation fault, so we look before we leap.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Bombslide: no display found (DISPLAY and WAYLAND_DISPLAY are unset). Run it under xvfb-run (xvfb-run -a dotnet run --project src/Bombslide) or pass --headless.";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    /// <summary>A display is named but the window could not be opened on it.</summary>
    public static string UnreachableMessage()
    {
        var named = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } x ? "DISPLAY=" + x : "WAYLAND_DISPLAY=" + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return $"Bombslide: the window cannot be opened on the display named by {named} (is it running, and may we use it?). Run it under xvfb-run (xvfb-run -a dotnet run --project src/Bombslide) or pass --headless.";
    }

    /// <summary>Windows and macOS always have a desktop; elsewhere an X11 or Wayland display must be named.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
