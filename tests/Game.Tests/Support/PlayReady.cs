using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.Support;

/// <summary>Brings a test game to the moment a player could touch it: the level loaded and the cover gone.</summary>
internal static class PlayReady
{
    /// <summary>A game started at a saved level (1 when none is given), stepped until that level can be played.</summary>
    public static GameHost StartAt(int level = 1, WorldOptions? options = null)
    {
        var game = new GameHost(options: options);
        SLS.Data.Game.Level.Value = level;
        WaitForLevel(game);
        return game;
    }

    /// <summary>Steps until the next level has loaded and its cover no longer takes presses.</summary>
    public static void WaitForLevel(GameHost game)
    {
        var loaded = false;
        void OnLoaded(int _) => loaded = true;
        game.Game.OnLevelLoaded += OnLoaded;
        Assert.True(game.StepUntil(() => loaded));
        game.Game.OnLevelLoaded -= OnLoaded;

        var cover = game.World.FindFirstOfType<SceneFaderContoller>()!.GetComponent<CanvasGroup>()!;
        Assert.True(game.StepUntil(() => !cover.BlocksRaycasts));
    }
}
