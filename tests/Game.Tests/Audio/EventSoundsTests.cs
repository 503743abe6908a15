/*
 * Checks which sounds the game plays, in what order and how far apart. The tests note the
 * recorder's running total, make something happen, and read through Heard the clips played since,
 * so sounds from setting up the scene don't count. The total must be noted after the setup and
 * before the action, or the list gains or loses clips.
 */
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Audio;

/// <summary>The sounds the game makes as things happen, heard through the headless host's recorder.</summary>
public class EventSoundsTests
{
    // The bot sits walled in above a wooden box; a metal box stands beside the player's corner.
    private const string Bunker = """
        #######
        #B#...#
        #w#...#
        #.....#
        #.m..P#
        #######
        """;

    private static List<string> Heard(RecordingSoundDevice speaker, int fromPlay)
    {
        var list = new List<string>();
        var plays = speaker.Plays;
        // Plays may hold fewer entries than TotalPlays counts, so the start is counted back from
        // the end: with 5 kept, a total of 12 and fromPlay 10, it is 5 - 2 = 3. If more were
        // played than are kept, the start is clamped to 0 and the oldest are missing.
        for (var i = Math.Max(0, plays.Count - (speaker.TotalPlays - fromPlay)); i < plays.Count; i++)
        {
            list.Add(plays[i].Clip);
        }

        return list;
    }

    [Fact]
    public void ABombTicksEachSecondThenBlastsBreakingTheBoxHoppingTheMetalAndKillingTheBotWhoseDeathWinsTheLevel()
    {
        using var arena = new ArenaHost(Bunker, "bonuses: none");
        var speaker = arena.Host.Speaker;
        var before = speaker.TotalPlays;
        // Below the box and the bot, and beside the metal box.
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(1f, 0f, 1f), Quaternion.Identity)!;
        // The rings fix the order of the sounds: ring 1 reaches the metal box at (2, 1), ring 2
        // the wooden box at (1, 3), ring 3 the bot at (1, 4).
        bomb.InitBomb(3, 3);

        var ended = false;
        arena.Game.OnLevelEnd += _ => ended = true;
        Assert.True(arena.StepUntil(() => ended, 600));
        arena.Step();

        Assert.Equal(new[] { "BombTick", "BombTick", "BombTick", "Blast", "MetalHop", "BoxBreak", "ChampionDeath", "Win" }, Heard(speaker, before));
        var plays = speaker.Plays;
        var ticks = plays.Where(p => p.Clip == "BombTick").Select(p => p.Frame).ToArray();
        // At 60 frames a second, this is one second between ticks.
        Assert.Equal(new[] { 60, 60 }, new[] { ticks[1] - ticks[0], ticks[2] - ticks[1] });
    }

    [Fact]
    public void TheLoserHearsTheLoss()
    {
        using var arena = new ArenaHost(Bunker, "bonuses: none");
        var before = arena.Host.Speaker.TotalPlays;

        arena.Player.Kill();
        var ended = false;
        arena.Game.OnLevelEnd += _ => ended = true;
        Assert.True(arena.StepUntil(() => ended, 300));

        Assert.Equal(new[] { "ChampionDeath", "Lose" }, Heard(arena.Host.Speaker, before));
    }

    [Fact]
    public void TakingABonusIsHeard()
    {
        using var arena = new ArenaHost(Bunker, "bonuses: none");
        // The bonus lies next to the player on its way left, so it is taken before the slide ends
        // at the metal box.
        arena.Templates.RangeBonus.Instantiate(new Vector3(4f, 0f, 1f), Quaternion.Identity, arena.Bot.Node.Parent);
        var before = arena.Host.Speaker.TotalPlays;

        arena.Swipe(SwipeDirection.Left);
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));

        // The slide's end lays a bomb, whose fuse is heard next.
        var heard = Heard(arena.Host.Speaker, before);
        Assert.Equal("BonusPickUp", heard[0]);
        Assert.Single(heard, "BonusPickUp");
    }

    [Fact]
    public void APressedButtonClicksAndTheRewardCoinRingsAsItLands()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var speaker = ui.Game.Host.Speaker;

        ui.Game.Game.LevelEnd(true);
        Assert.True(ui.Game.StepUntil(() => SLS.Data.Game.Coins.Value > 0, 400));
        Assert.Equal(1, speaker.CountOf("CoinArrival"));
        Assert.Equal("CoinArrival", speaker.Plays[^1].Clip);

        // Half a second passes before the total is noted, which keeps the coin's sound out of the
        // click's list.
        ui.Seconds(0.5f);
        var before = speaker.TotalPlays;
        ui.Click(ui.Menu.winUI.continueButton);
        Assert.Equal(new[] { "ButtonClick" }, Heard(speaker, before));
    }

    [Fact]
    public void TheSettingsSoundSwitchSilencesTheGameUntilItIsOnAgain()
    {
        using var game = PlayReady.StartAt();
        var speaker = game.Host.Speaker;
        void Press(string button) => game.Host.Click(SceneLookup.CentreOf(game.World, button + "Face"));

        Press("SettingsButton");
        game.Host.StepSeconds(1f);
        var before = speaker.TotalPlays;
        Press("SoundButton");
        // This blast falls while the sound is off; of the two, only the one after the second press
        // may be in the list.
        GameSounds.Blast();
        Press("SoundButton");
        GameSounds.Blast();

        // The click that turns the sound off is still heard, the one that turns it back on not yet.
        Assert.Equal(new[] { "ButtonClick", "Blast" }, Heard(speaker, before));
    }
}
