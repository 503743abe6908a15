/*
 * Drives the replay and save buttons of the win and lose cards by clicks and key presses, stepping
 * the game by hand. Most tests start from LoseByOwnBomb, click a button on the card's row, and
 * then step until the replay's own world is presented or gone. Around that they watch the game
 * underneath: its save data, its count of level loads and the card that must still be shown.
 */
using Bombslide.Engine.Input;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Replay;

/// <summary>The end cards' replay row, played through the pointer on the whole game headless.</summary>
public class ReplayButtonsTests
{
    /// <summary>Plays the first quiet level to a loss by the player's own bomb; the lose card is up and settled.</summary>
    private static (UiGame Ui, ReplayButtons Row) LoseByOwnBomb()
    {
        // The game is returned undisposed, so each caller takes it over with its own using.
        var ui = new UiGame();
        ui.PlayFirstLevel();
        ui.Seconds(0.5f);
        ui.Game.Game.LevelStart();
        // A champion lays its bomb where a slide stops, and nothing moves it away afterwards, so
        // the blast catches it. The wait is capped at 600 steps.
        SteeringInput.Instance.Slide(SwipeDirection.Right);
        Assert.True(ui.Game.StepUntil(() => UiGame.IsShown(ui.Menu.loseUI), 600), "the player's own bomb did not end the level");
        ui.Seconds(1.2f);
        return (ui, ui.Menu.loseUI.Owner.GetComponent<ReplayButtons>()!);
    }

    /// <summary>
    /// The whole save is turned into text, so one string comparison covers everything that is
    /// written.
    /// </summary>
    private static string SavedData() => SaveDataJson.Write(SLS.Data);

    [Fact]
    public void ReplayShowsTheLastFiveSecondsCaptionedWithTheCardsLineAndChangesNothingOfTheGame()
    {
        var (ui, row) = LoseByOwnBomb();
        using var _ = ui;
        var recording = LevelRecorder.Of(ui.World).Last!;
        var before = SavedData();
        var loads = 0;
        // Counting begins after the level has been played, so a single load from here on means the
        // replay or a click disturbed the real game.
        ui.Game.Game.OnLevelStartLoading += _ => loads++;

        ui.Click(row.replayButton);
        var show = row.Show!;
        Assert.True(ui.Game.StepUntil(() => show.IsPresenting, 60), "the replay was never shown");

        // Shown from five seconds before the end, in the replay's own world, with the card's words.
        Assert.Same(show.Run.World, ui.World.Presented);
        // The start may be up to 0.1 s late, which is also the longest frame time a replay file
        // accepts. With a recording of 12 s and last moments of 5 s, the replay must be between 7
        // and 7.1 s in.
        Assert.InRange(show.Run.Seconds, recording.TotalSeconds - ReplayShow.LastMomentsSeconds, recording.TotalSeconds - ReplayShow.LastMomentsSeconds + 0.1);
        Assert.Equal("Caught by your own bomb!", show.Caption);
        // The card's text may go on after the caption, so only its beginning is compared.
        Assert.StartsWith(show.Caption, ui.Menu.loseUI.causeText!.Text, StringComparison.Ordinal);

        var finished = false;
        // Subscribed before any further step, so the end of the replay cannot slip by unseen. The
        // limit of 360 steps is six seconds at 60 steps a second, a little more than the stretch
        // shown.
        show.Finished += () => finished = true;
        Assert.True(ui.Game.StepUntil(() => finished, 60 * 6), "the replay did not end with its level");
        Assert.Null(ui.World.Presented);
        Assert.True(recording.Outcome!.SameAs(show.Run.Outcome!));
        Assert.True(UiGame.IsShown(ui.Menu.loseUI));

        // No attempt, record, coin, level or star of the game being played moved.
        Assert.Equal(before, SavedData());
        Assert.Equal(0, loads);
    }

    [Fact]
    public void TheWinCardReplaysItsLevelUnderItsOwnLine()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        ui.Game.Game.LevelStart();
        ui.Seconds(1f);
        // The win is declared by a call and not by a blast, and the caption expected below is the
        // fallback line for wins.
        ui.Game.Game.LevelEnd(true);
        ui.Seconds(1.2f);
        var row = ui.Menu.winUI.Owner.GetComponent<ReplayButtons>()!;

        ui.Click(row.replayButton);
        var show = row.Show!;
        Assert.True(ui.Game.StepUntil(() => show.IsPresenting, 60), "the replay was never shown");

        Assert.Equal(DeathCauseText.WinFallback, show.Caption);
        Assert.True(ui.Game.StepUntil(() => ui.World.Presented == null, 60 * 6), "the replay did not end");
        Assert.True(UiGame.IsShown(ui.Menu.winUI));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOrEscEndsTheReplayAndTheTapNeverReachesTheCardBelow(bool tap)
    {
        var (ui, row) = LoseByOwnBomb();
        using var _ = ui;
        var loads = 0;
        ui.Game.Game.OnLevelStartLoading += _ => loads++;
        ui.Click(row.replayButton);
        var show = row.Show!;
        Assert.True(ui.Game.StepUntil(() => show.IsPresenting, 60));

        if (tap)
        {
            // The tap is aimed at the restart button under the replay. If it fell through to the
            // card, a level would load and the count would no longer be zero.
            ui.Click(ui.Menu.loseUI.restartButton);
        }
        else
        {
            ui.Game.Host.PressKey(Key.Escape);
            ui.Step();
        }

        Assert.Null(ui.World.Presented);
        Assert.False(show.Owner.IsAlive);
        // A load that only starts after a delay would still be counted within this second.
        ui.Seconds(1f);
        Assert.Equal(0, loads);
        Assert.True(UiGame.IsShown(ui.Menu.loseUI));
    }

    [Fact]
    public void SaveReplayWritesTheRecordingToTheReplaysFolderNamedByLevelAndDateAndSaysWhere()
    {
        var (ui, row) = LoseByOwnBomb();
        using var _ = ui;
        // A fixed clock puts both saves in the same second, so their names collide and the second
        // one must get the suffix -2 and not overwrite the first.
        ui.World.App.LocalClock = () => new DateTime(2027, 1, 2, 12, 15, 30);
        var folder = Path.Combine(ui.Game.Host.DataFolder, ReplaySaver.FolderName);

        ui.Click(row.saveButton);
        ui.Click(row.saveButton);

        var first = Path.Combine(folder, "01_test-2027-01-02-121530.replay");
        var second = Path.Combine(folder, "01_test-2027-01-02-121530-2.replay");
        // Directory.GetFiles promises no order, so both sides are sorted the same way. The
        // equality also rules out stray files in the folder.
        Assert.Equal(new[] { first, second }.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        Assert.Equal(ReplayButtons.SavedPrefix + second, row.noteText.Text);
        var read = ReplayFile.Read(first, "saved");
        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        // Being valid is not enough: the text on disk must equal what the recording still in
        // memory is written as.
        Assert.Equal(ReplayFile.Write(LevelRecorder.Of(ui.World).Last!), File.ReadAllText(first));
    }
}
