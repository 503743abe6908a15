/*
 * Checks what the base screen classes do on start-up, on showing and on hiding. Most tests build a
 * screen with MakeScreen before the first frame, step twice so that Init has run, and then call
 * Show or Hide and sample the content, the alpha and the panel scales at chosen times. The last
 * two use the menu's own win and lose screens, to see how screens react to level changes and level
 * ends.
 */
using System.Numerics;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class ScreenFrameworkTests
{
    /// <summary>A screen of type T on the screens' canvas, with a content child and the given panels, made before start-up.</summary>
    private static T MakeScreen<T>(UiGame ui, bool hideOnInit, int panels = 0) where T : BaseUIBehaviour, new()
    {
        var root = ui.World.CreateStretched("Screen " + typeof(T).Name, ui.ScreensCanvas);
        var content = ui.World.CreateStretched("Content", root);
        var screen = root.Owner.AddComponent<T>();
        screen.Validate();
        screen.content = content.Owner;
        screen.hideOnInit = hideOnInit;
        // The panel count matters just for the animated screen; other types ignore it.
        if (screen is AnimatedPanelsScreenUI animated)
        {
            for (var i = 0; i < panels; i++)
            {
                var panel = ui.World.CreateRect("Panel " + i, content, new Vector2(100f, 100f));
                animated.panels.Add(new UIElementAppearData { elementTransform = panel });
            }
        }

        return screen;
    }

    /// <summary>
    /// Needs a screen with a CanvasGroup and would throw on one without it.
    /// </summary>
    private static float Alpha(BaseUIBehaviour screen) => screen.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// A fading screen that isn't hidden at start keeps its content on but has alpha 0, so it stays
    /// invisible until it is shown.
    /// </summary>
    [Theory]
    [InlineData(typeof(BaseUIBehaviour), false, true, 1f)]
    [InlineData(typeof(BaseUIBehaviour), true, false, 1f)]
    [InlineData(typeof(BaseCanvasGroupUI), false, true, 0f)]
    [InlineData(typeof(BaseCanvasGroupUI), true, false, 0f)]
    [InlineData(typeof(AnimatedPanelsScreenUI), true, false, 0f)]
    public void InitHidesOnlyTheScreensThatAskAndLeavesFadingOnesTransparent(Type type, bool hideOnInit, bool contentOn, float alpha)
    {
        using var ui = new UiGame();
        BaseUIBehaviour screen = type == typeof(BaseUIBehaviour) ? MakeScreen<BaseUIBehaviour>(ui, hideOnInit)
            : type == typeof(BaseCanvasGroupUI) ? MakeScreen<BaseCanvasGroupUI>(ui, hideOnInit)
            : MakeScreen<AnimatedPanelsScreenUI>(ui, hideOnInit, panels: 1);
        // Subscribed before Init runs, so the hide that Init itself makes is counted.
        var hides = 0;
        screen.OnHide += () => hides++;

        // Init comes with the game controller's start-up, one frame after the screens' first frame.
        ui.Step();
        Assert.True(screen.content.ActiveSelf);
        ui.Step();

        Assert.Equal(contentOn, screen.content.ActiveSelf);
        Assert.Equal(hideOnInit ? 1 : 0, hides);
        // A plain screen without a CanvasGroup counts as fully opaque.
        Assert.Equal(alpha, screen.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
    }

    [Fact]
    public void ScreensFadeAndPopTheirPanelsInRealTimeWhileTheGameStandsStill()
    {
        using var ui = new UiGame();
        var screen = MakeScreen<AnimatedPanelsScreenUI>(ui, hideOnInit: true, panels: 2);
        var shows = 0;
        screen.OnShow += () => shows++;
        ui.Step(2);
        // Set after start-up; from here on, anything that moved on scaled time would stand still
        // and fail the checks below.
        ui.World.Clock.TimeScale = 0f;

        screen.Show();
        Assert.Equal(1, shows);
        Assert.True(screen.content.ActiveSelf);
        var first = screen.panels[0].elementTransform;
        var second = screen.panels[1].elementTransform;
        Assert.Equal(Vector3.Zero, first.LocalScale);

        // At 0.15 seconds the fade is under way, but the first panel isn't due until 0.2.
        ui.Seconds(0.15f);
        Assert.InRange(Alpha(screen), 0.2f, 0.8f);
        Assert.Equal(Vector3.Zero, first.LocalScale);

        // Panel k starts 0.2 × (k + 1) seconds after the show and takes 0.3 seconds.
        ui.Seconds(0.1f);
        // At 0.25 seconds the first panel is 0.05 into its pop and the second waits until 0.4. At
        // 0.55 the first, due to end at 0.5, is full size and the second is growing; at 0.75 the
        // second, due to end at 0.7, is done too.
        Assert.True(first.LocalScale.X > 0f);
        Assert.Equal(Vector3.Zero, second.LocalScale);
        ui.Seconds(0.3f);
        Assert.Equal(1f, Alpha(screen));
        Assert.Equal(Vector3.One, first.LocalScale);
        Assert.True(second.LocalScale.X > 0f);
        ui.Seconds(0.2f);
        Assert.Equal(Vector3.One, second.LocalScale);
    }

    [Fact]
    public void HideKeepsTheContentOnThroughTheFadeAndTellsListenersAtItsEnd()
    {
        using var ui = new UiGame();
        var screen = MakeScreen<AnimatedPanelsScreenUI>(ui, hideOnInit: true, panels: 1);
        ui.Step(2);
        screen.Show();
        ui.Seconds(1f);
        // Init has already hidden this screen once, so counting starts after that and leaves it
        // out.
        var hides = 0;
        screen.OnHide += () => hides++;

        screen.Hide();
        ui.Seconds(0.4f);
        Assert.True(screen.content.ActiveSelf);
        Assert.Equal(0, hides);
        // The fade ends somewhere between 0.4 and 0.55 seconds; content and listeners must both
        // change in that window.
        ui.Seconds(0.15f);
        Assert.False(screen.content.ActiveSelf);
        Assert.Equal(1, hides);
        Assert.Equal(Vector3.Zero, screen.panels[0].elementTransform.LocalScale);
    }

    [Fact]
    public void AnInstantHideLeavesTheAlphaAndTheNextShowFadesFromZeroAnyway()
    {
        using var ui = new UiGame();
        var screen = MakeScreen<BaseCanvasGroupUI>(ui, hideOnInit: false);
        ui.Step(2);
        screen.Show();
        ui.Seconds(1f);

        screen.HideInstant();
        Assert.Equal(1f, Alpha(screen));
        screen.Show();
        // Checked without a step in between: Show itself sets the alpha back to 0, otherwise the
        // screen would appear at full strength with no fade.
        Assert.Equal(0f, Alpha(screen));
    }

    [Fact]
    public void ALevelChangeFinishesARunningFadeOutAtOnce()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var lose = ui.Menu.loseUI;
        ui.Game.Game.LevelEnd(false);
        ui.Seconds(1f);

        lose.Hide();
        Assert.True(lose.content.ActiveSelf);
        // No time passes after Hide, so the content can go off just because the restart completes
        // the fade.
        ui.Game.Game.RestartLevel();

        Assert.False(lose.content.ActiveSelf);
    }

    [Fact]
    public void EachLevelEndShowsOneScreenAndLeavesTheOtherAsItIs()
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();

        ui.Game.Game.LevelEnd(true);
        Assert.True(UiGame.IsShown(ui.Menu.winUI));
        Assert.False(UiGame.IsShown(ui.Menu.loseUI));
        // The same level is ended a second time on purpose: showing the lose screen must not close
        // the win screen.
        ui.Game.Game.LevelEnd(false);

        Assert.True(UiGame.IsShown(ui.Menu.winUI));
        Assert.True(UiGame.IsShown(ui.Menu.loseUI));
    }
}
