using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>The holder of the whole in-game UI: opens the win screen or the lose screen when a level ends.</summary>
public sealed class MenuUI : MonoSingleton<MenuUI>
{
    /// <summary>The root of the in-game UI; the developer tools switch it on and off.</summary>
    public SceneObject uiHolder = null!;

    public WinUI winUI = null!;
    public LoseUI loseUI = null!;

    /// <summary>Held for the scene's wiring; the menu itself does not use them.</summary>
    public LevelUI levelUI = null!;

    public CoinsUI coinsUI = null!;

    public SceneObject UIHolder => uiHolder;

    protected override void OnFirstFrame() => GameC.Instance.OnInitCompleted += Init;

    public void Init() => GameC.Instance.OnLevelEnd += OnLevelEnd;

    /// <summary>Shows exactly one end screen; the other is left as it is.</summary>
    public void OnLevelEnd(bool playerWon)
    {
        if (playerWon)
        {
            winUI.Show();
        }
        else
        {
            loseUI.Show();
        }
    }
}
