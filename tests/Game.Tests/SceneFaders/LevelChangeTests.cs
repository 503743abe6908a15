/*
 * Runs the whole level change in a GameHost and checks its order, its frame timing and which scene
 * ends up loaded. Track subscribes to the game's events and records the frame and text of each, so
 * a test steps the host until an expected event and then compares the list. The start event
 * carries the saved level number and the loaded event the scene number, which differ once the
 * saved level passes the last one. Saved progress is written as JSON through beforeInstall, before
 * the game is installed.
 */
using System.Numerics;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.SceneFaders;

public class LevelChangeTests
{
    /// <summary>
    /// The middle of a 540 by 960 screen, which the full-screen button covers.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(270f, 480f);

    /// <summary>
    /// Frames start at -1, meaning not yet; the waits test for a value above zero.
    /// </summary>
    private sealed class Tracker
    {
        public readonly List<string> Events = new();
        public int ShowAt = -1;
        public int StartLoadingAt = -1;
        public int LoadedAt = -1;
        public int LevelSceneCreatedAt = -1;
    }

    /// <summary>
    /// Must be called before the first step, or the show event of frame 2 could be missed. The
    /// handlers read game.Frame when they fire, so they store the frame of the event itself.
    /// </summary>
    private static Tracker Track(GameHost game)
    {
        var t = new Tracker();
        game.Game.OnShowFadeUI += () => { t.ShowAt = game.Frame; t.Events.Add("show"); };
        game.Game.OnLevelStartLoading += level => { t.StartLoadingAt = game.Frame; t.Events.Add("start " + level); };
        game.Game.OnLevelLoaded += id => { t.LoadedAt = game.Frame; t.Events.Add("loaded " + id); };
        return t;
    }

    private static CanvasGroup Cover(GameHost game) =>
        game.World.FindFirstOfType<SceneFaderContoller>()!.GetComponent<CanvasGroup>()!;

    private static Image CoverImage(GameHost game) =>
        game.World.FindFirstOfType<FaderBlackScreenAnimation>()!.fadeImage;

    /// <summary>A full-screen button beneath the cover, standing in for everything the player can press.</summary>
    private static Func<int> ButtonBelow(GameHost game)
    {
        var obj = game.World.CreateObject<RectNode>("Below");
        obj.AddComponent<Canvas>();
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        obj.AddComponent<Image>();
        var clicks = 0;
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void TheFirstLevelLoadsBehindAFullShowAndIsUncoveredAfterItIsReady()
    {
        using var game = new GameHost();
        var t = Track(game);
        var clicks = ButtonBelow(game);

        // Frame 1: covered at once, touches blocked.
        game.Step();
        Assert.True(Cover(game).BlocksRaycasts);
        Assert.Equal(1f, CoverImage(game).Color.A);

        // Frame 2: the cover is asked for; loading waits for the whole show tween (from covered to covered).
        game.Step();
        Assert.Equal(2, t.ShowAt);
        Assert.True(game.StepUntil(() => t.StartLoadingAt > 0));
        // The cast drops any part of a frame, and the ranges below allow two frames more for that
        // and for the step on which the end is noticed.
        var fadeFrames = (int)(MainScene.FadeTime * 60f);
        Assert.InRange(t.StartLoadingAt, t.ShowAt + fadeFrames, t.ShowAt + fadeFrames + 2);

        // Requested in one frame, finished at the end of the next, reported in the frame after.
        Assert.True(game.StepUntil(() => t.LoadedAt > 0));
        Assert.Equal(t.StartLoadingAt + 2, t.LoadedAt);
        Assert.Equal(new[] { "show", "start 1", "loaded 1" }, t.Events);
        // The main scene stays loaded beside the level, which is why the level is found at index
        // 1.
        Assert.Equal(2, game.World.Scenes.SceneCount);

        // Hiding: touches stay blocked until the cover has gone.
        game.Host.Click(ScreenCentre);
        // The click lands on the button's area while the cover still blocks it. The same click
        // after the hide counts once, which proves that the button itself works.
        Assert.Equal(0, clicks());
        Assert.True(Cover(game).BlocksRaycasts);
        Assert.True(game.StepUntil(() => !Cover(game).BlocksRaycasts));
        Assert.InRange(game.Frame, t.LoadedAt + fadeFrames, t.LoadedAt + fadeFrames + 2);
        Assert.Equal(0f, CoverImage(game).Color.A);

        game.Host.Click(ScreenCentre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ANextLevelRunsTheWholeChangeAgainAndReplacesTheLevelScene()
    {
        using var game = new GameHost(levels: 3);
        var t = Track(game);
        // Waits for the hide to end as well as for the load, so that the next change starts from
        // rest and not in the middle of a fade.
        Assert.True(game.StepUntil(() => t.LoadedAt > 0 && !Cover(game).BlocksRaycasts));
        var firstScene = game.World.Scenes.GetSceneAt(1);
        // Cleared so that the count of three awaited below belongs to the second change alone.
        t.Events.Clear();

        game.Game.NextLevel();
        // Asserted without a step in between: touches must be blocked from the call itself, not
        // from the next frame.
        Assert.True(Cover(game).BlocksRaycasts);
        Assert.True(game.StepUntil(() => t.Events.Count == 3));
        Assert.Equal(new[] { "show", "start 2", "loaded 2" }, t.Events);
        Assert.False(firstScene.IsLoaded);
        Assert.Equal(2, game.World.Scenes.SceneCount);
        Assert.Equal(2, game.World.Scenes.GetSceneAt(1).BuildIndex);
        Assert.Equal(2, game.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void AfterTheLastLevelTheLoopStartsAgainFromTheFirst()
    {
        // Level 3 is saved but there are only two, so the change starts as 3 and loads scene 1.
        using var game = new GameHost(levels: 2, beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
            "{\"Game\":{\"Level\":{\"Value\":3},\"Coins\":{\"Value\":0}}}"));
        var t = Track(game);
        Assert.True(game.StepUntil(() => t.LoadedAt > 0));
        Assert.Equal(new[] { "show", "start 3", "loaded 1" }, t.Events);
    }

    [Fact]
    public void WithTenLevelsAndAnOffsetOfThreeSavedLevelElevenLoadsSceneFour()
    {
        using var game = new GameHost(levels: 10, beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
            "{\"Game\":{\"Level\":{\"Value\":11}}}"));
        // Set before the first step, so the offset is in place when the level is chosen. Saved
        // level 11 is the first past the ten, and the loop resumes at scene 4, just after the
        // offset, instead of at scene 1.
        LevelsController.Instance.levelOffset = 3;
        var t = Track(game);
        Assert.True(game.StepUntil(() => t.LoadedAt > 0));
        Assert.Equal(new[] { "show", "start 11", "loaded 4" }, t.Events);
        Assert.Equal(4, game.World.Scenes.GetSceneAt(1).BuildIndex);
    }

    [Fact]
    public void TheLevelLabelShowsTheSavedNumberInTheCurrentCulture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The culture is shared with whatever runs next in this context, so it is put back even
        // when an assertion throws.
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
            using var game = new GameHost(beforeInstall: w => w.Settings.SetString(SaveLoadSystem.DataKey,
                "{\"Game\":{\"Level\":{\"Value\":12345}}}"));
            var t = Track(game);
            Assert.True(game.StepUntil(() => t.LoadedAt > 0));
            // The en-US culture would group the number as 12,345 if asked to; the label must show
            // it without a separator.
            Assert.Equal("Level 12345", game.World.FindFirstOfType<Ostrel.UI.LevelUI>()!.levelText.Text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
