using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>A row of stage markers: the stages before the current one done, the current one in progress.</summary>
public class StageProgress : Behaviour
{
    public List<Stage> stages = new();

    public void ResetStages()
    {
        if (stages.Count == 0)
        {
            return;
        }

        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].Inactive();
        }

        stages[0].InProgress();
    }

    /// <summary>Ends the stage before <paramref name="stage"/>; callers pass 1 to count − 1, so the last one never ends.</summary>
    public void EndStage(int stage)
    {
        // A number outside the row names no stage: nothing to mark rather than a crash mid-game.
        if (stage < 1 || stage >= stages.Count)
        {
            return;
        }

        stages[stage - 1].Done();
        stages[stage].InProgress();
    }
}
