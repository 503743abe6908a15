namespace Bombslide.Engine.Scenes;

/// <summary>
/// The build's scene list and the loaded scenes. Index 0 is the main scene; loads and unloads are
/// asynchronous and finish at the end of a later frame than the one that asked for them.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _pending = new();
    private Scene? _active;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("Persistent", "", -1) { IsLoaded = true };
    }

    /// <summary>Objects that survive scene changes live here; it is not counted among the loaded scenes.</summary>
    public Scene Persistent { get; }

    public int BuildSceneCount => _buildList.Count;

    public SceneDefinition GetBuildScene(int buildIndex) => _buildList[buildIndex];

    public int SceneCount => _loaded.Count;

    public Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>New objects are made in the active scene.</summary>
    public Scene? ActiveScene => _active;

    /// <summary>Hands the engine the build's scene list (the game owns it).</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes);
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            return false;
        }

        _active = scene;
        return true;
    }

    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in _loaded)
        {
            if (s.BuildIndex == buildIndex)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Loads a scene now, beside the others; its components are created and enabled before this returns.</summary>
    public Scene? LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _world.Log.Error($"Scene with build index {buildIndex} is not in the build's scene list ({_buildList.Count} scenes).");
            return null;
        }

        return Compose(_buildList[buildIndex], buildIndex);
    }

    public SceneOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneOperation(SceneOperationKind.Load, _world.Clock.FrameCount, buildIndex, "", null);
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _world.Log.Error($"Scene with build index {buildIndex} is not in the build's scene list ({_buildList.Count} scenes).");
            op.Finish();
            return op;
        }

        _pending.Add(op);
        return op;
    }

    public SceneOperation LoadSceneAsync(string path)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Path == path || _buildList[i].Name == path)
            {
                return LoadSceneAsync(i);
            }
        }

        _world.Log.Error($"Scene '{path}' is not in the build's scene list.");
        var op = new SceneOperation(SceneOperationKind.Load, _world.Clock.FrameCount, -1, path, null);
        op.Finish();
        return op;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(SceneOperationKind.Unload, _world.Clock.FrameCount, scene.BuildIndex, scene.Path, scene);
        if (!_loaded.Contains(scene))
        {
            _world.Log.Warning($"Scene '{scene.Name}' is not loaded; nothing to unload.");
            op.Finish();
            return op;
        }

        _pending.Add(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(int buildIndex)
    {
        var scene = GetSceneByBuildIndex(buildIndex);
        if (scene != null)
        {
            return UnloadSceneAsync(scene);
        }

        _world.Log.Warning($"No loaded scene has build index {buildIndex}; nothing to unload.");
        var op = new SceneOperation(SceneOperationKind.Unload, _world.Clock.FrameCount, buildIndex, "", null);
        op.Finish();
        return op;
    }

    /// <summary>Keeps an object (a root) across scene changes.</summary>
    public void MarkPersistent(SceneObject obj)
    {
        var root = obj.Node.Root.Owner;
        root.PlaceInScene(Persistent);
    }

    /// <summary>Every scene whose objects are live: the loaded ones, then the persistent one.</summary>
    internal int LiveSceneCount => _loaded.Count + 1;

    internal Scene GetLiveScene(int index) => index < _loaded.Count ? _loaded[index] : Persistent;

    /// <summary>End of frame: operations asked for in earlier frames finish, in the order they were asked for.</summary>
    internal void Process()
    {
        var frame = _world.Clock.FrameCount;
        var i = 0;
        while (i < _pending.Count)
        {
            var op = _pending[i];
            if (op.RequestedInFrame >= frame)
            {
                i++;
                continue;
            }

            _pending.RemoveAt(i);
            if (op.Kind == SceneOperationKind.Load)
            {
                op.Scene = Compose(_buildList[op.BuildIndex], op.BuildIndex);
                if (op.ActivateOnLoad && op.Scene != null)
                {
                    SetActiveScene(op.Scene);
                }
            }
            else if (op.Scene != null && IsLastLoaded(op.Scene))
            {
                // A world with no scene has nowhere to put new objects and nothing that could load another.
                _world.Log.Warning($"Scene '{op.Scene.Name}' is the last loaded scene; it stays loaded.");
            }
            else if (op.Scene != null)
            {
                Unload(op.Scene);
            }

            op.Finish();
        }
    }

    private bool IsLastLoaded(Scene scene) => _loaded.Count == 1 && _loaded[0] == scene;

    private Scene Compose(SceneDefinition definition, int buildIndex)
    {
        var scene = new Scene(definition.Name, definition.Path, buildIndex);
        _loaded.Add(scene);
        _active ??= scene;
        var previousTarget = _world.CompositionTarget;
        _world.CompositionTarget = scene;
        _world.Lifecycle.Suspend();
        try
        {
            definition.Compose(new SceneComposer(_world, scene));
        }
        catch (Exception e)
        {
            _world.Log.Error($"Scene '{definition.Name}' could not be composed: {e.Message}");
            _world.Log.Exception(e);
        }
        finally
        {
            _world.CompositionTarget = previousTarget;
            _world.Lifecycle.Resume();
        }

        scene.IsLoaded = true;
        _world.HierarchyChanged();
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            _world.Lifecycle.SyncTree(root);
        }

        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return;
        }

        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            _world.Lifecycle.DestroyNow(root);
        }

        scene.IsLoaded = false;
        _world.HierarchyChanged();
        _loaded.Remove(scene);
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        }
    }
}
