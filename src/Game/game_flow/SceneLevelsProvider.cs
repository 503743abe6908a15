using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>
/// Loads level scenes beside the main scene: unloads the level loaded before, loads the new one additively,
/// and reports it one frame after its load has finished.
/// </summary>
public sealed class SceneLevelsProvider : Behaviour, ILevelProvider
{
    /// <summary>Make each newly loaded level scene the active scene.</summary>
    public bool activateNewScene;

    private int currentScene = -1;

    public event Action<int>? OnLevelLoaded;

    /// <summary>Every scene of the build's list but the main one.</summary>
    public int LevelsCount => World.Scenes.BuildSceneCount - 1;

    /// <summary>The level scene being loaded or loaded last; −1 before the first request.</summary>
    public int CurrentScene => currentScene;

    /// <summary>Each call starts its own routine; one that runs is not stopped.</summary>
    public void LoadLevel(int number)
    {
        // Index 0 is the main scene, which is never loaded twice; the controller never asks for it.
        if (number < 1 || number > LevelsCount)
        {
            World.Log.Warning($"There is no level scene {number}; levels are 1 to {LevelsCount}.", this);
            return;
        }

        StartRoutine(LoadLevelRoutine(number));
    }

    private IEnumerator LoadLevelRoutine(int number)
    {
        // The steps are run inline rather than as nested routines: a nested routine that ends at once would
        // still cost its parent a frame, and the frame counts of a level change are relied upon.
        var unload = UnloadScenes(1);
        while (unload.MoveNext())
        {
            yield return unload.Current;
        }

        currentScene = number;
        var loadFinishedFrame = -1;
        var load = LoadSceneRoutine(frame => loadFinishedFrame = frame);
        while (load.MoveNext())
        {
            yield return load.Current;
        }

        // One frame after the load, so the new scene's components have been created, enabled and had their
        // first frame. Loads finish at the end of a frame, after routines, so resuming from the wait above is
        // usually that frame already.
        while (World.Clock.FrameCount <= loadFinishedFrame)
        {
            yield return Wait.NextFrame;
        }

        OnLevelLoaded?.Invoke(currentScene);
    }

    private IEnumerator UnloadScenes(int fromPosition)
    {
        var scenes = World.Scenes;
        for (var i = fromPosition; i < scenes.SceneCount; i++)
        {
            yield return scenes.UnloadSceneAsync(scenes.GetSceneAt(i));
        }
    }

    private IEnumerator LoadSceneRoutine(Action<int> onFinished)
    {
        var scenes = World.Scenes;
        var operation = scenes.LoadSceneAsync(currentScene);
        operation.Completed += _ => onFinished(World.Clock.FrameCount);
        if (!operation.IsDone)
        {
            yield return operation;
        }
        else
        {
            onFinished(World.Clock.FrameCount);
        }

        if (activateNewScene && scenes.SceneCount > 1)
        {
            scenes.SetActiveScene(scenes.GetSceneAt(1));
        }
    }

    /// <summary>Development aid: reloads a level scene that was already open beside the main scene.</summary>
    public IEnumerator LoadTestSceneRoutine()
    {
        var scenes = World.Scenes;
        for (var i = 2; i < scenes.SceneCount; i++)
        {
            yield return scenes.UnloadSceneAsync(scenes.GetSceneAt(i));
        }

        var reload = ReloadTestSceneRoutine();
        while (reload.MoveNext())
        {
            yield return reload.Current;
        }
    }

    public IEnumerator ReloadTestSceneRoutine()
    {
        var scenes = World.Scenes;
        if (scenes.SceneCount < 2)
        {
            yield break;
        }

        var path = scenes.GetSceneAt(1).Path;
        yield return scenes.UnloadSceneAsync(scenes.GetSceneAt(1));
        yield return scenes.LoadSceneAsync(path);
        if (activateNewScene && scenes.SceneCount > 1)
        {
            scenes.SetActiveScene(scenes.GetSceneAt(1));
        }

        yield return Wait.NextFrame;
    }

    public IEnumerator UnloadSceneRoutine()
    {
        if (currentScene >= 1)
        {
            yield return World.Scenes.UnloadSceneAsync(currentScene);
        }
    }
}
