using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.UI;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// The testers' console: jump to a level, add or clear coins, win or lose the level at once, hide the game's
/// screens, read the level scene's name and number and the build version, and switch the frame-rate counter.
/// </summary>
public sealed class QAConsole : BaseDeveloperTool
{
    public const string SceneNameFormat = "SCENE NAME: {0}";
    public const string SceneNumberFormat = "SCENE NUMBER IN BUILD: {0}";
    public const string BuildVersionFormat = "BUILD VERSION: {0}";
    public const string ShowUICaption = "Show UI";
    public const string HideUICaption = "Hide UI";

    /// <summary>Levels are numbered from 1; a smaller number is no level to jump to.</summary>
    public const int FirstLevel = 1;

    // Level
    public InputField levelInputField = null!;
    public Button loadLevelButton = null!;
    public Label levelNameText = null!;
    public Label levelNumberText = null!;
    public Label buildVersionText = null!;

    // Coins
    public Button addCoinsButton = null!;
    public Button removeCoinsButton = null!;
    public int coinAmount;

    // FPS
    public Button showFPSButton = null!;
    public SceneObject FPSCounter = null!;

    // Core
    public Button winLevelButton = null!;
    public Button loseLevelButton = null!;

    // UI
    public Button toggleMenuUIButton = null!;
    public Label toggleMenuUIText = null!;

    // Set once the level has ended (by the console or by play) until the next one loads: a level pays and ends once.
    private bool _levelEnded;

    protected override void InitInternal()
    {
        GameC.Instance.OnLevelEnd += _ => _levelEnded = true;
        GameC.Instance.OnLevelLoaded += _ => _levelEnded = false;
        loadLevelButton.OnClick.AddListener(LoadLevel);
        levelInputField.OnSubmit.AddListener(OnLevelSubmitted);
        addCoinsButton.OnClick.AddListener(AddCoins);
        removeCoinsButton.OnClick.AddListener(ClearCoins);
        showFPSButton.OnClick.AddListener(ToggleFPSCounter);
        winLevelButton.OnClick.AddListener(WinLevel);
        loseLevelButton.OnClick.AddListener(LoseLevel);
        toggleMenuUIButton.OnClick.AddListener(ToggleMenuUI);
    }

    protected override void TogglePanel()
    {
        base.TogglePanel();
        if (isOpened)
        {
            ShowInformation();
        }
    }

    /// <summary>The level scene sits beside the game's own at position 1 of the loaded scenes, when one is loaded.</summary>
    public void ShowInformation()
    {
        var scenes = World.Scenes;
        if (scenes.SceneCount > 1)
        {
            var level = scenes.GetSceneAt(1);
            levelNameText.Text = string.Format(CultureInfo.CurrentCulture, SceneNameFormat, level.Name);
            levelNumberText.Text = string.Format(CultureInfo.CurrentCulture, SceneNumberFormat, level.BuildIndex);
        }

        buildVersionText.Text = string.Format(CultureInfo.CurrentCulture, BuildVersionFormat, World.App.Version);
    }

    /// <summary>
    /// A whole number of at least 1 (blanks around it and a sign allowed) closes the console and goes to that level;
    /// anything else is ignored and the console stays open.
    /// </summary>
    public void LoadLevel()
    {
        if (!TryParseLevel(levelInputField.Text, out var level))
        {
            return;
        }

        isOpened = false;
        content?.SetActive(false);
        CloseEndScreens();
        SLS.Data.Game.Level.Value = level;
        GameC.Instance.LoadLevel();
    }

    /// <summary>
    /// A jump goes to the level itself: an end screen the level left behind (a death while the console was open)
    /// would otherwise stand over the new one. A reward being counted still pays; its counter is not in the card.
    /// </summary>
    private static void CloseEndScreens()
    {
        var menu = MenuUI.Instance;
        if (menu == null)
        {
            return;
        }

        CloseIfOpen(menu.winUI);
        CloseIfOpen(menu.loseUI);
    }

    private static void CloseIfOpen(BaseUIBehaviour? screen)
    {
        if (screen.Exists() && screen!.content.Exists() && screen.content.ActiveSelf)
        {
            screen.HideInstant();
        }
    }

    /// <summary>
    /// The level number a text asks for. Numbers below 1 are refused: the level list would quietly play level 1
    /// while the saved number, the level label and every later level went on counting from the typed one.
    /// </summary>
    public static bool TryParseLevel(string? text, out int level) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out level) && level >= FirstLevel;

    /// <summary>Enter in the level field is the load button.</summary>
    private void OnLevelSubmitted(string text) => LoadLevel();

    public void AddCoins()
    {
        var coins = SLS.Data.Game.Coins;
        coins.Value = Numbers.AddSaturating(coins.Value, coinAmount);
    }

    public void ClearCoins() => SLS.Data.Game.Coins.Value = 0;

    public void ToggleFPSCounter() => FPSCounter.SetActive(!FPSCounter.ActiveSelf);

    /// <summary>The counter belongs to the tools: it goes with them, and the button brings it back once they return.</summary>
    public override void Hide()
    {
        base.Hide();
        FPSCounter.SetActive(false);
    }

    /// <summary>Ends the level as won; pressed again before the next level loads, it does nothing.</summary>
    public void WinLevel() => EndLevel(true);

    public void LoseLevel() => EndLevel(false);

    private void EndLevel(bool playerWin)
    {
        if (!_levelEnded)
        {
            GameC.Instance.LevelEnd(playerWin);
        }
    }

    /// <summary>The caption names what the next press will do.</summary>
    public void ToggleMenuUI()
    {
        var holder = MenuUI.Instance.uiHolder;
        var active = holder.ActiveSelf;
        toggleMenuUIText.Text = active ? ShowUICaption : HideUICaption;
        holder.SetActive(!active);
    }
}
