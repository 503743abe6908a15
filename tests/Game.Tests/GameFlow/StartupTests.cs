/*
 * Pins down the frames in which the game starts: what has happened after the first step, what the
 * second brings, and that initialisation is not repeated. Subscribers are attached after the
 * GameHost is built and before its first step, since the events they wait for come in frame 2.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class StartupTests
{
    [Fact]
    public void InitCompletesOnceOneFrameAfterTheControllersFirstFrameAndLoadLevelFollowsInTheSameStep()
    {
        using var game = new GameHost();
        var events = new List<string>();
        game.Game.OnInitCompleted += () => events.Add($"init@{game.Frame}");
        game.Game.OnShowFadeUI += () => events.Add($"fade@{game.Frame}");

        // The main scene is loaded in frame 0; every component's first frame is frame 1.
        Assert.Equal(0, game.Frame);
        game.Step();
        Assert.Empty(events);
        Assert.Equal(60, game.World.Clock.TargetFrameRate);
        Assert.Equal(1, game.CountLog(LogLevel.Info, "Analytics - Init"));

        game.Step();
        // The order of the list matters as well as the frames: init must be heard before the fade,
        // although both fall in frame 2.
        Assert.Equal(new[] { "init@2", "fade@2" }, events);

        game.Step(120);
        // Two further seconds at 60 frames a second, so a repeated initialisation would show up as
        // a second entry.
        Assert.Equal(1, events.Count(e => e.StartsWith("init", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithNoSubscribersStartUpStillReachesLoadLevel()
    {
        using var game = new GameHost();
        game.Step(2);

        // LoadLevel's first step writes the saved data.
        Assert.True(game.World.Settings.HasKey(SaveLoadSystem.DataKey));
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void EveryMainSceneComponentHasRunItsFirstFrameBeforeInitialisation()
    {
        using var game = new GameHost();
        var fader = game.World.FindFirstOfType<Ostrel.SceneFaders.SceneFaderContoller>()!;
        var blockedAtInit = false;
        // The flag is read inside the handler, at the moment of initialisation, and not after the
        // step. It starts false, so the test also fails if the event never comes.
        game.Game.OnInitCompleted += () => blockedAtInit = fader.GetComponent<Bombslide.Engine.UI.CanvasGroup>()!.BlocksRaycasts;
        game.Step(2);
        Assert.True(blockedAtInit);
    }
}
