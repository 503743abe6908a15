namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Whether the game counts as shown, frame by frame. Hidden (minimised or unmapped) is never shown.
/// Losing focus pauses only once the window has had focus since it was last shown: a bare X server may
/// never give focus at all, and a window mapped again there must play without waiting for a click.
/// </summary>
public sealed class ShownRule
{
    private bool _focusedSinceShown;

    public bool Update(bool hidden, bool focused)
    {
        if (hidden)
        {
            _focusedSinceShown = false;
            return false;
        }

        _focusedSinceShown |= focused;
        return focused || !_focusedSinceShown;
    }
}
