using System.Globalization;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>Stand-in for the in-level HUD until the screens come: shows the saved level number once a level is ready.</summary>
public sealed class LevelNumberLabel : Behaviour
{
    public Label label = null!;

    /// <summary>The label's text, with the saved level number in place of {0}.</summary>
    public string levelFormat = "Level {0}";

    protected override void OnFirstFrame()
    {
        GameC.Instance.OnLevelLoaded += GameC_OnLevelLoaded;
    }

    private void GameC_OnLevelLoaded(int sceneId)
    {
        // The player reads this one: it follows the culture.
        label.Text = string.Format(CultureInfo.CurrentCulture, levelFormat, SLS.Data.Game.Level.Value);
    }
}
