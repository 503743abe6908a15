/*
 * Checks which tutorial hint plays on which level and what stops it. Some tests run the real game
 * and ask Playing which of the scene's hints are on while levels load and clicks arrive. The
 * others use FiveItems, which adds a second controller with recording items, to call ShowTutorial
 * and HideTutorial directly and count the resulting calls.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class TutorialControllerTests
{
    private static readonly Vector2 ArenaPoint = new(270f, 560f);

    /// <summary>
    /// In level order: level 1 plays the first name and level 5 the last.
    /// </summary>
    private static readonly string[] Hints = { "SwipeHint", "BonusesHint", "MetalBoxesHint", "RangeHint", "TwoBotsHint" };

    /// <summary>The hints switched on, by name.</summary>
    private static string Playing(GameHost game)
    {
        // Collects all the hints that are on, so comparing with a single name also proves that the
        // others are off.
        var on = new List<string>();
        foreach (var name in Hints)
        {
            if (SceneLookup.Named(game.World, name).ActiveSelf)
            {
                on.Add(name);
            }
        }

        return string.Join(",", on);
    }

    /// <summary>
    /// Counts each call and then passes it on to the base class, so the items still switch on and
    /// off as real ones do.
    /// </summary>
    private sealed class RecordingItem : TutorialItem
    {
        public int Plays;
        public int Stops;

        public override void Play()
        {
            Plays++;
            base.Play();
        }

        public override void Stop()
        {
            Stops++;
            base.Stop();
        }
    }

    /// <summary>A controller of its own beside the game's, with five items that count their calls.</summary>
    private static (TutorialController Controller, RecordingItem[] Items) FiveItems(GameHost game)
    {
        var controller = game.World.CreateObject("TestTutorial").AddComponent<TutorialController>();
        var items = new RecordingItem[5];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = game.World.CreateObject("Item " + i, controller.Node).AddComponent<RecordingItem>();
            controller.tutorialItems.Add(items[i]);
        }

        // Lets the new controller and items start up, after which the items are inactive.
        game.Step();
        return (controller, items);
    }

    // The test game has three level scenes: the hints follow the player's level number, not the scene.
    [Theory]
    [InlineData(1, "SwipeHint")]
    [InlineData(2, "BonusesHint")]
    [InlineData(3, "MetalBoxesHint")]
    [InlineData(4, "RangeHint")]
    [InlineData(5, "TwoBotsHint")]
    [InlineData(6, "")]
    [InlineData(9, "")]
    public void EachOfTheFirstLevelsPlaysItsOwnHintWhileItLoads(int level, string expected)
    {
        using var game = new GameHost();
        // Set once the game exists but before its level loads, since the hint is chosen during the
        // load.
        SLS.Data.Game.Level.Value = level;
        string? atLoad = null;
        // Keeps the first load's answer. An empty string isn't null, so "no hint" is kept as well.
        game.Game.OnLevelLoaded += _ => atLoad ??= Playing(game);

        PlayReady.WaitForLevel(game);

        Assert.Equal(expected, atLoad);
        Assert.Equal(expected, Playing(game));
    }

    [Fact]
    public void TheFirstTouchOnTheArenaStopsTheHintWhileTheSettingsGearDoesNot()
    {
        using var game = PlayReady.StartAt(1);
        var hand = SceneLookup.Named<Tutorial_Swipe>(game.World, "SwipeHint").hand.GetRectTransform()!;

        game.Host.Click(SceneLookup.CentreOf(game.World, "SettingsButtonFace"));
        Assert.Equal("SwipeHint", Playing(game));
        // The gear's click opened the panel; closing it clears the way for the click on the arena.
        SceneLookup.Named<SettingsPanelUI>(game.World, "SettingsCanvas").TogglePanel();
        game.Host.StepSeconds(1f);

        game.Host.Click(ArenaPoint);
        Assert.Equal("", Playing(game));
        var pivot = hand.Pivot;
        game.Step(30);
        // The hand's pivot must stay put for 30 frames, which shows that the animation stopped and
        // wasn't merely hidden.
        Assert.Equal(pivot, hand.Pivot);

        game.Game.NextLevel();
        PlayReady.WaitForLevel(game);
        Assert.Equal("BonusesHint", Playing(game));
        game.Host.Click(ArenaPoint);
        Assert.Equal("", Playing(game));
    }

    /// <summary>
    /// ShowTutorial counts from 0, unlike the player's level number. An expected value of -1
    /// matches no index, so each item must then be off and unplayed.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, -1)]
    [InlineData(12, -1)]
    [InlineData(-1, -1)]
    public void WithFiveItemsEachLevelBelowFivePlaysItsOwnAndTheRestPlayNone(int level, int expected)
    {
        using var game = PlayReady.StartAt();
        var (controller, items) = FiveItems(game);
        Assert.All(items, item => Assert.False(item.Owner.ActiveSelf));

        controller.ShowTutorial(level);

        for (var i = 0; i < items.Length; i++)
        {
            Assert.Equal(i == expected, items[i].Owner.ActiveSelf);
            Assert.Equal(i == expected ? 1 : 0, items[i].Plays);
        }
    }

    [Fact]
    public void ATouchBeforeAnyHintStopsItemZeroAndAHintStillPlayingMakesWayForTheNextLevels()
    {
        using var game = PlayReady.StartAt();
        var (controller, items) = FiveItems(game);
        // Start-up may already have stopped the item, so the check is on the difference.
        var stops = items[0].Stops;

        controller.HideTutorial();
        Assert.Equal(stops + 1, items[0].Stops);

        controller.ShowTutorial(1);
        controller.ShowTutorial(2);
        Assert.Equal((false, true), (items[1].Owner.ActiveSelf, items[2].Owner.ActiveSelf));
        controller.ShowTutorial(7);
        Assert.False(items[2].Owner.ActiveSelf);
        // Level 7 has no item: the running hint is stopped, but the number stays at the last one
        // played.
        Assert.Equal(2, controller.currentTutorialNumber);
    }
}
