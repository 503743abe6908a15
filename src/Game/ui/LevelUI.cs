using System.Globalization;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The level label with the in-level restart button. The label always shows the saved, ever-growing level number,
/// never the scene's index; the button can be pressed only while a level is played.
/// </summary>
public class LevelUI : BaseUIBehaviour
{
    public const string DefaultLevelFormat = "Level {0}";

    public Label levelText = null!;
    public string levelFormat = DefaultLevelFormat;
    public Button restartButton = null!;

    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        restartButton.OnClick.AddListener(OnRestartButtonClicked);
        var game = GameC.Instance;
        game.OnLevelLoaded += OnLevelLoaded;
        game.OnLevelStartLoading += OnLevelStartLoading;
    }

    public void OnLevelStartLoading(int levelNumber) => restartButton.Interactable = false;

    public void OnLevelLoaded(int levelNumber)
    {
        restartButton.Interactable = true;
        SetLevel(levelNumber);
    }

    /// <summary>The argument is not read: the player's own level number (or the replayed level's) is what the label shows.</summary>
    public void SetLevel(int sceneNumber) =>
        levelText.Text = string.Format(CultureInfo.CurrentCulture, levelFormat, GameC.Instance?.CurrentLevelNumber ?? SLS.Data.Game.Level.Value);

    public void OnRestartButtonClicked()
    {
        GameC.Instance.RestartLevel();
        Taptic.Selection();
    }
}
