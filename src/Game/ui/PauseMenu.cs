using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;

namespace Ostrel.UI;

/// <summary>
/// Esc (or a pad's Start) shuts the top-most panel that is open: the debug console, the level map, the access prompt, a developer
/// tool's panel, the settings card, and last the pause card itself. With none open during a level it pauses: game
/// time stops and a small card offers Resume, Restart, Settings and Quit. End screens are not panels: they wait
/// for their own buttons, and a level that has ended (or is loading) is not paused. Quit saves and asks the host
/// to close the way a window close does.
/// </summary>
public sealed class PauseMenu : MonoSingleton<PauseMenu>
{
    public const string QuitLogLine = "Quit from the pause menu: saved data written.";

    /// <summary>The card and its backdrop, shown while paused.</summary>
    public SceneObject content = null!;

    public Button resumeButton = null!;
    public Button restartButton = null!;
    public Button settingsButton = null!;
    public Button quitButton = null!;
    public BaseSettingsUI settings = null!;
    public KeyBindingsUI keys = null!;

    /// <summary>The level map, shut by Esc like a panel; none in a scene composed without it.</summary>
    public LevelMapUI? levelMap;

    private bool _levelEnded;

    public bool IsPaused => GamePause.Of(World).IsPausedByPlayer;

    /// <summary>Whether something over the arena takes the keys: the pause card or any panel.</summary>
    public bool CoversArena => IsPaused || settings.IsOpened || TopPanelOpen();

    protected override void OnFirstFrame()
    {
        resumeButton.OnClick.AddListener(OnResumeClicked);
        restartButton.OnClick.AddListener(OnRestartClicked);
        settingsButton.OnClick.AddListener(OnSettingsClicked);
        quitButton.OnClick.AddListener(OnQuitClicked);
        content.SetActive(false);

        // A level ended by a death or by the QA console's buttons alike waits on its end screen.
        var game = GameC.Instance;
        game.OnLevelEnd += _ => _levelEnded = true;
        game.OnLevelLoaded += _ => _levelEnded = false;
    }

    protected override void OnUpdate()
    {
        // A key being re-bound takes every key, Esc to cancel included.
        if (keys.IsListening)
        {
            return;
        }

        var input = World.Input;
        if (input.WasKeyPressed(Key.Escape) || input.Pad.WasButtonPressed(PadButton.Start))
        {
            Back();
        }
    }

    /// <summary>One step back: the top-most open panel shuts, or the game pauses or resumes.</summary>
    public void Back()
    {
        if (CloseTopPanel())
        {
            return;
        }

        if (settings.IsOpened)
        {
            settings.TogglePanel();
        }
        else if (IsPaused)
        {
            Resume();
        }
        else if (CanPause())
        {
            Pause();
        }
    }

    public void Pause()
    {
        GamePause.Of(World).SetPausedByPlayer(true);
        content.SetActive(true);
        Taptic.Selection();
    }

    public void Resume()
    {
        GamePause.Of(World).SetPausedByPlayer(false);
        content.SetActive(false);
    }

    public void OnResumeClicked()
    {
        Resume();
        Taptic.Selection();
    }

    /// <summary>Time runs again first: the level change's cover fades on game time.</summary>
    public void OnRestartClicked()
    {
        Resume();
        GameC.Instance.RestartLevel();
        Taptic.Selection();
    }

    /// <summary>The settings card opens over the pause card; Esc shuts it and leaves the game paused.</summary>
    public void OnSettingsClicked()
    {
        if (!settings.IsOpened)
        {
            settings.TogglePanel();
        }

        Taptic.Selection();
    }

    public void OnQuitClicked()
    {
        SLS.Save();
        World.Log.Info(QuitLogLine);
        World.App.RequestQuit();
    }

    /// <summary>A level in play: loaded, not changing, not over (its end screen is up or coming).</summary>
    private bool CanPause()
    {
        var game = GameC.Instance;
        return game != null && !_levelEnded && !game.IsChangingLevel && !game.IsLevelGameOver && World.Scenes.SceneCount > 1;
    }

    private bool TopPanelOpen()
    {
        if (World.DebugConsole.IsPanelShown || (levelMap != null && levelMap.IsOpen))
        {
            return true;
        }

        var developer = DeveloperPanel.Instance;
        if (developer == null)
        {
            return false;
        }

        if (developer.accessPanel.IsShown)
        {
            return true;
        }

        var tools = developer.developerTools;
        for (var i = 0; i < tools.Count; i++)
        {
            if (tools[i].IsShownOpen)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The developer side sits above the game's cards, the debug console highest of all.</summary>
    private bool CloseTopPanel()
    {
        if (World.DebugConsole.IsPanelShown)
        {
            World.DebugConsole.HidePanel();
            return true;
        }

        if (levelMap != null && levelMap.IsOpen)
        {
            levelMap.Close();
            return true;
        }

        var developer = DeveloperPanel.Instance;
        if (developer == null)
        {
            return false;
        }

        if (developer.accessPanel.IsShown)
        {
            developer.accessPanel.OnCloseButtonClicked();
            return true;
        }

        var tools = developer.developerTools;
        for (var i = tools.Count - 1; i >= 0; i--)
        {
            if (tools[i].IsShownOpen)
            {
                tools[i].Close();
                return true;
            }
        }

        return false;
    }
}
