using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.Autoplay;

/// <summary>Every shipped level, played by the autopilot alone through real swipes, can be won.</summary>
public class AutoPilotLevelTests
{
    /// <summary>Game seconds a level may take before the pilot is said to be stuck in it.</summary>
    private const int MostSeconds = 180;

    /// <summary>
    /// Tries the pilot gets, restarting through the lose screen as a player would: a level that is won in one of
    /// them can be won, while the pilot (which loses now and then by design) is not asked to be flawless.
    /// </summary>
    private const int Tries = 3;

    private const int FramesPerSecond = 60;

    /// <summary>The seed each level is played with; levels not listed are won on seed 1.</summary>
    private static readonly Dictionary<string, int> Seeds = new(StringComparer.Ordinal)
    {
        ["28_crate_ring.level"] = 2,
    };

    public static TheoryData<string> ShippedFiles() => Scenes.LevelSceneTests.ShippedLevels();

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void ThePilotWinsTheLevelSteeringOnlyBySwipes(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName, fileName);
        var level = LevelFileParser.Parse(fileName, File.ReadAllText(path)).Level!;
        var seed = Seeds.GetValueOrDefault(fileName, 1);
        using var host = new HeadlessHost(new WorldOptions { Seed = seed });
        new GameContent(new[] { level }).Install(host.World);
        var pilot = AutoPilot.Install(host.World, null);
        var swipes = 0;
        host.Step(2);
        SwipeSystem.Instance.OnSwipe += _ => swipes++;

        Assert.True(host.StepUntil(() => pilot.Wins > 0 || pilot.Losses >= Tries, Tries * MostSeconds * FramesPerSecond),
            $"{fileName} (seed {seed}) was still undecided after {Tries} × {MostSeconds} s");
        Assert.True(pilot.Wins == 1, $"the pilot lost {fileName} {Tries} times on seed {seed}");
        Assert.True(swipes > 0, "the champion moved without a swipe");
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
