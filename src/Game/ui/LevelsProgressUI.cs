using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>
/// The row of level markers shown between levels: one marker per level of the current block, the levels played
/// in the block completed, the current one pulsing, the rest inactive. Built once on its first frame; refreshed
/// whenever a level has loaded and hidden when play begins.
/// </summary>
public class LevelsProgressUI : Behaviour
{
    public const int DefaultLevelsCount = 7;

    /// <summary>The marker of every level of the block but the last.</summary>
    public Template<LevelInProgressBarUI> commonLevelTemplate = null!;

    /// <summary>The marker of the block's last level.</summary>
    public Template<LevelInProgressBarUI> lastLevelTemplate = null!;

    public int levelsCount = DefaultLevelsCount;

    public List<LevelInProgressBarUI> levels = new();

    protected override void OnFirstFrame()
    {
        CreateLevels();
        var game = GameC.Instance;
        game.OnLevelLoaded += Refresh;
        game.OnLevelStarted += Hide;
    }

    /// <summary>Spaces the markers evenly by the average slot width and centres the row, whatever the two widths.</summary>
    public void CreateLevels()
    {
        var n = levelsCount;
        var w = commonLevelTemplate.Component.GetRectTransform()!.Width * (n - 1) + lastLevelTemplate.Component.GetRectTransform()!.Width;
        var a = w / n;
        for (var i = 0; i < n - 1; i++)
        {
            var marker = commonLevelTemplate.Instantiate(Node);
            marker.Node.LocalPosition = new Vector3(a * i + a / 2f - w / 2f, 0f, 0f);
            levels.Add(marker);
        }

        var last = lastLevelTemplate.Instantiate(Node);
        last.Node.LocalPosition = new Vector3(w / 2f - a / 2f, 0f, 0f);
        levels.Add(last);
        Refresh();
    }

    /// <summary>The scene's index is not what the row counts: the player's own level number is.</summary>
    public void Refresh(int sceneId) => Refresh();

    public void Refresh()
    {
        var c = (SLS.Data.Game.Level.Value - 1) % levelsCount;
        for (var i = 0; i < levels.Count; i++)
        {
            if (i < c)
            {
                levels[i].SetCompleted();
            }
            else if (i == c)
            {
                levels[i].SetActive();
            }
            else
            {
                levels[i].SetInactive();
            }
        }

        Show();
    }

    public void Show() => Owner.SetActive();

    public void Hide() => Owner.SetInactive();
}
