namespace Bombslide.Engine.Desktop.Host;

/// <summary>Why the game is or is not shown; each change is logged in its own words.</summary>
public enum WindowPresence
{
    Shown,
    Unfocused,
    Minimised,
    Hidden,
}
