using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;

/// <summary>
/// A stand-in until the arena decides levels by itself: F9 wins the level being played, F10 loses it, so the end
/// screens can be seen and played through. Ignored once the level is decided.
/// </summary>
public sealed class LevelEndShortcut : Behaviour
{
    public const Key WinKey = Key.F9;
    public const Key LoseKey = Key.F10;

    protected override void OnUpdate()
    {
        var input = World.Input;
        var win = input.WasKeyPressed(WinKey);
        if (!win && !input.WasKeyPressed(LoseKey))
        {
            return;
        }

        var game = GameC.Instance;
        if (game.IsLevelGameOver || World.Scenes.SceneCount < 2)
        {
            return;
        }

        game.LevelGameOver();
        game.LevelEnd(win);
    }
}
