namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>A check that starts the built game: skipped, with the reason, where it cannot.</summary>
public sealed class GameFactAttribute : FactAttribute
{
    public GameFactAttribute()
    {
        if (TheGame.Missing() is { } missing)
        {
            Skip = missing;
        }
    }
}
