namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>A table of cases that each start the built game: skipped, with the reason, where it cannot.</summary>
public sealed class GameTheoryAttribute : TheoryAttribute
{
    public GameTheoryAttribute()
    {
        if (TheGame.Missing() is { } missing)
        {
            Skip = missing;
        }
    }
}
