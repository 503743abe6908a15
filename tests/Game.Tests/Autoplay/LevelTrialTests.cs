namespace Bombslide.Game.Tests.Autoplay;

/// <summary>The level lab's trials and figures on tiny levels whose outcome is known whatever the seed.</summary>
public class LevelTrialTests
{
    // The bot, in a pocket two cells long, can only slide a short step, lay its bomb and slide back into its
    // blast; the player sits apart in a closed room and cannot be reached.
    private const string SelfBlast = """
        #####
        #B.##
        #####
        #P..#
        #####
        """;

    // The bot cannot move at all, so nobody lays a bomb.
    private const string Stalemate = """
        #####
        #B###
        #####
        #P..#
        #####
        """;

    private const float Cap = 20f;

    private static readonly int[] Seeds = { 1, 2, 3 };

    private static LevelData Level(string fileName, string grid) =>
        LevelFileParser.Parse(fileName, "name: Trial\ngrid:\n" + grid).Level!;

    private static readonly LevelData[] Set = { Level("01_self_blast.level", SelfBlast), Level("02_stalemate.level", Stalemate) };

    private static LevelFigures Figures(int levelNumber, PilotKind pilot, List<TrialResult> results)
    {
        foreach (var seed in Seeds)
        {
            results.Add(LevelTrial.Play(Set, levelNumber, pilot, seed, Cap));
        }

        return LevelFigures.Of(results);
    }

    [Fact]
    public void ABotThatMustBlowItselfUpGivesEveryIdleSeedTheSameOwnKillWin()
    {
        var results = new List<TrialResult>();
        var f = Figures(1, PilotKind.Idle, results);

        Assert.All(results, r => Assert.Equal("bot_by_own_ray", r.Cause));
        Assert.Equal(new LevelFigures(Seeds.Length, 1, results[0].Seconds, 1, 0, 1, 0, results[0].Seconds), f);

        // The bomb goes off three seconds after it is laid; the level ends two seconds after the death.
        Assert.InRange(results[0].Seconds, 3 + 2, 3 + 2 + 1.5 + 0.5);
    }

    [Fact]
    public void ALevelNobodyCanLoseTimesOutForEverySeedAndTheTrialStartsAtTheLevelAsked()
    {
        var results = new List<TrialResult>();
        var f = Figures(2, PilotKind.Idle, results);

        Assert.All(results, r => Assert.True(r.TimedOutAtCap));
        Assert.Equal(0, f.WinRate);
        Assert.Equal(1, f.TimeoutShare);
        Assert.Equal(0, f.SameEndShare);
        Assert.True(double.IsNaN(f.MedianSeconds) && double.IsNaN(f.OwnKillShare) && double.IsNaN(f.PlayerKillShare), "no win, so no time to a win and no share of wins");
    }

    [Fact]
    public void TheFiguresCountWinsOwnKillsAndTheMostCommonEnd()
    {
        var results = new List<TrialResult>
        {
            new(true, true, 10.02, "bot_by_own_ray"),
            new(true, true, 9.98, "bot_by_player_fire"),
            new(true, true, 14.0, "bot_by_own_fire"),
            new(true, false, 12.0, "player_by_bot_ray"),
            TrialResult.TimedOut(Cap),
        };

        Assert.Equal(new LevelFigures(5, 0.6, 10.02, 2 / 3.0, 1 / 3.0, 0.4, 0.2, Cap), LevelFigures.Of(results));
    }
}
