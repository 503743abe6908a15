/*
 * Drives the QA console in a running game: level jumps, coins, forced wins and losses, hiding the
 * screens, the frame counter and the build texts. OpenConsole starts the game, logs in and opens
 * the console; the tests then press its buttons or call its methods and read the result from the
 * saved data, the menu screens and the game's events. SLS.Data and MenuUI.Instance are static, so
 * they are read only after the game has started.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;
using Ostrel.UI;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class QAConsoleTests
{
    /// <summary>A game with the tools let in and the QA console opened by its toggle.</summary>
    private static (GameHost Game, QAConsole QA) OpenConsole()
    {
        // Several tests rely on this level: a refused jump must leave the game on 3, and the
        // console must show 3 as the scene number.
        var game = DevTools.Start(level: 3);
        DevTools.LogIn(game);
        DevTools.Press(game, "QAConsoleToggleFace");
        var qa = DevTools.QA(game);
        Assert.True(qa.isOpened);
        Assert.True(qa.content!.ActiveSelf);
        // The caller owns the game and has to dispose it.
        return (game, qa);
    }

    /// <summary>
    /// Blanks around the number and a plus sign are accepted. Zero, negatives, decimals and
    /// 2147483648, one more than an int can hold, are ignored.
    /// </summary>
    [Theory]
    [InlineData(" 12", 12)]
    [InlineData("12 ", 12)]
    [InlineData("+7", 7)]
    [InlineData("1", 1)]
    [InlineData("12a", null)]
    [InlineData("-3", null)]
    [InlineData("0", null)]
    [InlineData("2147483648", null)]
    [InlineData("", null)]
    [InlineData("7.0", null)]
    public void LoadLevelGoesToAWholeLevelNumberAndIgnoresAnythingElse(string text, int? level)
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var covers = 0;
        // Counts how often the fade cover is asked for, which tells a real level load from an
        // ignored press.
        game.Game.OnShowFadeUI += () => covers++;

        qa.levelInputField.Text = text;
        DevTools.Press(game, "LoadLevelButtonFace");

        Assert.Equal(level ?? 3, SLS.Data.Game.Level.Value);
        Assert.Equal(level.HasValue ? 1 : 0, covers);
        // Only an accepted number closes the console; after a refused one it stays open so the
        // text can be corrected.
        Assert.Equal(!level.HasValue, qa.isOpened);
        Assert.Equal(!level.HasValue, qa.content!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpClosesTheEndScreenTheLevelLeftOpen(bool won)
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var menu = MenuUI.Instance;
        BaseUIBehaviour screen = won ? menu.winUI : menu.loseUI;
        game.Game.LevelEnd(won);
        // The end screen needs some frames before its content is active, and the jump below needs
        // more before it has gone again.
        game.Step(30);
        Assert.True(screen.content.ActiveSelf);

        qa.levelInputField.Text = "12";
        DevTools.Press(game, "LoadLevelButtonFace");
        game.Step(120);

        Assert.False(screen.content.ActiveSelf);
        Assert.Equal(12, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void CoinsAreAddedByTheSetAmountAndClearedWithoutAChangeNoticeWhenAlreadyZero()
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var coins = SLS.Data.Game.Coins;
        var notices = 0;
        coins.OnValueChanged += _ => notices++;

        DevTools.Press(game, "AddCoinsButtonFace");
        DevTools.Press(game, "AddCoinsButtonFace");
        Assert.Equal(2 * qa.coinAmount, coins.Value);
        // Two additions give two notices, the first clear gives the third, and the second clear
        // adds none because zero is set over zero.
        Assert.Equal(2, notices);

        DevTools.Press(game, "ClearCoinsButtonFace");
        DevTools.Press(game, "ClearCoinsButtonFace");
        Assert.Equal(0, coins.Value);
        Assert.Equal(3, notices);
    }

    /// <summary>
    /// The state the level is in when the tester forces an end.
    /// </summary>
    public enum Moment
    {
        Playing,
        Covered,
        AlreadyDecided,
    }

    [Theory]
    [InlineData(Moment.Playing, true)]
    [InlineData(Moment.Playing, false)]
    [InlineData(Moment.Covered, true)]
    [InlineData(Moment.Covered, false)]
    [InlineData(Moment.AlreadyDecided, true)]
    [InlineData(Moment.AlreadyDecided, false)]
    public void WinAndLoseEndTheLevelAtAnyMoment(Moment moment, bool win)
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var ends = new List<bool>();
        game.Game.OnLevelEnd += ends.Add;
        var menu = MenuUI.Instance;
        var wins = 0;
        var losses = 0;
        menu.winUI.OnShow += () => wins++;
        menu.loseUI.OnShow += () => losses++;
        if (moment == Moment.Covered)
        {
            // One step after the load begins, the next level is not yet in play, so the forced end
            // arrives in the middle of the change.
            game.Game.LoadLevel();
            game.Step();
        }
        else if (moment == Moment.AlreadyDecided)
        {
            // Marks the level as decided without ending it, so no end has been reported when the
            // button is pressed.
            game.Game.LevelGameOver();
        }

        if (win)
        {
            qa.WinLevel();
        }
        else
        {
            qa.LoseLevel();
        }

        // Exactly one end with the chosen result, and only the matching screen shown, whichever
        // state came before.
        Assert.Equal(new[] { win }, ends);
        Assert.Equal(win ? 1 : 0, wins);
        Assert.Equal(win ? 0 : 1, losses);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinPaysItsRewardOnceWhetherPressedAgainOrWonWithTheScreensHidden(bool screensHidden)
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var ends = 0;
        game.Game.OnLevelEnd += _ => ends++;
        if (screensHidden)
        {
            // With the screens hidden, the payout cannot depend on the win screen being visible.
            qa.ToggleMenuUI();
        }

        // The first press settles the level; the second win and the loss after it must neither
        // raise another end nor pay again.
        qa.WinLevel();
        qa.WinLevel();
        qa.LoseLevel();
        // Gives the payout time to finish, so a second reward would show up as 200 instead of 100.
        game.Host.StepSeconds(6f);

        Assert.Equal(1, ends);
        Assert.Equal(100, SLS.Data.Game.Coins.Value);

        // The next level may be won again.
        game.Game.NextLevel();
        // A win belongs to one play of a level, so the new level must be in before it can be won
        // and paid again.
        PlayReady.WaitForLevel(game);
        qa.WinLevel();
        game.Host.StepSeconds(6f);
        Assert.Equal(2, ends);
        Assert.Equal(200, SLS.Data.Game.Coins.Value);
    }

    [Fact]
    public void SumsAtTheTopOfTheRangeStayThereInsteadOfTurningNegative()
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        var coins = SLS.Data.Game.Coins;

        // Only 10 below the top, so adding the set amount must stop at int.MaxValue instead of
        // wrapping round.
        coins.Value = int.MaxValue - 10;
        qa.AddCoins();
        Assert.Equal(int.MaxValue, coins.Value);

        // The win pays 100 and only 50 fit, so the sum must stop at the top here as well.
        coins.Value = int.MaxValue - 50;
        qa.WinLevel();
        game.Host.StepSeconds(6f);
        Assert.Equal(int.MaxValue, coins.Value);

        // The level number follows the same rule: moving on from the highest one stays there.
        SLS.Data.Game.Level.Value = int.MaxValue;
        game.Game.NextLevel();
        Assert.Equal(int.MaxValue, SLS.Data.Game.Level.Value);
    }

    [Fact]
    public void ToggleMenuUIHidesAndShowsTheScreensAndItsCaptionNamesTheNextPress()
    {
        var (game, _) = OpenConsole();
        using var __ = game;
        var holder = MenuUI.Instance.uiHolder;
        var caption = DevTools.Caption(game, "ToggleMenuUIButton");
        // The screens start visible, so the first caption offers to hide them.
        Assert.Equal(QAConsole.HideUICaption, caption.Text);

        DevTools.Press(game, "ToggleMenuUIButtonFace");
        Assert.False(holder.ActiveSelf);
        Assert.Equal("Show UI", caption.Text);

        // The tools stay in reach with the game's screens gone.
        Assert.True(DevTools.QA(game).canvas.IsActiveAndEnabled);
        DevTools.Press(game, "ToggleMenuUIButtonFace");
        Assert.True(holder.ActiveSelf);
        Assert.Equal("Hide UI", caption.Text);
    }

    [Fact]
    public void TheFrameRateButtonSwitchesTheCounterOnAndOff()
    {
        var (game, qa) = OpenConsole();
        using var _ = game;
        Assert.False(qa.FPSCounter.ActiveSelf);

        DevTools.Press(game, "ShowFPSButtonFace");
        // The counter is switched on by the press, but its text is read only after a frame has
        // run.
        game.Step();
        Assert.True(qa.FPSCounter.ActiveInHierarchy);
        Assert.EndsWith(" FPS", qa.FPSCounter.GetComponentInChildren<Label>()!.Text, StringComparison.Ordinal);

        DevTools.Press(game, "ShowFPSButtonFace");
        Assert.False(qa.FPSCounter.ActiveSelf);
    }

    [Fact]
    public void OpeningTheConsoleShowsTheLevelSceneAndTheBuild()
    {
        using var culture = new CultureScope();
        var (game, qa) = OpenConsole();
        using var _ = game;

        // The level's scene is the second one loaded, at index 1.
        var level = game.World.Scenes.GetSceneAt(1);
        Assert.Equal("SCENE NAME: " + level.Name, qa.levelNameText.Text);
        Assert.Equal("SCENE NUMBER IN BUILD: 3", qa.levelNumberText.Text);
        Assert.Equal("BUILD VERSION: " + game.World.App.Version, qa.buildVersionText.Text);
    }
}
