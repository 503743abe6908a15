using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.Autoplay;

/// <summary>The shipped set as a player meets it: no level is won by waiting.</summary>
public class ShippedLevelsTests
{
    private const int Seed = 1;

    /// <summary>
    /// Game seconds each idle trial runs. A bot that blows itself up does so in its first loops, well inside this;
    /// a level still undecided here is a timeout, which is no win.
    /// </summary>
    private const float CapSeconds = 120f;

    [Fact]
    public void NoShippedLevelIsWonWithoutATouch()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        var log = new Log();
        var levels = LevelFolder.Read(folder, log);
        Assert.Empty(log.Entries);
        Assert.NotEmpty(levels);

        // Each trial builds and steps a world of its own on the thread that runs it, so the levels go side by side.
        var results = new TrialResult[levels.Count];
        Parallel.For(0, levels.Count, i => results[i] = LevelTrial.Play(levels, i + 1, PilotKind.Idle, Seed, CapSeconds));

        var won = new List<string>();
        for (var i = 0; i < levels.Count; i++)
        {
            if (results[i].PlayerWin)
            {
                won.Add($"{levels[i].FileName} ({results[i].Cause} at {results[i].Seconds:0.0} s)");
            }
        }

        Assert.True(won.Count == 0, $"won with no input on seed {Seed}: {string.Join(", ", won)}");
    }
}
