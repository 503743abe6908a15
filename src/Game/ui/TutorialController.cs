using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>
/// Plays the hint of a level while it loads and stops it at the player's first touch. The list is indexed by the
/// saved level number, so index 0 is never played and levels past the list get no hint.
/// </summary>
public class TutorialController : Behaviour
{
    public List<TutorialItem> tutorialItems = new();

    /// <summary>The index of the item played last.</summary>
    public int currentTutorialNumber;

    protected override void OnFirstFrame()
    {
        GameC.Instance.OnLevelStartLoading += ShowTutorial;
        InputSystem.Instance.OnTouch += HideTutorial;
        for (var i = 0; i < tutorialItems.Count; i++)
        {
            tutorialItems[i].Stop();
        }
    }

    public void ShowTutorial(int levelNumber)
    {
        // A level played through without a touch (by the keyboard's finger) leaves its hint running; the next
        // level starts without it, with its own hint if it has one.
        HideTutorial();
        if (levelNumber < 0 || levelNumber >= tutorialItems.Count)
        {
            return;
        }

        currentTutorialNumber = levelNumber;
        tutorialItems[levelNumber].Play();
    }

    public void HideTutorial()
    {
        if (tutorialItems.Count > 0)
        {
            tutorialItems[currentTutorialNumber].Stop();
        }
    }
}
